using Tessera.Engine.Nodes;

namespace Tessera.Engine.UI;

/// <summary>Clips the node's children to the shape of its graphic; they are neither drawn nor hit outside it.</summary>
[RequireRectTransform]
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic { get; set; } = true;
}
