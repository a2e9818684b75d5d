using System.Numerics;
using Tessera.Engine.Input;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;
using Tessera.Svg.Model;
using Tessera.Svg.Shapes;

using InputState = Tessera.Engine.Input.Input;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// The hard game's entry on the chapter page's last panel: the whole chapter picture, dimmed and locked until the
/// 32 normal games are complete. A tap on the picture (not between its shapes, and not one that moved more than
/// <see cref="TapRange"/> pixels) opens the game at the group it stopped at, or the completed chapter once every
/// game of the chapter has been cleared.
/// </summary>
public sealed class HardStageItem : StageItem, IPointerDownHandler
{
    public const int HardGroup = 4;
    public const float TapRange = 25f;

    public Image lockDimImage = null!;

    /// <summary>Where the pointer went down for the last touch.</summary>
    public Vector2 beganPos;

    private bool watching;

    protected override Image? LockDim => lockDimImage;

    protected override GameStageStatus StatusOf(int chapterNum) => GameHelper.GetGameStageStatus(chapterNum, HardGroup);

    protected override void SetStatus(int chapterNum, GameStageStatus status) => GameHelper.SetGameStageStatus(chapterNum, HardGroup, status);

    protected override void ConfigureThumbnail(SVGThumbnail thumbnail) =>
        thumbnail.painter = (picture, progress) =>
            HardStagePainting.Paint(picture, progress, GameHelper.IsAvailablePlayGameGroup(GameHelper.currentChapterNum, HardGroup));

    protected override void OnUnlockStarts() => AudioSourceStorage.Instance.PlayEffect(AudioSourceStorage.Instance.GetUnlockSound(), Vector3.Zero);

    /// <summary>A touch began on the entry: it is followed to its end, even while the panels take it as a swipe.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        beganPos = eventData.position;
        watching = true;
    }

    protected override void Update()
    {
        if (!watching || !Released(out var at)) return;
        watching = false;
        if (svgRenderer is not { picture: { } picture } renderer) return;
        var camera = renderer.canvas?.rootCanvas.eventCamera;
        var world = camera == null ? new Vector3(at, 0f) : camera.ScreenToWorldPoint(new Vector3(at, 0f));
        var point = renderer.WorldToPicture(world);
        if (!picture.layers.SelectMany(l => l.shapes).Any(s => s.type == SvgShapeType.Fill && SVGHelper.InsideShape(s, point))) return;
        Tap(at);
    }

    protected override void OnDisable() => watching = false;

    /// <summary>Following a touch changes nothing on screen: what a tap leads to draws itself.</summary>
    protected override float drawRate => 0f;

    /// <summary>Whether the touch ended this frame, and where: the first finger, or the mouse when no finger is down.</summary>
    private static bool Released(out Vector2 at)
    {
        if (InputState.touchCount > 0)
        {
            var touch = InputState.GetTouch(0);
            at = touch.position;
            return touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        at = InputState.mousePosition;
        return InputState.GetMouseButtonUp(0);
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
