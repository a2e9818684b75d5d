using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using SaveSettings = Tessera.Game.Data.GameDataType.Settings;

namespace Tessera.Game.Screens.Settings;

/// <summary>
/// The settings layer with its five switches. Each change is saved at once and only when it is a change,
/// and takes effect at once: through the events the screens listen to, or because sounds and vibration
/// read their switch each time they play.
/// </summary>
public sealed class SettingsDialog : Behaviour
{
    public Button? reviewButton;
    public Button closeButton = null!;
    public SettingsOption bgmOption = null!;
    public SettingsOption effectSoundOption = null!;
    public SettingsOption homeTitleOption = null!;
    public SettingsOption puzzleNumberOption = null!;
    public SettingsOption vibrationOption = null!;
    public RectTransform container = null!;

    protected override void Awake()
    {
        ScreenFit.FitDialog(container);
        closeButton.onClick.AddListener(Hide);
        reviewButton?.onClick.AddListener(WriteReview);
        bgmOption.onValueChanged.AddListener(toggleBgm);
        effectSoundOption.onValueChanged.AddListener(toggleEffectSound);
        homeTitleOption.onValueChanged.AddListener(toggleHomeTitle);
        puzzleNumberOption.onValueChanged.AddListener(togglePuzzleNumber);
        vibrationOption.onValueChanged.AddListener(toggleVibration);
    }

    /// <summary>Reads the saved settings into the switches; a switch whose shown value differs runs its handler once.</summary>
    public void UpdateUI()
    {
        var settings = Current;
        bgmOption.Set(settings.BgmPlay, true);
        effectSoundOption.Set(settings.EffectSound, true);
        homeTitleOption.Set(settings.HomeTitle, true);
        puzzleNumberOption.Set(settings.PuzzleNumber, true);
        vibrationOption.Set(settings.Vibration, true);
    }

    public bool IsShow() => node.activeSelf;

    public void Show()
    {
        GameHelper.isShowSettingsLayer = true;
        node.SetActive(true);
    }

    public void Hide()
    {
        EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.HideSettings));
        GameHelper.isShowSettingsLayer = false;
        node.SetActive(false);
    }

    public void Toggle()
    {
        if (IsShow()) Hide();
        else Show();
    }

    public void WriteReview()
    {
        Hide();
        GameHelper.OpenReviewPage();
    }

    public void toggleBgm(bool value)
    {
        if (!Change(s => s.BgmPlay, (s, v) => s.BgmPlay = v, value)) return;
        EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleBgm, value));
        SoundController.Instance.Refresh();
    }

    public void toggleEffectSound(bool value) => Change(s => s.EffectSound, (s, v) => s.EffectSound = v, value);

    public void toggleHomeTitle(bool value)
    {
        if (Change(s => s.HomeTitle, (s, v) => s.HomeTitle = v, value))
            EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleHomeTitle, value));
    }

    public void togglePuzzleNumber(bool value)
    {
        if (Change(s => s.PuzzleNumber, (s, v) => s.PuzzleNumber = v, value))
            EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.TogglePuzzleNumber, value));
    }

    public void toggleVibration(bool value) => Change(s => s.Vibration, (s, v) => s.Vibration = v, value);

    private static SaveSettings Current => GameHelper.gameData.Settings ??= new SaveSettings();

    /// <summary>
    /// Writes the switch into the save and saves, when it differs from what is saved. A switch the screen
    /// shows differently from the save (its designed start) takes the saved value without a save.
    /// </summary>
    private static bool Change(Func<SaveSettings, bool> read, Action<SaveSettings, bool> write, bool value)
    {
        var settings = Current;
        if (read(settings) == value) return false;
        write(settings, value);
        GameSave.Save();
        return true;
    }
}
