using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Widgets;

/// <summary>
/// Places the laid-out children of its rectangle (active, not ignoring layout) inside its padding.
/// It lays them out again every layout stage, so added, removed, switched or resized children are
/// always in place by the time the frame is drawn.
/// </summary>
[RequireRectTransform]
public abstract class LayoutGroup : Behaviour, ILayoutController
{
    public RectOffset padding { get; set; } = new();

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The size the group needs for its children and padding.</summary>
    public abstract Vector2 PreferredSize();

    public void SetLayout()
    {
        var children = LaidOutChildren();
        SizeAcross(children, rectTransform.rect.size);
        GetComponent<ContentSizeFitter>()?.Fit(PreferredSize());
        Arrange(children, rectTransform.rect.size);
    }

    /// <summary>Gives children the widths they will have before any height is measured, so wrapped labels measure at their real width.</summary>
    protected virtual void SizeAcross(List<RectTransform> children, Vector2 size)
    {
    }

    protected abstract void Arrange(List<RectTransform> children, Vector2 size);

    /// <summary>The children laid out now, in a list the group keeps and fills afresh on each call: layout runs every frame.</summary>
    protected List<RectTransform> LaidOutChildren()
    {
        laidOut.Clear();
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (LayoutSizes.IsLaidOut(child)) laidOut.Add((RectTransform)child);
        }
        return laidOut;
    }

    private readonly List<RectTransform> laidOut = [];

    protected internal override void OnCloned(Component original) => padding = padding.Copy();
}
