namespace Tessera.Engine.Widgets;

/// <summary>A tappable widget that raises <see cref="onClick"/> for every counted tap.</summary>
public class Button : Selectable
{
    public UIEvent onClick { get; private set; } = new();

    protected override void Tapped() => onClick.Invoke();

    protected internal override void OnCloned(Nodes.Component original) => onClick = new UIEvent();
}
