using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;

namespace Tessera.Game.Story;

/// <summary>
/// The guide over the home screen for a new player: a dim backdrop and one panel at a time, over the
/// chapter-list icon and then over chapter 1 of the chapter selection, each showing its target lit. While it shows, the home and UI
/// canvases take no taps, so the player taps what the guide points at.
/// </summary>
public sealed class GuideLayer : Behaviour, IGuideLayer
{
    public const float BackdropAlpha = 180f / 255f;
    public const float FadeSeconds = 0.5f;

    public Image bg = null!;
    public Graphic[] graphics = [];
    public RectTransform listIconPanel = null!;
    public RectTransform chapter1 = null!;

    /// <summary>The lit copies of the list icon and of chapter 1's cover inside their panels, above the dim.</summary>
    public LitTarget listIconLit = null!;
    public LitTarget chapter1Lit = null!;

    public RectTransform ListIconPanel => listIconPanel;

    public RectTransform Chapter1 => chapter1;

    Transform IGuideLayer.ListIconPanel => listIconPanel;

    Transform IGuideLayer.Chapter1 => chapter1;

    public bool IsShowing => node.activeSelf;

    public void Show()
    {
        Fade.To(bg, BackdropAlpha, FadeSeconds, kill: true);
        Fade.All(graphics, 1f, FadeSeconds, kill: true);
        SetCanvasTaps(false);
        node.SetActive(true);
    }

    public void Hide()
    {
        SetCanvasTaps(true);
        node.SetActive(false);
        Fade.Set(bg, 0f);
        foreach (var graphic in graphics) Fade.Set(graphic, 0f);
    }

    /// <summary>Shows the panel of the step: the list icon's for <see cref="TutorialStatus.StepGuideListIcon"/>, chapter 1's for <see cref="TutorialStatus.StepGuideChapterSelect"/>, none otherwise.</summary>
    public void Refresh(TutorialStatus status)
    {
        listIconPanel.node.SetActive(false);
        chapter1.node.SetActive(false);
        if (status == TutorialStatus.StepGuideListIcon) listIconPanel.node.SetActive(true);
        else if (status == TutorialStatus.StepGuideChapterSelect) chapter1.node.SetActive(true);
    }

    private static void SetCanvasTaps(bool on)
    {
        if (IsAlive(GameHelper.homeGraphicRaycaster)) GameHelper.homeGraphicRaycaster!.enabled = on;
        if (IsAlive(GameHelper.uiGraphicRaycaster)) GameHelper.uiGraphicRaycaster!.enabled = on;
    }
}
