using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens.Settings;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>The home scene's own builders, beside the game scene's: the framed card, the corner button, a switch row.</summary>
public static class HomeWidgets
{
    /// <summary>The game's name as the splash and the home screen write it, in every language.</summary>
    public const string GameName = "Tessera";

    public static readonly Vector2 SwitchSize = new(180f, 90f);
    public const float SwitchKnob = 78f;

    /// <summary>A rounded card with a soft shadow under it; returns the card's face.</summary>
    public static Image ShadowedCard(RectTransform rect, Tessera.Svg.Colors.Color face, float radius, bool raycastTarget)
    {
        var shadow = UiBuilder.Area(rect, "Shadow", Vector2.Zero, Vector2.One, new Vector2(-6f, -22f), new Vector2(6f, -4f));
        UiBuilder.Rounded(shadow, HomeArt.FrameShadow, radius + 6f);
        var faceRect = GameWidgets.Fill(rect, "Face");
        return UiBuilder.Rounded(faceRect, face, radius, raycastTarget);
    }

    /// <summary>A round button of the corner controls (the back button's size and look) with a drawn icon.</summary>
    public static Button CornerButton(RectTransform canvas, string name, Vector2 anchor, Vector2 position, string iconSvg)
    {
        var rect = GameWidgets.Centered(canvas, name, anchor, position, HudBuilder.BackSize);
        var face = UiBuilder.Rounded(rect, GameArt.Control, HudBuilder.BackSize.Y / 2f, raycastTarget: true);
        GameWidgets.Icon(GameWidgets.Centered(rect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f)), iconSvg);
        var button = rect.node.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>A row of the settings: its name on the left and an on/off switch on the right.</summary>
    public static SettingsOption SwitchRow(RectTransform parent, string name, string titleKey, float y)
    {
        var row = GameWidgets.Box(parent, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(800f, 140f));
        GameWidgets.Label(row, "Name", Localized.GetString(titleKey), 46, GameArt.Ink, Vector2.Zero, new Vector2(0.7f, 1f), alignment: TextAnchor.MiddleLeft);
        var divider = UiBuilder.Area(row, "Divider", new Vector2(0f, 0f), new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 2f));
        divider.node.AddComponent<Image>().color = new Tessera.Svg.Colors.Color(1f, 1f, 1f, 0.06f);

        var trackRect = GameWidgets.Box(row, "Switch", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, SwitchSize);
        var track = UiBuilder.Rounded(trackRect, HomeArt.SwitchOff, SwitchSize.Y / 2f, raycastTarget: true);
        var caption = GameWidgets.Label(trackRect, "Caption", "", 36, GameArt.Ink, Vector2.Zero, Vector2.One, new Vector2(22f, 0f), new Vector2(-22f, 0f), bold: true);
        var knobRect = GameWidgets.Box(trackRect, "Knob", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(SwitchKnob + 12f, SwitchKnob + 12f));
        knobRect.anchoredPosition = new Vector2(0f, -1f);
        var knob = knobRect.node.AddComponent<Image>();
        knob.raycastTarget = false;

        var option = trackRect.node.AddComponent<SettingsOption>();
        option.targetGraphic = track;
        option.toggleImgTransform = knobRect;
        option.toggleImg = knob;
        option.onImage = HomeArt.Knob(HomeArt.KnobOn, "knob on");
        option.offImage = HomeArt.Knob(HomeArt.KnobOff, "knob off");
        option.onTitle = "On";
        option.offTitle = "Off";
        option.titleText = caption;
        option.track = track;
        option.trackOn = GameArt.Accent;
        option.trackOff = HomeArt.SwitchOff;
        option.captionOn = GameArt.AccentInk;
        option.captionOff = GameArt.MutedInk;
        knob.sprite = option.onImage;
        return option;
    }
}
