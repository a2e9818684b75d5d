using System.Numerics;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;
using Tessera.Svg.Model;
using Tessera.Svg.Shapes;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// The hard game's entry on the chapter page's last panel: the whole chapter picture, dimmed and locked until the
/// 32 normal games are complete. A tap on the picture (not between its shapes, and not one that moved more than
/// <see cref="TapRange"/> pixels) opens the game at the group it stopped at, or the completed chapter once every
/// game of the chapter has been cleared.
/// </summary>
public sealed class HardStageItem : StageItem, IPointerDownHandler, IPointerUpHandler
{
    public const int HardGroup = 4;
    public const float TapRange = 25f;

    public Image lockDimImage = null!;

    /// <summary>Where the pointer went down for the last touch.</summary>
    public Vector2 beganPos;

    protected override Image? LockDim => lockDimImage;

    protected override GameStageStatus StatusOf(int chapterNum) => GameHelper.GetGameStageStatus(chapterNum, HardGroup);

    protected override void SetStatus(int chapterNum, GameStageStatus status) => GameHelper.SetGameStageStatus(chapterNum, HardGroup, status);

    protected override void ConfigureThumbnail(SVGThumbnail thumbnail) =>
        thumbnail.painter = (picture, progress) =>
            HardStagePainting.Paint(picture, progress, GameHelper.IsAvailablePlayGameGroup(GameHelper.currentChapterNum, HardGroup));

    protected override void OnUnlockStarts() => AudioSourceStorage.Instance.PlayEffect(AudioSourceStorage.Instance.GetUnlockSound(), Vector3.Zero);

    public void OnPointerDown(PointerEventData eventData) => beganPos = eventData.position;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (svgRenderer is not { picture: { } picture } renderer) return;
        var camera = renderer.canvas?.rootCanvas.eventCamera;
        var world = camera == null ? new Vector3(eventData.position, 0f) : camera.ScreenToWorldPoint(new Vector3(eventData.position, 0f));
        var point = renderer.WorldToPicture(world);
        if (!picture.layers.SelectMany(l => l.shapes).Any(s => s.type == SvgShapeType.Fill && SVGHelper.InsideShape(s, point))) return;
        Tap(eventData.position);
    }

    private void Tap(Vector2 released)
    {
        var chapter = GameHelper.currentChapterNum;
        var group = GameHelper.GetGame(chapter, gameIdx)?.LastGroupIdx ?? 0;
        if (!GameHelper.IsAvailablePlayGameGroup(chapter, HardGroup)) return;
        if (MathF.Abs(released.X - beganPos.X) > TapRange || MathF.Abs(released.Y - beganPos.Y) > TapRange) return;
        if (GameHelper.IsAllStageClearChapter(chapter))
        {
            EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickHardCompletedPage));
            return;
        }
        GameHelper.currentGameIdx = gameIdx;
        GameHelper.currentHardStageItem = this;
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ClickHardStageItem, group));
    }
}
