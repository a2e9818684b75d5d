using Tessera.Engine.Audio;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Services;

namespace Tessera.Game.Screens;

/// <summary>A button's click sound: played on a tap while effect sounds are on, unless the button is switched off.</summary>
public sealed class SoundButton : Behaviour, IPointerClickHandler
{
    public const float TouchRange = 20f;

    public AudioClip? clip;
    public bool isClickable = true;

    /// <summary>A tap whose pointer moved more than <see cref="TouchRange"/> pixels is a drag and stays silent.</summary>
    public bool hasTouchRange;

    private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!enabled || button != null && !button.enabled || !isClickable) return;
        if (hasTouchRange && !Selectable.IsTap(eventData.pressPosition, eventData.position, TouchRange)) return;
        EffectSoundController.Instance.Play(clip);
    }
}
