/*
 * Awake fits the box to its canvas and wires the buttons; after that the node's active flag alone
 * records whether the dialog is open. Quitting and reviewing both hide the dialog before they act.
 */
using Tessera.Engine.Nodes;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;

namespace Tessera.Game.Screens.Settings;

/// <summary>Asked by the back action on the home screen: quit the game, write a review, or stay.</summary>
public sealed class ExitDialog : Behaviour
{
    public Button closeButton = null!;
    public Button? reviewButton;
    public Button exitButton = null!;
    public Button backToScreenButton = null!;
    public RectTransform container = null!;

    protected override void Awake()
    {
        ScreenFit.FitDialog(container);
        exitButton.onClick.AddListener(ExitGame);
        // The review button may be null, and then nothing is wired for it.
        reviewButton?.onClick.AddListener(WriteReview);
        closeButton.onClick.AddListener(Hide);
        backToScreenButton.onClick.AddListener(Hide);
    }

    public bool IsShow() => node.activeSelf;

    public void Show() => node.SetActive(true);

    public void Hide() => node.SetActive(false);

    public void ExitGame()
    {
        Hide();
        node.Context.Platform.Quit();
    }

    public void WriteReview()
    {
        Hide();
        GameHelper.OpenReviewPage();
    }
}
