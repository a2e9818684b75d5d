/*
 * Turns icon, settings and chapter events into page changes on the home screen. Both ways of
 * picking a chapter, from the selection page and from the home button, end in OpenChapter, which
 * checks the release count before it touches any state. GameHelper.currentScene and
 * currentChapterNum are shared with the other screens and decide which music plays when the switch
 * is turned on. Pages may be null, and a branch that depends on one does nothing without it.
 */
using System.Globalization;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;

namespace Tessera.Game.Screens.Home;

/// <summary>The home icons, the settings layer and the chapter events: where each leads.</summary>
public sealed partial class HomeController
{
    public void OnEvent(HomeIconEvent e)
    {
        switch (e.action)
        {
            case HomeIconEvent.Action.ClickContinue:
                ClickContinue();
                break;
            case HomeIconEvent.Action.ClickStory:
                if (chapterStorySelectList == null) return;
                chapterStorySelectList.Show();
                ActivePinchAndDrag(false);
                break;
            case HomeIconEvent.Action.ClickList:
                // Checked before the guide moves on, so the tutorial does not point at a page that
                // cannot open.
                if (chapterSelectPage == null) return;
                if (Status == TutorialStatus.StepGuideListIcon)
                {
                    Status = TutorialStatus.StepGuideChapterSelect;
                    guideLayer?.Refresh(TutorialStatus.StepGuideChapterSelect);
                }
                chapterSelectPage.Show();
                ActiveHomeScreen(false);
                break;
        }
    }

    public void OnEvent(SettingsEvent e)
    {
        switch (e.action)
        {
            case SettingsEvent.Action.ToggleSettings:
                settingsDialog.Toggle();
                break;
            case SettingsEvent.Action.ClickSettings:
                settingsDialog.Show();
                break;
            case SettingsEvent.Action.ToggleBgm:
                PlayMusicOfScreen();
                break;
        }
    }

    public void OnEvent(ChapterEvent e)
    {
        switch (e.action)
        {
            case ChapterEvent.Action.ClickChapterButton:
                // Returning before the list is hidden leaves the player on the list when there is
                // no story view.
                if (chapterStory == null) return;
                chapterStorySelectList?.Hide();
                chapterStory.Show(e.payload.AsInt());
                break;
            case ChapterEvent.Action.ClickChapterDialogDimArea:
                GameHelper.currentScene = GameScene.ChapterStoryList;
                chapterStory?.Hide();
                chapterStorySelectList?.Show();
                break;
            case ChapterEvent.Action.ClickChapterStoryListDimArea:
                ActiveHomeScreen(true);
                chapterStorySelectList?.Hide();
                break;
            case ChapterEvent.Action.ClickChapterSelection:
                ClickChapterSelection(e.payload.AsInt());
                break;
            case ChapterEvent.Action.ClickChapterSelectionFromHome:
                OpenChapter(e.payload.AsInt(), enterFromHome: true);
                break;
            case ChapterEvent.Action.ClickHardCompletedPage:
                ShowCompletedPage(fromHome: false);
                break;
            case ChapterEvent.Action.ClickHardCompletedPageFromHome:
                ShowCompletedPage(fromHome: true);
                break;
            case ChapterEvent.Action.ClickClearChapterButton:
                ClickClearChapterButton();
                break;
        }
    }

    /// <summary>Restarts the music of the screen in front when the music switch is turned on; stops it when turned off.</summary>
    private void PlayMusicOfScreen()
    {
        if (!GameHelper.IsBGMOn())
        {
            StopMusic();
            return;
        }
        // Scenes not listed, such as PuzzleIllustratedPage, start no music here. The chapter
        // scenes rely on currentChapterNum already naming the chapter in front.
        switch (GameHelper.currentScene)
        {
            case GameScene.Home:
            case GameScene.ChapterStoryList:
            case GameScene.ChapterSelectPage:
                PlayHomeMusic();
                break;
            case GameScene.ChapterPage:
            case GameScene.InGame:
            case GameScene.InGameFromContinue:
                PlayChapterMusic(GameHelper.currentChapterNum);
                break;
        }
    }

    private void ClickChapterSelection(int chapter)
    {
        if (chapter == 1)
        {
            // Opening chapter 1 is the guide's last step. The comparison relies on the declared
            // order of TutorialStatus: any status up to StepGuideChapterSelect jumps to
            // AllGuideStepClear and is saved, while later ones are left alone.
            if (Status <= TutorialStatus.StepGuideChapterSelect)
            {
                Status = TutorialStatus.AllGuideStepClear;
                Save();
                guideLayer?.Hide();
            }
        }
        // The same two conditions that OpenChapter tests: the selection page goes away only if a
        // chapter page will replace it, so after a refusal the player still has the list.
        if (IsReleased(chapter) && chapterPage != null) chapterSelectPage?.Hide();
        OpenChapter(chapter, enterFromHome: false);
    }

    /// <summary>
    /// Opens the chapter page of a released chapter, with its music, behind the loading view. A chapter not yet
    /// released is refused with the coming-soon toast and nothing else changes.
    /// </summary>
    private void OpenChapter(int chapter, bool enterFromHome)
    {
        if (!IsReleased(chapter))
        {
            Toast.Show(string.Format(CultureInfo.CurrentCulture, Localized.GetString("coming_soon_chapter"), chapter));
            return;
        }
        if (chapterPage == null) return;
        GameHelper.currentChapterNum = chapter;
        ActiveHomeScreen(false);
        PlayChapterMusic(chapter);
        chapterPage.Show(chapter, enterFromHome, false);
        ResourceContainer.Instance.GetLoadingView()?.Show();
    }

    /// <summary>
    /// Chapters count from 1 and the limit is inclusive: with CurNumOfChapters at 3, chapter 3
    /// opens and 4 is refused. Without GameInfo the limit is 0, which refuses chapter 1 too.
    /// </summary>
    private static bool IsReleased(int chapter) => chapter <= (GameHelper.storyData.GameInfo?.CurNumOfChapters ?? 0);

    private void ShowCompletedPage(bool fromHome)
    {
        if (chapterCompletedPage == null) return;
        StopMusic();
        // The chapter page is not deactivated here but by the callback handed to the completed
        // page.
        chapterCompletedPage.Show(fromInGame: false, fromHome, fadeIn: true, () => chapterPage?.DeActive());
    }

    private void ClickClearChapterButton()
    {
        PlayHomeMusic();
        ActiveHomeScreen(true);
        // ClearAllStepHardMode hid these two buttons before showing the completed page, so they
        // are brought back here.
        backButton.node.SetActive(true);
        settingsButton.node.SetActive(true);
        ActivePinchAndDrag(false);
        // The story is numbered by the chapter it leads to: after playing chapter 2 this shows
        // story 3, and its last page stores the answers at index 2 and offers the next chapter.
        var next = (GameHelper.LastPlayInfo?.Chapter ?? 0) + 1;
        // Pinch and drag stay off while the story is up, and EndStory turns them on again. With no
        // story player nothing would do that later, so it happens at once.
        if (tutorial != null) tutorial.Show(next, TutorialEvent.DialogType.ChapterCompleted);
        else ActivePinchAndDrag(true);
        listIcon.Refresh(true);
    }
}
