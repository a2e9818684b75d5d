using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Services;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Screens.Settings;

/// <summary>
/// One on/off switch of the settings: a tap flips it, its knob slides to its side (x 0 on, 90 off), cross-fades
/// to its picture and the caption says which. Listeners hear only real changes.
/// </summary>
public sealed class SettingsOption : Selectable
{
    public const float OnX = 0f;
    public const float OffX = 90f;

    public bool _isOn;
    public RectTransform toggleImgTransform = null!;
    public Image toggleImg = null!;
    public Sprite? onImage;
    public Sprite? offImage;
    public string onTitle = "있음";
    public string offTitle = "없음";
    public Text titleText = null!;
    public UIEvent<bool> onValueChanged { get; private set; } = new();
    public float duration = 0.35f;

    /// <summary>The track behind the knob, tinted by the value (designed colours).</summary>
    public Image? track;

    public Color trackOn;
    public Color trackOff;

    /// <summary>The caption's colour on each side, readable on the track's colour.</summary>
    public Color captionOn = Color.white;
    public Color captionOff = Color.white;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Changes the value; nothing at all happens when it already has it.</summary>
    public void Set(bool value, bool sendCallback)
    {
        if (value == _isOn) return;
        _isOn = value;
        PlayEffect();
        if (sendCallback) onValueChanged.Invoke(value);
    }

    protected override void Tapped() => Set(!_isOn, true);

    /// <summary>An option that shows again shows its value as it is now.</summary>
    protected override void OnEnable() => PlayEffect();

    protected override void OnCloned(Component original) => onValueChanged = new UIEvent<bool>();

    private void PlayEffect()
    {
        toggleImgTransform.DOKill();
        toggleImgTransform.DOAnchorPosX(_isOn ? OnX : OffX, duration);
        var picture = _isOn ? onImage : offImage;
        toggleImg.DOKill();
        TweenEx.SetAlpha(toggleImg, 1f);
        if (picture != null && toggleImg.sprite != picture) TweenEx.DOCrossfadeImage(toggleImg, picture, duration);
        titleText.text = Localized.GetString(_isOn ? onTitle : offTitle);
        titleText.alignment = _isOn ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        titleText.color = _isOn ? captionOn : captionOff;
        if (track != null)
        {
            track.DOKill();
            track.DOColor(_isOn ? trackOn : trackOff, duration);
        }
    }
}
