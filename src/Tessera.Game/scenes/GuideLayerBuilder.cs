using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Nodes;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Game.Services.Effects;
using Tessera.Game.Story;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Scenes;

/// <summary>
/// Builds the guide on a canvas of its own above the home screen and the menus (the guide switches
/// their taps off while it shows): the dim backdrop and the two panels, each a lit copy of the thing to tap
/// (above the dim), a ring that pulses round it, the tap target itself and a line of advice. The home screen places the list-icon
/// panel over its icon, the chapter selection places the chapter-1 panel over its entry.
/// </summary>
public static class GuideLayerBuilder
{
    public const int SortingOrder = 40;
    public static readonly Vector2 TargetSize = new(240f, 240f);

    public static GuideLayer Build()
    {
        var canvasNode = new Node("Guide Canvas", ui: true);
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SortingOrder;
        canvasNode.AddComponent<CanvasScaler>();
        canvasNode.AddComponent<GraphicRaycaster>();

        var root = GameWidgets.Fill(canvasNode.rectTransform!, "Guide Layer");
        var bg = root.node.AddComponent<Image>();
        bg.color = Color.black.WithAlpha(0f);
        var (listIcon, listLit, listGraphics) = Panel(root, "List Icon Panel", Localized.GetString("guide_list_icon"), TargetSize,
            () => EventBus<HomeIconEvent>.Raise(new HomeIconEvent(HomeIconEvent.Action.ClickList)));
        var (chapter1, chapterLit, chapterGraphics) = Panel(root, "Chapter 1 Panel", Localized.GetString("guide_chapter_1"), new Vector2(620f, 330f),
            () => EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickChapterSelection, 1)));
        var guide = root.node.AddComponent<GuideLayer>();
        guide.bg = bg;
        guide.graphics = [.. listGraphics, .. chapterGraphics];
        guide.listIconPanel = listIcon;
        guide.chapter1 = chapter1;
        guide.listIconLit = listLit;
        guide.chapter1Lit = chapterLit;
        listIcon.node.SetActive(false);
        chapter1.node.SetActive(false);
        root.node.SetActive(false);
        return guide;
    }

    private static (RectTransform Panel, LitTarget Lit, Graphic[] Graphics) Panel(RectTransform root, string name, string advice, Vector2 size, Action tap)
    {
        var panel = GameWidgets.Centered(root, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var lit = GameWidgets.Centered(panel, "Lit Target", new Vector2(0.5f, 0.5f), Vector2.Zero, size).node.AddComponent<LitTarget>();
        var frame = Frame(GameWidgets.Fill(panel, "Frame"), GameArt.Accent.WithAlpha(0f));
        var swell = GameWidgets.Fill(panel, "Swell");
        var swellFace = Frame(swell, GameArt.Accent.WithAlpha(0.6f));
        StoryPlayerBuilder.Swell(swell.node, swellFace, OpenCloseState.Of(1f, 0.55f), OpenCloseState.Of(1.18f, 0f), 1.2f, OpenCloseFollowUp.SnapBack);
        swell.node.AddComponent<PulseEffect>();

        var target = GameWidgets.Fill(panel, "Tap Target").node.AddComponent<Image>();
        target.color = Color.clear;
        target.node.AddComponent<Button>().onClick.AddListener(tap);

        var adviceRect = GameWidgets.Box(panel, "Advice", new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(900f, 150f));
        var bubble = UiBuilder.Rounded(adviceRect, StoryArt.ClientCard.WithAlpha(0f), 40f);
        var label = GameWidgets.Label(adviceRect, "Label", advice, 46, GameArt.Ink.WithAlpha(0f), Vector2.Zero, Vector2.One, new Vector2(40f, 10f), new Vector2(-40f, -10f), bold: true);
        return (panel, lit, [frame, bubble, label]);
    }

    private static Image Frame(RectTransform rect, Color colour)
    {
        var frame = rect.node.AddComponent<Image>();
        frame.sprite = StoryArt.FrameSprite;
        frame.type = ImageType.Sliced;
        frame.color = colour;
        frame.raycastTarget = false;
        return frame;
    }
}
