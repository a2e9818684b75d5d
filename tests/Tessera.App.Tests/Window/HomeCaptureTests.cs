using Tessera.Engine.Assets;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;
using Tessera.Game.Scenes;
using Tessera.Svg.Colors;
using Tessera.TestKit;

namespace Tessera.App.Tests.Window;

/// <summary>Started with a data folder of a player past the tutorial, the game opens at its home screen, not at a demo.</summary>
[Trait("Category", "Window")]
public sealed class HomeCaptureTests
{
    /// <summary>Past the splash (2.25 s) and the home screen's fade-in (2 s), at 60 frames a second.</summary>
    private const int HomeFrames = 300;

    [WindowFact]
    public void A_start_shows_the_home_screen_with_its_picture_frame()
    {
        using var game = new WindowCapture(GameProcess.Assembly, folder =>
        {
            PastTheTutorial(folder);
            return ["--data-dir", folder, "--lang", "en_US"];
        }, 270, 480, HomeFrames);
        Assert.True(game.ExitCode == 0, game.Error);
        var cream = (Color32)HomeArt.Cream;
        var frame = 0;
        var rgba = game.Image.pixels;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            if (Math.Abs(rgba[i] - cream.r) <= 6 && Math.Abs(rgba[i + 1] - cream.g) <= 6 && Math.Abs(rgba[i + 2] - cream.b) <= 6) frame++;
        }
        var total = rgba.Length / 4;
        Assert.True(frame > total / 100, $"the cream picture frame should show; {frame} of {total} pixels are cream");
        Assert.True(File.Exists(Path.Combine(game.Folder, "window.json")), "the window's placement is kept beside the save");
    }

    /// <summary>A save whose player has been through the tutorial, so no story stands over the home screen.</summary>
    private static void PastTheTutorial(string folder)
    {
        var data = GameData.FromJson(FolderAssetSource.FindDefault().LoadText("game")!);
        data.TutorialStatus = TutorialStatus.AllGuideStepClear;
        new SaveStore(Path.Combine(folder, "game.dat")).Write(data);
    }
}
