using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>The game scene's overlays: the loading view, the completion menu, the pause dialog and the hard-mode clear panel.</summary>
public static class DialogBuilder
{
    public sealed record Parts(LoadingView LoadingView, CompletedMenu CompletedMenu, PauseDialog PauseDialog, HardModeClearPanel HardModeClearPanel);

    public static Parts Build(RectTransform canvas) =>
        new(BuildLoadingView(canvas), CompletedMenuBuilder.Build(canvas), ChoiceDialogBuilder.BuildPauseDialog(canvas), ClearPanelBuilder.Build(canvas));

    private static LoadingView BuildLoadingView(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Loading View");
        var cover = root.node.AddComponent<Image>();
        cover.color = GameArt.BackgroundBottom;
        var ring = GameWidgets.Centered(root, "Ring", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(200f, 200f));
        const int tiles = 8;
        var graphics = new Graphic[tiles];
        for (var i = 0; i < tiles; i++)
        {
            var angle = MathF.PI / 2f - i * MathF.Tau / tiles;
            var tile = GameWidgets.Centered(ring, $"Tile {i}", new Vector2(0.5f, 0.5f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 70f, new Vector2(30f, 30f));
            graphics[i] = UiBuilder.Rounded(tile, GameArt.Accent, 9f);
        }
        var animation = ring.node.AddComponent<LoadingAnimation>();
        animation.tiles = graphics;
        var view = root.node.AddComponent<LoadingView>();
        view.animator = animation;
        root.node.SetActive(false);
        return view;
    }
}
