/*
 * Keeps a plain list of colliders and answers ray and point queries by scanning it from start to
 * end. Each query drops colliders outside the layer mask before testing the shape. The two ray
 * queries then sort hits by distance, while the point query keeps list order.
 */
using System.Numerics;
using Tessera.Engine.Rendering;

namespace Tessera.Engine.Physics2D;

/// <summary>The live 2D colliders of a context and the queries over them.</summary>
internal sealed class PhysicsWorld
{
    private readonly List<Collider2D> colliders = [];

    public IReadOnlyList<Collider2D> Colliders => colliders;

    internal void Add(Collider2D collider) => colliders.Add(collider);

    internal void Remove(Collider2D collider) => colliders.Remove(collider);

    /// <summary>Every collider the ray meets within the distance, nearest first; a zero direction tests the origin point.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        var hits = new List<RaycastHit2D>();
        var length = direction.Length();
        foreach (var collider in colliders)
        {
            if (!InMask(collider, layerMask)) continue;
            // A near-zero direction cannot be normalised without dividing by about zero, so only
            // the origin is tested and hits get distance 0.
            if (length < 1e-12f)
            {
                if (collider.OverlapPoint(origin)) hits.Add(new RaycastHit2D(collider, origin, 0f));
                continue;
            }
            var unit = direction / length;
            if (collider.Intersect(origin, unit, distance, out var at)) hits.Add(new RaycastHit2D(collider, origin + unit * at, at));
        }
        return hits.OrderBy(h => h.distance).ToArray();
    }

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = -1) =>
        colliders.Where(c => InMask(c, layerMask) && c.OverlapPoint(point)).ToArray();

    /// <summary>Colliders met by a 3D ray along z (a camera's ray), nearest along the ray first.</summary>
    public RaycastHit2D[] GetRayIntersectionAll(Ray ray, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        var hits = new List<RaycastHit2D>();
        foreach (var collider in colliders)
        {
            if (!InMask(collider, layerMask)) continue;
            var z = collider.transform.position.Z;
            if (MathF.Abs(ray.direction.Z) < 1e-12f) continue;
            // Solves for where the ray crosses the collider's z plane: origin z -10, direction z 2
            // and collider z 0 give 5.
            var along = (z - ray.origin.Z) / ray.direction.Z;
            // A negative value lies behind the ray's origin.
            if (along < 0f || along > distance) continue;
            var point = ray.GetPoint(along);
            var flat = new Vector2(point.X, point.Y);
            if (collider.OverlapPoint(flat)) hits.Add(new RaycastHit2D(collider, flat, along));
        }
        // OrderBy is stable, so colliders at equal distance stay in list order, which decides the
        // first hit.
        return hits.OrderBy(h => h.distance).ToArray();
    }

    /// <summary>
    /// Layer 3 tests bit 8; the default mask of -1 has all bits set, so it admits every layer.
    /// </summary>
    private static bool InMask(Collider2D collider, int layerMask) => (layerMask & (1 << collider.node.layer)) != 0;
}
