/*
 * Static front for collider queries: each call looks up the current context's physics world and
 * passes its arguments on, so results follow whichever context is current at that moment. The
 * default layerMask of -1 has all bits set and filters out no layer.
 */
using System.Numerics;
using Tessera.Engine.Core;
using Tessera.Engine.Rendering;

namespace Tessera.Engine.Physics2D;

/// <summary>2D collider queries on the current context.</summary>
public static class Physics2D
{
    private static PhysicsWorld World => EngineContext.Current.Physics;

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1) =>
        World.RaycastAll(origin, direction, distance, layerMask);

    /// <summary>The nearest hit, or null.</summary>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        var hits = World.RaycastAll(origin, direction, distance, layerMask);
        // The world sorts hits by distance, so the first is the nearest.
        return hits.Length == 0 ? null : hits[0];
    }

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = -1) => World.OverlapPointAll(point, layerMask);

    /// <summary>
    /// Picks the collider registered first among those under the point, regardless of depth.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = -1) => World.OverlapPointAll(point, layerMask).FirstOrDefault();

    public static RaycastHit2D[] GetRayIntersectionAll(Ray ray, float distance = float.PositiveInfinity, int layerMask = -1) =>
        World.GetRayIntersectionAll(ray, distance, layerMask);
}
