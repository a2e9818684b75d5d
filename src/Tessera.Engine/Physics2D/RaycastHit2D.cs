using System.Numerics;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Physics2D;

/// <summary>A collider met by a ray: where, and how far along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D collider, Vector2 point, float distance)
{
    public Transform transform => collider.transform;

    public Node node => collider.node;
}
