/*
 * Stores a corner and a size, and computes the edges, corners and centre from them on each read.
 */
using System.Numerics;

namespace Tessera.Svg.Geometry;

/// <summary>An axis-aligned rectangle in picture units: minimum corner, width and height.</summary>
public readonly record struct SvgRect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(xMax, yMax);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>
    /// Points on the edges count as inside; when xMax lies below xMin or yMax below yMin, nothing
    /// is contained.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;
}
