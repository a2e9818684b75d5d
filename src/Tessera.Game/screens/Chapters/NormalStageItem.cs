using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// One of the 32 normal games on the chapter page: its thumbnail, locked with its group. A tap on an entry of a
/// playable group makes it the current game and asks the home controller to open it (the game, or its gallery
/// page once it is finished); a tap on a locked entry does nothing.
/// </summary>
public sealed class NormalStageItem : StageItem
{
    public Button button = null!;

    protected override void Awake() => button.onClick.AddListener(OnClick);

    /// <summary>Sets the lock state only, without touching the picture.</summary>
    public void UpdateUI() => UpdateLockState();

    protected override GameStageStatus StatusOf(int chapterNum) => GameHelper.GetGameStageStatus(chapterNum, gameGroupIdx);

    protected override void SetStatus(int chapterNum, GameStageStatus status) => GameHelper.SetGameStageStatus(chapterNum, gameGroupIdx, status);

    private void OnClick()
    {
        if (!GameHelper.IsAvailablePlayGameGroup(GameHelper.currentChapterNum, gameGroupIdx)) return;
        GameHelper.currentGameIdx = gameIdx;
        GameHelper.currentNormalStageItem = this;
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ClickNormalStageItem));
    }
}
