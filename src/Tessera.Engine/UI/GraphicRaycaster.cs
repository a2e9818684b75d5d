using Tessera.Engine.Nodes;

namespace Tessera.Engine.UI;

/// <summary>
/// Lets pointer events reach the graphics of its canvas. A canvas without a live raycaster takes no
/// pointer events; switching it off blocks that canvas's input and lets events pass to what lies below.
/// </summary>
[RequireRectTransform]
public sealed class GraphicRaycaster : Behaviour
{
}
