/*
 * Tests points and rays against a box by taking them into the node's own space, where the box is
 * axis-aligned whatever the node's rotation. Only the bounds go the other way, from local corners
 * to world space. A node scaled to nothing gives NaN local values, which fail the comparisons, so
 * it is not hit.
 */
using System.Numerics;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Physics2D;

/// <summary>A box touch area of <see cref="size"/> around <see cref="Collider2D.offset"/>, in the node's space (it turns and scales with it).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var local = transform.InverseTransformPoint(new Vector3(worldPoint, transform.position.Z));
        // The absolute value lets a negative size cover the same area as a positive one.
        var half = Vector2.Abs(size) * 0.5f;
        return MathF.Abs(local.X - offset.X) <= half.X && MathF.Abs(local.Y - offset.Y) <= half.Y;
    }

    public override Rect bounds
    {
        get
        {
            var half = size * 0.5f;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            // All four corners are needed because the node may be turned: a unit box at 45 degrees
            // has bounds about 1.41 wide.
            foreach (var corner in new[] { new Vector2(-half.X, -half.Y), new Vector2(-half.X, half.Y), new Vector2(half.X, half.Y), new Vector2(half.X, -half.Y) })
            {
                var world = transform.TransformPoint(new Vector3(offset + corner, 0f));
                min = Vector2.Min(min, new Vector2(world.X, world.Y));
                max = Vector2.Max(max, new Vector2(world.X, world.Y));
            }
            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>Slab test in the box's own space; the affine map keeps the ray's parameter, so distances stay world distances.</summary>
    internal override bool Intersect(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        distance = 0f;
        var z = transform.position.Z;
        var localOrigin = transform.InverseTransformPoint(new Vector3(origin, z));
        // Left unnormalized on purpose of the distance: at node scale 2 a unit step becomes 0.5,
        // so a ray from world x -3 meets a box of size 1 at distance 2.
        var localDirection = transform.InverseTransformVector(new Vector3(direction, 0f));
        var half = Vector2.Abs(size) * 0.5f;
        var min = offset - half;
        var max = offset + half;
        // Starting at 0 drops hits behind the origin and gives 0 for a ray that starts inside.
        var enter = 0f;
        var exit = maxDistance;
        if (!Slab(localOrigin.X, localDirection.X, min.X, max.X, ref enter, ref exit)) return false;
        if (!Slab(localOrigin.Y, localDirection.Y, min.Y, max.Y, ref enter, ref exit)) return false;
        distance = enter;
        return true;
    }

    /// <summary>
    /// Narrows the range enter to exit to the part of the ray between two parallel edges; false
    /// means nothing is left.
    /// </summary>
    private static bool Slab(float start, float step, float min, float max, ref float enter, ref float exit)
    {
        // A ray parallel to the edges never crosses them, so only its start decides, and the
        // division is avoided.
        if (MathF.Abs(step) < 1e-12f) return start >= min && start <= max;
        var t1 = (min - start) / step;
        var t2 = (max - start) / step;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }
}
