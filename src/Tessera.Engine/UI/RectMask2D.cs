using Tessera.Engine.Nodes;

namespace Tessera.Engine.UI;

/// <summary>Clips the node's children to its rectangle; they are neither drawn nor hit outside it.</summary>
[RequireRectTransform]
public sealed class RectMask2D : Behaviour
{
}
