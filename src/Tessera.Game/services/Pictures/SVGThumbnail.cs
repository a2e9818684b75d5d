using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Svg.Model;

namespace Tessera.Game.Services.Pictures;

/// <summary>
/// A picture on a list, drawn by the <see cref="ISvgPictureView"/> on its node (or <see cref="svgRenderer"/>).
/// A stage thumbnail (<see cref="ShowStage"/>) shows a game's stage picture painted from the player's progress and
/// is repainted by <see cref="Refresh"/> without importing again. A chapter thumbnail (no stage asked for, image
/// index 0) shows the chapter picture as outlines when created, and a tap on any chapter thumbnail asks for the
/// preview of its image. Imports run off the main thread and arrive one per frame, so a page of them never
/// stalls the window.
/// </summary>
public sealed class SVGThumbnail : Behaviour, IPointerClickHandler
{
    /// <summary>The chapter pictures: fine curves, small, with their text kept.</summary>
    public static readonly SvgRenderProfile ChapterProfile = new()
    {
        VerticesPerMeter = 1000,
        Scale = 0.01f,
        MeshCompression = MeshCompression.High,
        CompressDepth = false,
        OptimizeMesh = false,
        GenerateCollider = false,
        KeepSourceText = true,
    };

    public int chapterNum;
    public int imgIdx;

    /// <summary>What draws the picture; the node's own picture view when not set.</summary>
    public ISvgPictureView? svgRenderer;

    /// <summary>How a stage picture is painted from its record; lists with rules of their own replace it.</summary>
    public Action<SvgPicture, GameProgress?> painter = ProgressPainting.Paint;

    private string? loadedPath;
    private SvgRenderProfile? loadedProfile;
    private int loads;
    private bool loading;
    private (int Chapter, int Game)? stage;
    private Action<SVGThumbnail>? whenLoaded;

    /// <summary>The game whose stage picture this shows, or null for a chapter thumbnail.</summary>
    public (int Chapter, int Game)? Stage => stage;

    /// <summary>True while a picture is on its way; what is drawn until then is the previous one, or nothing.</summary>
    public bool IsLoading => loading;

    public SvgPicture? picture => View.picture;

    /// <summary>
    /// Shows the stage picture of a game (-1 the tutorial stage, the hard game its whole picture, an own picture its own) painted from its
    /// record; <paramref name="loaded"/> runs once it is drawn, or once it failed (<see cref="picture"/> is then null;
    /// the log says why). The same stage again only repaints.
    /// </summary>
    public void ShowStage(int chapter, int game, Action<SVGThumbnail>? loaded = null)
    {
        chapterNum = chapter;
        stage = (chapter, game);
        var hard = StageDocuments.KindOf(chapter, game) == GameKind.Hard;
        var path = hard ? ContentNames.HardStage(chapter) : StageDocuments.PieceListPath(chapter, game);
        Load(path, hard ? GameHelper.GetHardListSvgSettings() : GameHelper.GetListSvgSettings(), loaded);
    }

    /// <summary>
    /// Shows the stage picture given as text (a picture cut down to one part, say) for the game's record;
    /// <paramref name="name"/> tells one text from another, so the same name again only repaints.
    /// </summary>
    public void ShowStageText(int chapter, int game, string name, string text, SvgRenderProfile profile, Action<SVGThumbnail>? loaded = null)
    {
        chapterNum = chapter;
        stage = (chapter, game);
        if (IsShowing(name, profile, loaded)) return;
        Begin(name, profile, loaded);
        var load = loads;
        PictureImport.StartText(name, text, profile, p => Arrive(load, p));
    }

    /// <summary>Repaints the stage picture from the game's record as it is now; once the picture has arrived when it is still on its way.</summary>
    public void Refresh()
    {
        if (stage is not { } shown || loading || View.picture is not { } current) return;
        painter(current, GameHelper.GetGame(shown.Chapter, shown.Game));
        View.UpdateRenderer();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (stage != null || eventData.dragging || !Selectable.IsTap(eventData.pressPosition, eventData.position, 20f)) return;
        if (GameHelper.currentScreenAction == ScreenEvent.Action.EnterGameListSVGPreview) return;
        EventBus<SVGPreviewEvent>.Raise(new SVGPreviewEvent(SVGPreviewEvent.Action.ClickThumbnail, ContentNames.ChapterPreview(chapterNum, imgIdx)));
    }

    protected override void Start()
    {
        if (stage == null && loadedPath == null && imgIdx == 0) Load(ContentNames.ChapterThumbnail(chapterNum), ChapterProfile, null);
    }

    private ISvgPictureView View =>
        svgRenderer ??= GetComponent<SvgImage>() as ISvgPictureView ?? GetComponent<SvgRenderer>()
            ?? throw new InvalidOperationException($"{node.name}: a thumbnail needs an SvgImage or SvgRenderer");

    private void Load(string path, SvgRenderProfile profile, Action<SVGThumbnail>? loaded)
    {
        if (IsShowing(path, profile, loaded)) return;
        Begin(path, profile, loaded);
        var load = loads;
        PictureImport.Start(path, profile, p => Arrive(load, p));
    }

    /// <summary>Already showing (or fetching) this picture: repaint instead of importing it again.</summary>
    private bool IsShowing(string path, SvgRenderProfile profile, Action<SVGThumbnail>? loaded)
    {
        if (loadedPath != path || loadedProfile != profile) return false;
        if (loading)
        {
            whenLoaded += loaded;
            return true;
        }
        if (View.picture == null) return false;
        Refresh();
        loaded?.Invoke(this);
        return true;
    }

    private void Begin(string path, SvgRenderProfile profile, Action<SVGThumbnail>? loaded)
    {
        loads++;
        loading = true;
        loadedPath = path;
        loadedProfile = profile;
        whenLoaded = loaded;
    }

    private void Arrive(int load, SvgPicture? arrived)
    {
        if (!IsAlive(this) || load != loads) return;
        loading = false;
        var callbacks = whenLoaded;
        whenLoaded = null;
        if (arrived == null)
        {
            loadedPath = null;
            callbacks?.Invoke(this);
            return;
        }
        if (stage is { } shown) painter(arrived, GameHelper.GetGame(shown.Chapter, shown.Game));
        else ProgressPainting.ShowOutlinesOnly(arrived);
        View.picture = arrived;
        callbacks?.Invoke(this);
    }
}
