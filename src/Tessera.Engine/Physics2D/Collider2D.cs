using System.Numerics;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Physics2D;

/// <summary>A 2D touch area in its node's xy plane; rays and point tests find it while it is live.</summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 offset { get; set; }

    /// <summary>Whether a world point, seen along z, lies inside.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>Where a world ray in the xy plane first meets the area: the distance along the unit direction, 0 when it starts inside.</summary>
    internal abstract bool Intersect(Vector2 origin, Vector2 direction, float maxDistance, out float distance);

    /// <summary>The world-space box around the area.</summary>
    public abstract Rect bounds { get; }

    internal override void OnBecameLive() => node.Context.Physics.Add(this);

    internal override void OnStoppedLive() => node.Context.Physics.Remove(this);
}
