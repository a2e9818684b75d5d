/*
 * Builds the controls that lie over the board. Build makes both and returns their behaviours in a
 * Parts record; it gets the left one from BuildBackButton, which can also be called alone. In
 * both, a rounded face takes the taps, a Button uses that face as its target graphic, and a
 * behaviour on the same node is handed the Button.
 */
using System.Numerics;
using Tessera.Engine.Audio;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>The buttons over the board: back at the top left, the hint count at the top right.</summary>
public static class HudBuilder
{
    /// <summary>
    /// Offset of the button's centre from the top left corner, y pointing up: 104 - 64 leaves 40
    /// units free at the left, 112 - 64 leaves 48 at the top.
    /// </summary>
    public static readonly Vector2 BackPosition = new(104f, -112f);
    /// <summary>
    /// HomeWidgets.CornerButton takes its size from here too.
    /// </summary>
    public static readonly Vector2 BackSize = new(128f, 128f);
    public static readonly Vector2 HintPosition = new(-164f, -112f);
    public static readonly Vector2 HintSize = new(240f, 128f);

    public sealed record Parts(BackButton BackButton, HintButton HintButton);

    public static Parts Build(RectTransform canvas)
    {
        var backButton = BuildBackButton(canvas);
        var hint = GameWidgets.Centered(canvas, "Hint Button", new Vector2(1f, 1f), HintPosition, HintSize);
        var hintFace = UiBuilder.Rounded(hint, GameArt.Control, HintSize.Y / 2f, raycastTarget: true);
        GameWidgets.Icon(GameWidgets.Centered(hint, "Bulb", new Vector2(0.5f, 0.5f), new Vector2(-52f, 2f), new Vector2(76f, 76f)), GameArt.BulbIcon);
        // The count's area starts at 0.45 * 240 = 108 units from the left and the bulb ends at 120
        // - 52 + 38 = 106, so they just clear each other.
        var count = GameWidgets.Label(hint, "Count", "", HintButton.NumberFontSize, GameArt.Ink, new Vector2(0.45f, 0f), new Vector2(1f, 1f), bold: true);
        var hintTap = hint.node.AddComponent<Button>();
        hintTap.targetGraphic = hintFace;
        var hintButton = hint.node.AddComponent<HintButton>();
        hintButton.hintText = count;
        hintButton.button = hintTap;
        hint.node.AddComponent<GesturePreventUI>();
        // Stays hidden until other code activates the node.
        hint.node.SetActive(false);
        return new Parts(backButton, hintButton);
    }

    /// <summary>The round back button at the top left, with its click sounds; the game scene and the home scene each have one.</summary>
    public static BackButton BuildBackButton(RectTransform canvas)
    {
        var back = GameWidgets.Centered(canvas, "Back Button", new Vector2(0f, 1f), BackPosition, BackSize);
        var backFace = UiBuilder.Rounded(back, GameArt.Control, BackSize.Y / 2f, raycastTarget: true);
        var backIcon = GameWidgets.Icon(GameWidgets.Centered(back, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-4f, 0f), new Vector2(64f, 64f)), GameArt.BackIcon);
        var backTap = back.node.AddComponent<Button>();
        backTap.targetGraphic = backFace;
        var backButton = back.node.AddComponent<BackButton>();
        backButton.image = backIcon;
        backButton.button = backTap;
        var sound = back.node.AddComponent<BackSoundButton>();
        sound.clip = Resources.Load<AudioClip>(AudioSourceStorage.Button);
        sound.popUpClip = Resources.Load<AudioClip>(AudioSourceStorage.PopUp);
        back.node.AddComponent<GesturePreventUI>();
        return backButton;
    }
}
