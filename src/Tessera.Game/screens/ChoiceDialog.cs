using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Widgets;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens;

/// <summary>
/// A dialog that asks one question: its close and cancel buttons raise the dismissing event (the
/// controller then closes it), its choice acts a moment after the tap and closes it. A second tap
/// within that moment changes nothing, so one replay or one exit is never asked for twice.
/// </summary>
public abstract class ChoiceDialog : Behaviour
{
    public const float ChoiceDelaySeconds = 0.1f;

    public Node container = null!;
    public Button closeButton = null!;
    public Button cancelButton = null!;

    private TimerHandle? choosing;

    /// <summary>The button of the dialog's choice.</summary>
    protected abstract Button ChoiceButton { get; }

    /// <summary>What closing the dialog without choosing tells the controllers; none, and the dialog closes itself.</summary>
    protected abstract GameStageEvent.Action? DismissAction { get; }

    protected override void Awake()
    {
        // Shorter canvases show the box smaller, taller ones larger: the map runs on past both ends.
        ScreenFit.FitDialog(container.rectTransform!);
        closeButton.onClick.AddListener(Dismiss);
        cancelButton.onClick.AddListener(Dismiss);
        ChoiceButton.onClick.AddListener(ChooseSoon);
    }

    public bool IsShow() => node.activeSelf;

    public void Toggle()
    {
        if (IsShow()) Hide();
        else Show();
    }

    public void Show() => node.SetActive(true);

    public void Hide()
    {
        choosing?.Cancel();
        choosing = null;
        node.SetActive(false);
    }

    public void Dismiss()
    {
        if (DismissAction is { } action) EventBus<GameStageEvent>.Raise(new GameStageEvent(action));
        else Hide();
    }

    /// <summary>What the choice does once its moment has passed.</summary>
    protected abstract void Choose();

    protected void ChooseSoon()
    {
        if (choosing != null) return;
        choosing = Timers.Delay(ChoiceDelaySeconds, () =>
        {
            choosing = null;
            Choose();
            Hide();
        });
    }
}
