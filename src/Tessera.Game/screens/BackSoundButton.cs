/*
 * Plays a click sound when the button on its node is tapped. Stage events choose the clip
 * beforehand and a tap only reads that choice, so the sound follows the latest event received.
 */
using Tessera.Engine.Audio;
using Tessera.Engine.Nodes;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Screens;

/// <summary>The back button's click: the pop-up sound after leaving home was asked for, its ordinary sound otherwise.</summary>
public sealed class BackSoundButton : Behaviour, IEventReceiver<GameStageEvent>
{
    public AudioClip? popUpClip;
    public AudioClip? clip;
    public AudioClip? currentClip;
    public bool isClickable = true;

    private Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        // A clip assigned beforehand is kept until the first stage event replaces it.
        currentClip ??= clip;
        button?.onClick.AddListener(OnTap);
    }

    protected override void Start() => EventBus.Register(this);

    /// <summary>
    /// Any action but BackFromHome puts the ordinary clip back.
    /// </summary>
    public void OnEvent(GameStageEvent e) => currentClip = e.action == GameStageEvent.Action.BackFromHome ? popUpClip : clip;

    private void OnTap()
    {
        if (button != null && !button.enabled) return;
        // Settings that are missing count as sound off.
        if (!isClickable || GameHelper.gameData.Settings?.EffectSound != true) return;
        EffectSoundController.Instance.Play(currentClip);
    }
}
