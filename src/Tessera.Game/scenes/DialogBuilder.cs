using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Nodes;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>The game scene's overlays: the loading view, the completion menu, the pause dialog and the hard-mode clear panel.</summary>
public static class DialogBuilder
{
    /// <summary>One turn of the loading ring, in seconds: each tile lights in turn and fades over half the ring.</summary>
    public const float LoadingTurnSeconds = 1.2f;
    public const float LoadingRestAlpha = 0.25f;
    public const float LoadingRestScale = 0.8f;

    public sealed record Parts(LoadingView LoadingView, CompletedMenu CompletedMenu, PauseDialog PauseDialog, HardModeClearPanel HardModeClearPanel);

    public static Parts Build(RectTransform canvas) =>
        new(BuildLoadingView(canvas), CompletedMenuBuilder.Build(canvas), ChoiceDialogBuilder.BuildPauseDialog(canvas), ClearPanelBuilder.Build(canvas));

    private static LoadingView BuildLoadingView(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Loading View");
        var cover = root.node.AddComponent<Image>();
        cover.color = GameArt.BackgroundBottom;
        var ring = GameWidgets.Centered(root, "Ring", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(200f, 200f));
        var animation = ring.node.AddComponent<LoopingAnimation>();
        animation.period = LoadingTurnSeconds;
        const int tiles = 8;
        for (var i = 0; i < tiles; i++)
        {
            var angle = MathF.PI / 2f - i * MathF.Tau / tiles;
            var tile = GameWidgets.Centered(ring, $"Tile {i}", new Vector2(0.5f, 0.5f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 70f, new Vector2(30f, 30f));
            var face = UiBuilder.Rounded(tile, GameArt.Accent, 9f);
            // Lit as the turn reaches it, then dimming over the half of the ring behind.
            var phase = -(float)i / tiles;
            animation.AddTrack(new AnimationTrack(face, AnimatedProperty.Alpha, [new(0f, 1f), new(0.5f, LoadingRestAlpha), new(1f, LoadingRestAlpha)], phase, Ease.Linear));
            animation.AddTrack(new AnimationTrack(tile, AnimatedProperty.Scale, [new(0f, 1f), new(0.5f, LoadingRestScale), new(1f, LoadingRestScale)], phase, Ease.Linear));
        }
        var view = root.node.AddComponent<LoadingView>();
        view.animator = animation;
        root.node.SetActive(false);
        return view;
    }
}
