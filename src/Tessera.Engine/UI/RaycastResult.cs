/*
 * Carries one raycast hit, pairing the graphic with the canvas, camera and point that found it.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;

namespace Tessera.Engine.UI;

/// <summary>A graphic under a screen point.</summary>
public readonly record struct RaycastResult(Graphic graphic, Canvas canvas, Camera? eventCamera, Vector2 screenPosition, Vector3 worldPosition)
{
    public Node node => graphic.node;
}
