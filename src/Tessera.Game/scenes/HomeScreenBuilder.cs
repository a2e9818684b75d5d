/*
 * Assembles the home screen under the world canvas and returns the pieces that the home controller
 * needs as one Parts record. Build lays the background first, then the container with the title,
 * the continue picture and the two icons, and last the chapter button. Siblings added later draw
 * over earlier ones, so the order of the calls is also the order of the layers. The background and
 * the chapter button hang on the canvas itself, so a change to the container's scale leaves them
 * alone.
 */
using System.Numerics;
using Tessera.Engine.Audio;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;

namespace Tessera.Game.Scenes;

/// <summary>
/// The home screen on its world canvas: the mosaic behind, the name at the top, the continue picture in its
/// frame, the story and chapter-list icons, and the start-next-chapter button. Places are in the units of
/// the home container, which is designed for the tallest screens and shrinks on shorter ones.
/// </summary>
public static class HomeScreenBuilder
{
    /// <summary>
    /// The width is also the width of the home canvas and the base for the screen height and light
    /// in HomeSceneBuilder. The height is the container's own: the canvas gets the height of the
    /// current screen instead.
    /// </summary>
    public static readonly Vector2 ContainerSize = new(1080f, 2400f);
    public static readonly Vector2 FrameSize = new(860f, 940f);
    /// <summary>
    /// Measured from the container's middle to the frame's middle, so the frame reaches from -283
    /// to 657 and stays 65 below the name, which ends at 722.
    /// </summary>
    public const float FrameY = 187f;
    public const float FrameInset = 30f;
    public static readonly Vector2 IconSize = new(250f, 250f);

    /// <summary>The story tile's drawing sized as the list icon's picture draws its tile (200 of its 240 pixels).</summary>
    public static readonly Vector2 StoryArtSize = new(208f, 217f);
    /// <summary>
    /// The icons reach from -982 to -732, and their captions go down to -1072, still inside the
    /// container's lower edge at -1200.
    /// </summary>
    public const float IconsY = -857f;
    public const float IconsX = 250f;
    public static readonly Vector2 ChapterButtonSize = new(600f, 124f);

    /// <summary>Canvas units from the bottom of the screen to the start-chapter button's place (before its height map).</summary>
    public const float ChapterButtonSlotY = 640f;

    /// <summary>
    /// ContinueFrame is the cream card inside the tap area, not the tap area itself. EmptyContinue
    /// and the picture of ContinueRenderer lie within that card and vanish with it, while the image
    /// of HardClearContinue is its sibling and can show without it.
    /// </summary>
    public sealed record Parts(
        RectTransform Container,
        ContinueIcon ContinueIcon,
        SVGThumbnail ContinueRenderer,
        HardClearContinue HardClearContinue,
        Node ContinueFrame,
        Node EmptyContinue,
        Text ContinueInfo,
        StoryIcon StoryIcon,
        ListIcon ListIcon,
        HomeChapterButton ChapterButton);

