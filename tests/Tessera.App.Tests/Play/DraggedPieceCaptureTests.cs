using System.Numerics;
using Tessera.Engine.Assets;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Platform;
using Tessera.Engine.Resources;
using Tessera.Engine.Scenes;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Game.Scenes;
using Tessera.Game.Screens;
using Tessera.Svg.Colors;

namespace Tessera.App.Tests.Play;

/// <summary>
/// A piece held over the board, drawn in a real window: its tooltip at its corner and, with the board's
/// numbers off, the hint areas of the places nearest its own. The window is driven by a script alone
/// (its devices are not read). It is this test project's only window in its own process, as MonoGame allows one.
/// </summary>
[Trait("Category", "Window")]
public sealed class DraggedPieceCaptureTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly string folder = Directory.CreateTempSubdirectory("tessera-drag-capture-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Runs <paramref name="play"/> on a thread of its own that owns the window, and gives back what it returns.</summary>
    private T InWindow<T>(Func<WindowHost, T> play)
    {
        T? result = default;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                var options = new WindowOptions { Size = (Width, Height), VSync = false, FixedDeltaTime = 1f / 60f, ScriptedInput = true };
                using var window = new WindowHost(options, FolderAssetSource.FindDefault(), new PlainPlatformServices(folder));
                window.Step();
                result = play(window);
            }
            catch (Exception e)
            {
                failure = e;
            }
        }) { Name = "dragged piece capture" };
        thread.Start();
        thread.Join();
        if (failure != null) throw new InvalidOperationException("the window run failed", failure);
        return result!;
    }

    private static void StepUntil(WindowHost window, Func<bool> done, string step)
    {
        for (var i = 0; i < 600 && !done(); i++)
        {
            window.Step();
            Thread.Sleep(5);
        }
        Assert.True(done(), $"step '{step}' did not happen");
    }

    [WindowFact]
    public void A_held_piece_shows_its_tooltip_and_the_hint_areas_of_its_nearest_places()
    {
        var (image, tooltipCentre) = InWindow(window =>
        {
            GameHelper.Configure(window.Context.Assets, window.Context.Platform);
            PlayEntry.LoadData();
            GameHelper.gameData.Settings!.PuzzleNumber = false;
            GameHelper.Save();
            PlayEntry.Start(1, 4);
            // The home scene adds the game scene a moment after it starts, and the game scene opens the stage.
            GameController? found = null;
            StepUntil(window, () => (found = SceneManager.FindObjectOfType<GameController>()) is { IsStepReady: true }, "the stage loads");
            var game = found!;
            window.Step(30);

            var piece = game.pieceImageContainer.GetPieces()[1];
            var at = piece.pieceCamera.WorldToScreenPoint(piece.rt.position);
            window.Script.PointerDown(at.X, at.Y);
            window.Step(24);
            for (var i = 1; i <= 10; i++)
            {
                window.Script.PointerMove(at.X + 12f * i, at.Y + 18f * i);
                window.Step();
            }
            window.Step(20);
            Assert.Equal(piece, SVGPiece.draggingPiece);
            var tip = piece.tooltip.transform.position;
            var tipScreen = piece.pieceCamera.WorldToScreenPoint(tip);
            var frame = window.ReadFrame();
            return (new Texture2D(frame.Width, frame.Height, frame.Rgba), new Vector2(tipScreen.X, Height - tipScreen.Y) * (1080f / Width));
        });
        var capture = new Captured(image);
        capture.KeepForDocs("puzzle-dragged-piece.png");

        var accent = (Color32)GameArt.Accent;
        var tooltip = capture.Count(tooltipCentre - new Vector2(50f, 36f), new Vector2(100f, 72f), c => PixelAssert.Near(c, accent, 30));
        Assert.True(tooltip > 300, $"the tooltip shows only {tooltip} accent pixels at the piece's corner");
        var hint = GameHelper.inGameNoNumberHintColor;
        var areas = capture.Count(new Vector2(40f, 200f), new Vector2(1000f, 1100f), c => PixelAssert.Near(c, hint, 4));
        Assert.True(areas > 1500, $"the board shows only {areas} pixels of hint areas");
    }
}
