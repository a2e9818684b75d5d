using Tessera.Engine.UI;

namespace Tessera.Engine.Widgets;

/// <summary>An on/off switch: a tap flips it; its <see cref="graphic"/> shows while it is on.</summary>
public class Toggle : Selectable
{
    private bool on = true;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? graphic { get; set; }

    public UIEvent<bool> onValueChanged { get; private set; } = new();

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void Tapped() => isOn = !isOn;

    protected override void Start() => ShowState();

    protected internal override void OnCloned(Nodes.Component original) => onValueChanged = new UIEvent<bool>();

    private void Set(bool value, bool notify)
    {
        if (on == value) return;
        on = value;
        ShowState();
        if (notify) onValueChanged.Invoke(on);
    }

    private void ShowState()
    {
        if (graphic != null && IsAlive(graphic)) graphic.enabled = on;
    }
}