    public static Parts Build(RectTransform canvas)
    {
        BuildBackground(canvas);
        var container = GameWidgets.Centered(canvas, "Home Container", new Vector2(0.5f, 0.5f), Vector2.Zero, ContainerSize);
        BuildTitle(container);
        var (icon, renderer, cleared, card, empty, info) = BuildContinue(container);
        var story = BuildIcon<StoryIcon>(container, "Story Icon", -IconsX, "home_story");
        var storyArt = GameWidgets.Centered((RectTransform)story.transform, "Art", new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), StoryArtSize);
        // The icon's node has no image of its own, so the drawing has to catch the taps on the
        // tile.
        GameWidgets.Icon(storyArt, HomeArt.StoryTile).raycastTarget = true;
        var list = BuildIcon<ListIcon>(container, "List Icon", IconsX, "home_list");
        list.image = GameWidgets.Fill((RectTransform)list.transform, "Art").node.AddComponent<Image>();
        list.image.preserveAspect = true;
        list.image.sprite = Resources.Load<Sprite>(ContentNames.ListIconNone);
        list.highlight = list.node.AddComponent<HighlightedUI>();
        list.highlight.image = list.image;
        story.node.AddComponent<HighlightedUI>();
        // Placed on the canvas, not in the container, so that its height counts from the bottom of
        // the screen.
        var chapterButton = BuildChapterButton(canvas);
        return new Parts(container, icon, renderer, cleared, card, empty, info, story, list, chapterButton);
    }

    private static void BuildBackground(RectTransform canvas)
    {
        var gradient = GameWidgets.Fill(canvas, "Background").node.AddComponent<Image>();
        gradient.sprite = GameArt.BackgroundGradient();
        // The size matches the mosaic's default drawing, 6 by 22 cells of 180, so a cell is drawn
        // at its own size. It is centred and overhangs evenly: on a canvas 2400 high, 780 at each
        // end. Change it together with the defaults of HomeArt.Mosaic.
        var mosaic = GameWidgets.Centered(canvas, "Mosaic", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080f, 3960f));
        GameWidgets.Icon(mosaic, HomeArt.Mosaic());
        // The anchors go beyond the sides, so the glow is 1.6 times as wide as the canvas and its
        // outer parts fall off the screen.
        var glow = UiBuilder.Area(canvas, "Glow", new Vector2(-0.3f, 0.35f), new Vector2(1.3f, 0.95f)).node.AddComponent<Image>();
        glow.sprite = GameArt.Glow();
        glow.color = new Tessera.Svg.Colors.Color(1f, 1f, 1f, 0.07f);
        glow.raycastTarget = false;
    }

    private static void BuildTitle(RectTransform container)
    {
        GameWidgets.Icon(GameWidgets.Centered(container, "Mark", new Vector2(0.5f, 0.5f), new Vector2(0f, 975f), new Vector2(190f, 190f)), HomeArt.Mark());
        GameWidgets.Label(container, "Name", HomeWidgets.GameName, 104, GameArt.Ink, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f),
            new Vector2(0f, 722f), new Vector2(0f, 842f), bold: true);
    }

    private static (ContinueIcon, SVGThumbnail, HardClearContinue, Node, Node, Text) BuildContinue(RectTransform container)
    {
        var frame = GameWidgets.Centered(container, "Continue Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, FrameY), FrameSize);
        var tapArea = frame.node.AddComponent<Image>();
        // An image with zero alpha still catches touches, so the whole frame can be tapped, even
        // while the card within it is hidden.
        tapArea.color = tapArea.color.WithAlpha(0f);
        var art = GameWidgets.Fill(frame, "Frame");
        HomeWidgets.ShadowedCard(art, HomeArt.Cream, 44f, raycastTarget: false);
        var mat = UiBuilder.Area(art, "Mat", Vector2.Zero, Vector2.One, new Vector2(FrameInset, FrameInset), new Vector2(-FrameInset, -FrameInset));
        UiBuilder.Rounded(mat, GameArt.BackgroundBottom, 20f);

        // Added before the picture, so a drawn picture lies over these tiles.
        var empty = GameWidgets.Centered(mat, "Empty", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(360f, 360f));
        GameWidgets.Icon(empty, HomeArt.EmptyFrame());

        var pictureRect = UiBuilder.Area(mat, "Continue Picture", Vector2.Zero, Vector2.One, new Vector2(8f, 8f), new Vector2(-8f, -8f));
        var picture = pictureRect.node.AddComponent<SvgImage>();
        picture.raycastTarget = false;
        var renderer = pictureRect.node.AddComponent<SVGThumbnail>();
        renderer.svgRenderer = picture;
        // Not a chapter thumbnail: it shows nothing until it is given a stage.
        renderer.imgIdx = -1;

        // A square of 880, 10 wider than the frame on each side. It starts hidden and lies over
        // the card.
        var clearedRect = GameWidgets.Centered(frame, "Cleared Picture", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(FrameSize.X + 20f, FrameSize.X + 20f));
        var clearedImage = clearedRect.node.AddComponent<Image>();
        clearedImage.preserveAspect = true;
        clearedImage.raycastTarget = false;
        var cleared = clearedRect.node.AddComponent<HardClearContinue>();
        cleared.image = clearedImage;
        clearedRect.node.SetActive(false);

        // Centred 70 in from the lower right corner with a half size of 85, so it juts 15 over
        // both edges. Being added after the cleared picture and outside the card, it draws over
        // both and outlasts a hidden card.
        var badge = GameWidgets.Centered(frame, "Play", new Vector2(1f, 0f), new Vector2(-70f, 70f), new Vector2(170f, 170f));
        GameWidgets.Icon(badge, HomeArt.PlayBadge);

        // Negative offsets from the frame's lower edge put this caption below the frame, with the
        // info line directly under it from -140 to -205.
        var label = GameWidgets.Label(frame, "Label", Localized.GetString("home_continue"), 54, GameArt.Ink, new Vector2(0f, 0f), new Vector2(1f, 0f),
            new Vector2(0f, -140f), new Vector2(0f, -60f), bold: true);
        var info = GameWidgets.Label(frame, "Info", "", 38, GameArt.MutedInk, new Vector2(0f, 0f), new Vector2(1f, 0f),
            new Vector2(0f, -205f), new Vector2(0f, -140f));
        var icon = frame.node.AddComponent<ContinueIcon>();
        icon.label = label;
        frame.node.AddComponent<HighlightedUI>();
        return (icon, renderer, cleared, art.node, empty.node, info);
    }

    private static T BuildIcon<T>(RectTransform container, string name, float x, string captionKey) where T : HomeIcon, new()
    {
        var rect = GameWidgets.Centered(container, name, new Vector2(0.5f, 0.5f), new Vector2(x, IconsY), IconSize);
        // The anchors make the caption 1.4 times as wide as the icon, 350 units. With the icons
        // 500 apart, 150 stay free between the two captions.
        var label = GameWidgets.Label(rect, "Label", Localized.GetString(captionKey), 46, HomeArt.CaptionInk, new Vector2(-0.2f, 0f), new Vector2(1.2f, 0f),
            new Vector2(0f, -90f), new Vector2(0f, -10f), bold: true);
        var icon = rect.node.AddComponent<T>();
        icon.label = label;
        return icon;
    }

    private static HomeChapterButton BuildChapterButton(RectTransform canvas)
    {
        // A slot without size only marks the place; the button is centred on it and keeps a
        // position of zero within it.
        var slot = GameWidgets.Box(canvas, "Chapter Button Slot", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, ChapterButtonSlotY), Vector2.Zero);
        var rect = GameWidgets.Centered(slot, "Home Chapter Button", new Vector2(0.5f, 0.5f), Vector2.Zero, ChapterButtonSize);
        // A radius of half the height, 62 of 124, makes the ends full half circles.
        var face = UiBuilder.Rounded(rect, GameArt.Accent, ChapterButtonSize.Y / 2f, raycastTarget: true);
        var text = GameWidgets.Label(rect, "Text", "", 48, GameArt.AccentInk, Vector2.Zero, Vector2.One, bold: true);
        var comingSoon = GameWidgets.Label(rect, "Coming Soon", "", 42, GameArt.MutedInk, Vector2.Zero, Vector2.One);
        comingSoon.raycastTarget = true;
        var sound = rect.node.AddComponent<SoundButton>();
        sound.clip = Resources.Load<AudioClip>(AudioSourceStorage.Button);
        sound.hasTouchRange = true;
        var button = rect.node.AddComponent<HomeChapterButton>();
        button.image = face;
        button.soundButton = sound;
        button.text = text;
        button.comingSoonText = comingSoon;
        // Only the button is hidden, the slot stays active. Both texts are still empty here, and
        // HomeChapterButton holds them.
        rect.node.SetActive(false);
        return button;
    }
}
