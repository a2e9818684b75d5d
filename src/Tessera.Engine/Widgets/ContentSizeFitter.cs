using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Widgets;

public enum FitMode
{
    /// <summary>The size is left alone.</summary>
    Unconstrained,

    /// <summary>The size follows the preferred size of the layout group or label on the node.</summary>
    PreferredSize,
}

/// <summary>
/// Sizes its rectangle to what its layout group or label needs, around its pivot. With a layout group
/// on the same node the group does the fitting itself, just before it places its children.
/// </summary>
[RequireRectTransform]
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public FitMode horizontalFit { get; set; }

    public FitMode verticalFit { get; set; }

    public void SetLayout()
    {
        if (GetComponent<LayoutGroup>() is { enabled: true }) return;
        if (GetComponent<Text>() is not { enabled: true } text) return;
        var rect = (RectTransform)transform;
        if (horizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, text.preferredWidth);
        if (verticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, text.preferredHeight);
    }

    internal void Fit(Vector2 preferred)
    {
        if (!isActiveAndEnabled) return;
        var rect = (RectTransform)transform;
        if (horizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, preferred.X);
        if (verticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, preferred.Y);
    }
}
