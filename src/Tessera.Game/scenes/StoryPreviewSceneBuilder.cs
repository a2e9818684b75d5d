/*
 * Stages the story screens in a scene of their own, chosen by a StoryPreviewTarget. Start loads
 * the data, registers Build under the scene's name and loads that scene. Build sets up a camera, a
 * home canvas with the backdrop and the guide's two targets, a UI canvas above it with the log and
 * the player, and the guide, then hands them to a StoryPreview component. It also fills the
 * raycaster and guide fields of GameHelper, which are shared static state. Refusal tells in
 * advance whether the loaded story data can serve a target.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Engine.Scenes;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Services.Pictures;
using Tessera.Game.Story;

namespace Tessera.Game.Scenes;

/// <summary>
/// The scene that shows the story screens on their own: the game's quiet background with the prologue's
/// paper boat behind the overlays (for the guide, the chapter-list icon and chapter 1's cover it points
/// at instead), then the story player, the story log and the guide, as the home scene holds them.
/// </summary>
public static class StoryPreviewSceneBuilder
{
    public const string SceneName = "Story Preview";
    public const string BackdropPicture = "SVG/Tutorial/prologue_stage";
    public const string ListIconSprite = "Home/main-btn-history-ch-01";
    public const string ChapterCoverSprite = "Chapter/ch1-cover-enabled";

    /// <summary>Loads the story and the save data, then opens the scene on the target.</summary>
    public static void Start(StoryPreviewTarget target)
    {
        // Loading has to come first, because building the scene reads the chapter count and the
        // story titles from GameHelper's data.
        GameHelper.LoadStory();
        GameHelper.LoadGameData();
        SceneManager.Register(SceneName, _ => Build(target));
        SceneManager.LoadScene(SceneName);
    }

    /// <summary>Why the story data has no such screen, in one line; null when it has. The story must be loaded.</summary>
    public static string? Refusal(StoryPreviewTarget target)
    {
        // A missing story table, or one without the system language, counts as zero stories, and
        // then any story number from 0 up is refused.
        var stories = GameHelper.storyData.ChapterStory?.GetValueOrDefault(GameHelper.GetSystemLanguage())?.Count ?? 0;
        var released = (int)(GameHelper.storyData.GameInfo?.CurNumOfChapters ?? 0);
        // The order of the cases matters: the page check asks StoryBook for the story's pages, so
        // a number past the end must be caught first. Stories and pages count from 0, so with 5
        // stories number 5 is refused; chapters run up to the released count itself, so with 3
        // released chapter 3 passes and 4 does not.
        return target.Kind switch
        {
            StoryPreviewTarget.Screen.Story when target.Number >= stories =>
                $"there is no story {target.Number} (stories 0 to {stories - 1})",
            StoryPreviewTarget.Screen.Story when target.Page >= StoryBook.Pages(target.Number).Count =>
                $"story {target.Number} has no page {target.Page} (pages 0 to {StoryBook.Pages(target.Number).Count - 1})",
            StoryPreviewTarget.Screen.Transcript when target.Number > released =>
                $"there is no chapter {target.Number} in the story log (0, the prologue, to {released})",
            _ => null,
        };
    }

    public static StoryPreview Build(StoryPreviewTarget target)
    {
        var cameraNode = new Node("Main Camera") { tag = Camera.MainCameraTag };
        cameraNode.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraNode.AddComponent<Camera>();
        camera.backgroundColor = GameArt.BackgroundBottom;

        var home = Overlay("Home Canvas", 0);
        GameHelper.homeGraphicRaycaster = home.GetComponent<GraphicRaycaster>();
        BuildBackdrop(home.rectTransform, withPicture: target.Kind != StoryPreviewTarget.Screen.Guide);
        var listIcon = Picture(home.rectTransform, "List Icon", ListIconSprite, new Vector2(0.5f, 0f), new Vector2(0f, 260f), GuideLayerBuilder.TargetSize);
        var cover = Picture(home.rectTransform, "Chapter 1 Cover", ChapterCoverSprite, new Vector2(0.5f, 1f), new Vector2(0f, -520f), new Vector2(620f, 322f));

        // The higher sorting order puts the log and the player over the home canvas, whose order
        // is 0.
        var ui = Overlay("UI Canvas", 10);
        GameHelper.uiGraphicRaycaster = ui.GetComponent<GraphicRaycaster>();
        var log = StoryLogBuilder.Build(ui.rectTransform);
        var tutorial = StoryPlayerBuilder.Build(ui.rectTransform);
        var guide = GuideLayerBuilder.Build();
        GameHelper.guideLayer = guide;
        // The panels take their places from the icon and the cover, so both must be positioned
        // before this point.
        Place(guide.ListIconPanel, listIcon);
        Place(guide.Chapter1, cover);
        guide.listIconLit.Follow(listIcon, null);
        guide.chapter1Lit.Follow(cover, null);
        // The two targets are built for whichever screen is shown, since the guide is wired to
        // them, but they appear for the guide alone, where the boat picture is left out.
        listIcon.node.SetActive(target.Kind == StoryPreviewTarget.Screen.Guide);
        cover.node.SetActive(target.Kind == StoryPreviewTarget.Screen.Guide);

        var preview = new Node("Story Preview").AddComponent<StoryPreview>();
        preview.tutorial = tutorial;
        preview.chapterStorySelectList = log.List;
        preview.chapterStory = log.Transcript;
        preview.guideLayer = guide;
        preview.target = target;
        return preview;
    }

    private static Canvas Overlay(string name, int sortingOrder)
    {
        var node = new Node(name, ui: true);
        var canvas = node.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        node.AddComponent<CanvasScaler>();
        // Build fetches this raycaster from both canvases to publish it in GameHelper, so it has
        // to be added here.
        node.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private static void BuildBackdrop(RectTransform canvas, bool withPicture)
    {
        var gradient = GameWidgets.Fill(canvas, "Gradient").node.AddComponent<Image>();
        gradient.sprite = GameArt.BackgroundGradient();
        gradient.raycastTarget = false;
        if (!withPicture) return;
        var boat = GameWidgets.Centered(canvas, "Prologue Picture", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(860f, 960f)).node.AddComponent<SvgImage>();
        boat.raycastTarget = false;
        // The picture arrives through a callback, perhaps after the scene has gone: a null result
        // or a destroyed image is ignored, and the gradient alone stays visible.
        PictureImport.Start(BackdropPicture, GameHelper.GetListSvgSettings(), picture =>
        {
            if (picture != null && Node.IsAlive(boat)) boat.picture = picture;
        });
    }

    private static RectTransform Picture(RectTransform canvas, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = GameWidgets.Centered(canvas, name, anchor, position, size);
        var image = rect.node.AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>(sprite);
        // The sprite keeps its proportions inside the given size, so the box may be larger than
        // the visible picture.
        image.preserveAspect = true;
        image.raycastTarget = false;
        return rect;
    }

    /// <summary>A guide panel over the thing it points at (both canvases are the same size).</summary>
    private static void Place(RectTransform panel, RectTransform over)
    {
        panel.anchorMin = over.anchorMin;
        panel.anchorMax = over.anchorMax;
        panel.anchoredPosition = over.anchoredPosition;
    }
}
