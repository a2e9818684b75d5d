using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Widgets;

/// <summary>A child's wishes to the layout group that places it; a negative size means "no wish".</summary>
[RequireRectTransform]
public sealed class LayoutElement : Behaviour
{
    /// <summary>The group leaves this child where it is and gives it no room.</summary>
    public bool ignoreLayout { get; set; }

    public float preferredWidth { get; set; } = -1f;

    public float preferredHeight { get; set; } = -1f;

    /// <summary>A share of the room left over; children with a positive value grow into it.</summary>
    public float flexibleWidth { get; set; } = -1f;

    public float flexibleHeight { get; set; } = -1f;
}
