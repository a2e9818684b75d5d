using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>
/// The hard-mode clear panel: the finished chapter picture at its prepared size with a title and an invitation
/// to tap, shown at 0.75 of this size on the tallest canvas and 0.5 on a 16:9 one; still taller canvases show it
/// larger, and it keeps within the canvas's 1080 units of width up to a canvas 4000 units tall.
/// </summary>
public static class ClearPanelBuilder
{
    public const float PulseSeconds = 1.6f;
    public const float PulseAmplitude = 0.04f;
    public static readonly Vector2 PictureSize = new(1280f, 1920f);

    public static HardModeClearPanel Build(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Hard Mode Clear Panel");
        var group = root.node.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        GameWidgets.Dim(root);
        var panel = GameWidgets.Centered(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, PictureSize);
        var pictureRect = GameWidgets.Fill(panel, "Picture");
        var image = pictureRect.node.AddComponent<Image>();
        image.preserveAspect = true;
        var tap = pictureRect.node.AddComponent<Button>();
        tap.targetGraphic = image;
        // A gentle endless swell that invites the tap, switched on once the panel is in.
        var pulse = pictureRect.node.AddComponent<LoopingAnimation>();
        pulse.period = PulseSeconds;
        pulse.playOnEnable = true;
        pulse.AddTrack(new AnimationTrack(pictureRect, AnimatedProperty.Scale, [new(0f, 1f - PulseAmplitude), new(0.5f, 1f + PulseAmplitude)]));
        pulse.enabled = false;
        GameWidgets.Label(panel, "Title", Localized.GetString("hard_mode_clear"), 136, GameArt.Accent, new Vector2(0f, 1f), Vector2.One,
            new Vector2(0f, 60f), new Vector2(0f, 280f), bold: true);
        GameWidgets.Label(panel, "Hint", Localized.GetString("tap_to_continue"), 72, GameArt.Ink, Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(0f, -220f), new Vector2(0f, -60f));
        var clear = root.node.AddComponent<HardModeClearPanel>();
        clear.group = group;
        clear.panel = panel;
        clear.picture = image;
        clear.imageButton = tap;
        clear.pulseAnimation = pulse;
        root.node.SetActive(false);
        return clear;
    }
}
