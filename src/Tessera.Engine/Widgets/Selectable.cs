using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Widgets;

/// <summary>
/// A widget the player taps. A tap counts only when the pointer moved at most <see cref="tapThreshold"/>
/// screen pixels between press and release and no drag (of a scroll view behind it) took the press.
/// While pressed the target graphic is tinted; only its red, green and blue change, so fades of its
/// alpha by the game keep working.
/// </summary>
[RequireRectTransform]
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    private Graphic? tinted;
    private Color tintBase;

    public bool interactable { get; set; } = true;

    /// <summary>The graphic that shows the press; the widget's own graphic when not set.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>Screen pixels the pointer may move between press and release for a tap.</summary>
    public float tapThreshold { get; set; } = 20f;

    /// <summary>Multiplies the target graphic's colour while pressed; white shows no press.</summary>
    public Color pressedTint { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>Taps are taken: enabled, active, interactable and not inside a non-interactable canvas group.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.InteractableAt(transform);

    /// <summary>The tap rule on its own: press and release at most <paramref name="threshold"/> pixels apart.</summary>
    public static bool IsTap(Vector2 pressPosition, Vector2 releasePosition, float threshold) =>
        Vector2.Distance(pressPosition, releasePosition) <= threshold;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        ShowPressed(true);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => ShowPressed(false);

    public virtual void OnPointerExit(PointerEventData eventData) => ShowPressed(false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.dragging || !IsInteractable()) return;
        if (!IsTap(eventData.pressPosition, eventData.position, tapThreshold)) return;
        Tapped();
    }

    /// <summary>What a counted tap does.</summary>
    protected abstract void Tapped();

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable() => ShowPressed(false);

    private void ShowPressed(bool pressed)
    {
        if (pressed)
        {
            if (tinted != null || targetGraphic is not { } graphic || !IsAlive(graphic)) return;
            tinted = graphic;
            tintBase = graphic.color;
            graphic.color = new Color(tintBase.r * pressedTint.r, tintBase.g * pressedTint.g, tintBase.b * pressedTint.b, graphic.color.a);
            return;
        }
        if (tinted == null) return;
        if (IsAlive(tinted)) tinted.color = tintBase with { a = tinted.color.a };
        tinted = null;
    }
}
