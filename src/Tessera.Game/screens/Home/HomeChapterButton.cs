/*
 * Draws the home screen's next-chapter button in one of two forms and turns a tap into a chapter
 * event. Refresh and RefreshComingSoon each set one form and undo the other, while the Show pair
 * also activates the node. Both forms store the chapter number that OnPointerClick sends, so one
 * of them must run before a tap can name the right chapter.
 */
using System.Globalization;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Screens.Home;

/// <summary>
/// The start-next-chapter button of the home screen. Its coming-soon form says the chapter is not out yet;
/// a tap still asks for the chapter, and the home controller refuses it with the coming-soon toast.
/// </summary>
public sealed class HomeChapterButton : Behaviour, IPointerClickHandler
{
    public Image image = null!;
    public SoundButton soundButton = null!;
    public Text text = null!;
    public Text comingSoonText = null!;
    public int chapterNumber;

    public void Show(int chapterNum)
    {
        Refresh(chapterNum);
        node.SetActive(true);
    }

    public void ShowComingSoon(int chapterNum)
    {
        RefreshComingSoon(chapterNum);
        node.SetActive(true);
    }

    public void Refresh(int chapterNum)
    {
        chapterNumber = chapterNum;
        text.text = Format("start_chapter", chapterNum);
        image.enabled = true;
        soundButton.enabled = true;
        text.node.SetActive(true);
        comingSoonText.node.SetActive(false);
    }

    public void RefreshComingSoon(int chapterNum)
    {
        chapterNumber = chapterNum;
        comingSoonText.text = Format("coming_soon_chapter", chapterNum);
        image.enabled = false;
        soundButton.enabled = false;
        text.node.SetActive(false);
        comingSoonText.node.SetActive(true);
    }

    public void Hide() => node.SetActive(false);

    /// <summary>
    /// No separate flag is kept: the answer follows the label that the last Refresh or
    /// RefreshComingSoon switched on or off.
    /// </summary>
    public bool IsComingSoon => comingSoonText.node.activeSelf;

    public void OnPointerClick(PointerEventData eventData)
    {
        // A drag, or a release too far from the press by HomeIcon.TapThreshold, is dropped, so
        // moving across the button does not open a chapter.
        if (eventData.dragging || !Selectable.IsTap(eventData.pressPosition, eventData.position, HomeIcon.TapThreshold)) return;
        EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickChapterSelectionFromHome, chapterNumber));
    }

    private static string Format(string key, int chapter) => string.Format(CultureInfo.CurrentCulture, Localized.GetString(key), chapter);
}
