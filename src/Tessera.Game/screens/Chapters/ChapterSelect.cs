using System.Globalization;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Resources = Tessera.Engine.Resources.Resources;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// One chapter's cover on the chapter selection: it shows whether the chapter can be opened, and a tap on an
/// open chapter asks the home controller to open its chapter page.
/// </summary>
public sealed class ChapterSelect : Behaviour
{
    /// <summary>Said for a chapter that is not out yet, in every language.</summary>
    public const string NotReadyToast = "챕터 준비중 입니다.";

    /// <summary>Said for a released chapter whose previous chapter still has games never cleared, in every language.</summary>
    public const string PreviousChapterToast = "이전 챕터를 완료해야 실행 가능 합니다.";

    public Image image = null!;
    public Text comingSoonText = null!;
    public Text titleText = null!;

    /// <summary>The second title line: the name of the chapter's picture.</summary>
    public Text? subtitleText;

    public Button button = null!;
    public int chapterNum;
    public bool isDisabled;

    protected override void Awake() => button.onClick.AddListener(OnClick);

    protected override void OnEnable() => Refresh();

    public bool IsReleased => chapterNum <= (GameHelper.storyData.GameInfo?.CurNumOfChapters ?? 0);

    /// <summary>Shows the cover as the player's progress has it: open, closed, or still to come.</summary>
    public void Refresh()
    {
        var released = IsReleased;
        if (chapterNum <= 1)
        {
            isDisabled = false;
            image.sprite = Resources.Load<Sprite>(ContentNames.CoverEnabled(1));
        }
        else
        {
            var previousCleared = GameHelper.IsAllStageClearChapter(chapterNum - 1);
            isDisabled = !released || !previousCleared;
            image.sprite = Resources.Load<Sprite>(isDisabled ? ContentNames.CoverDisabled(chapterNum) : ContentNames.CoverEnabled(chapterNum));
        }
        comingSoonText.node.SetActive(!released);
        titleText.node.SetActive(released);
        subtitleText?.node.SetActive(released);
        if (!released)
            comingSoonText.text = string.Format(CultureInfo.InvariantCulture, Localized.GetString("coming_soon_chapter_line_feed"), chapterNum);
        else
        {
            titleText.text = ChapterTitle(chapterNum);
            subtitleText?.text = PictureTitle(chapterNum, GameHelper.GetHardGameIdx()) ?? "";
        }
    }

    /// <summary>"Chapter 01" for chapter 1: the way every screen names a chapter.</summary>
    public static string ChapterTitle(int chapter) => string.Format(CultureInfo.InvariantCulture, "Chapter 0{0}", chapter);

    /// <summary>The title the story gives a game of a chapter in the player's language, or null when it has none.</summary>
    public static string? PictureTitle(int chapter, int gameIdx)
    {
        var stories = GameHelper.storyData.PolygonStory?.GetValueOrDefault(GameHelper.GetSystemLanguage());
        if (stories == null || chapter < 1 || chapter > stories.Count) return null;
        var games = stories[chapter - 1];
        return gameIdx >= 0 && gameIdx < games.Count ? games[gameIdx].Title : null;
    }

    private void OnClick()
    {
        if (isDisabled)
        {
            // A released chapter is closed only while the one before it has games never cleared: say so.
            Toast.Show(IsReleased ? PreviousChapterToast : NotReadyToast);
            return;
        }
        EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickChapterSelection, chapterNum));
    }
}
