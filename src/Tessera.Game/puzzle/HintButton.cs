using System.Globalization;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using InputState = Tessera.Engine.Input.Input;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Shows the hints left and asks the game scene for one when tapped (or when H is pressed). With no
/// hint left it reads "Ad": the next tap asks for a rewarded ad.
/// </summary>
public sealed class HintButton : Behaviour
{
    public const int InitialHints = 3;
    public const int NumberFontSize = 64;
    public const int AdFontSize = 48;
    public const string AdText = "Ad";
    public const Key HintKey = Key.H;

    public Text hintText = null!;
    public Button button = null!;
    public int hint = InitialHints;

    /// <summary>The hints left; setting it saves the game and updates the label.</summary>
    public int Hint
    {
        get => hint;
        set
        {
            hint = value;
            GameSave.Save();
            ShowCount();
        }
    }

    protected override void Awake()
    {
        button.onClick.AddListener(OnTap);
        ShowCount();
    }

    protected override void Update()
    {
        if (InputState.GetKeyDown(HintKey) && SVGPiece.draggingPiece == null) Ask();
    }

    public void Active() => node.SetActive(true);

    public void DeActive() => node.SetActive(false);

    public bool IsActive => node.activeInHierarchy;

    /// <summary>A tap counts with one finger only; the button's own rules have checked the distance.</summary>
    private void OnTap()
    {
        if (TouchHelper.IsTwoTouch()) return;
        Ask();
    }

    private void Ask()
    {
        if (!button.IsInteractable()) return;
        EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickHint));
    }

    private void ShowCount()
    {
        if (hintText == null) return;
        hintText.text = hint == 0 ? AdText : hint.ToString(CultureInfo.InvariantCulture);
        hintText.fontSize = hint == 0 ? AdFontSize : NumberFontSize;
    }
}
