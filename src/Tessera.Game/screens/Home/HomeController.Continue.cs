using System.Globalization;
using Tessera.Engine.Resources;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Services;

namespace Tessera.Game.Screens.Home;

/// <summary>The continue picture: the stage played last, painted with what the player has placed.</summary>
public sealed partial class HomeController
{
    /// <summary>
    /// Draws the last played stage: a finished chapter shows its cleared picture instead; the tutorial shows no
    /// picture; the hard game shows the group being played, cut out of the whole picture.
    /// </summary>
    public void LoadContinueRenderer()
    {
        if (GameHelper.LastPlayInfo is not { Chapter: >= 1 } last)
        {
            ShowContinueState();
            return;
        }
        var (chapter, game, group) = (last.Chapter, last.GameIdx, last.GroupIdx);
        if (GameHelper.IsCompletedChapter(chapter) && GameHelper.IsAllStageClearChapter(chapter))
        {
            hardClearContinue.Refresh(chapter);
            hardClearContinue.node.SetActive(true);
            continueRenderer.node.SetActive(false);
            ShowContinueState();
            return;
        }
        hardClearContinue.node.SetActive(false);
        continueRenderer.node.SetActive(true);
        ShowContinueState();
        if (game == -1) return;
        if (game == GameHelper.GetHardGameIdx())
        {
            var path = ContentNames.HardStage(chapter);
            var text = Resources.LoadText(path);
            if (text == null) return;
            continueRenderer.ShowStageText(chapter, game, string.Create(CultureInfo.InvariantCulture, $"{path}#group-{group}"),
                HardDocumentCuts.ContinueGroup(text, group), GameHelper.GetListSvgSettings(), _ => ShowContinueState());
        }
        else
        {
            continueRenderer.ShowStage(chapter, game, _ => ShowContinueState());
        }
    }

    private void ClickContinue()
    {
        if (continueRenderer.node.activeSelf && continueRenderer.picture == null) return;
        if (GameHelper.LastPlayInfo is not { Chapter: not -1 } last) return;
        GameHelper.currentChapterNum = last.Chapter;
        GameHelper.currentGameIdx = last.GameIdx;
        if (last.GameIdx == GameHelper.GetHardGameIdx()) GameHelper.currentHardStageItem = null;
        else GameHelper.currentNormalStageItem = null;
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ClickHomeContinueButton));
    }

    /// <summary>The frame's card, its empty motif and the line naming the game follow what the frame shows now.</summary>
    private void ShowContinueState()
    {
        var cleared = hardClearContinue.node.activeSelf;
        var picture = continueRenderer.node.activeSelf && continueRenderer.picture != null;
        continueFrame.SetActive(!cleared);
        emptyContinue.SetActive(!picture);
        continueInfo.text = cleared ? ClearedInfo(GameHelper.LastPlayInfo!.Chapter) : ContinueInfo(GameHelper.LastPlayInfo);
    }

    private static string ClearedInfo(int chapter) => string.Format(CultureInfo.CurrentCulture, Localized.GetString("continue_cleared"), chapter);

    /// <summary>"Chapter 1 · Puzzle 6", the hard game or the prologue; for a player who has played nothing yet, how to begin.</summary>
    public static string ContinueInfo(LastPlayInfo? last)
    {
        if (last is not { Chapter: >= 1 }) return Localized.GetString("continue_none");
        if (last.GameIdx == -1) return Localized.GetString("prologue");
        var key = last.GameIdx == GameHelper.GetHardGameIdx() ? "continue_hard" : "continue_game";
        return string.Format(CultureInfo.CurrentCulture, Localized.GetString(key), last.Chapter, last.GameIdx + 1);
    }
}
