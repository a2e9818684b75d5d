using System.Numerics;

namespace Tessera.Svg.Model;

/// <summary>An axis-aligned rectangle in picture units: minimum corner, width and height.</summary>
/// <param name="x">The smallest x.</param>
/// <param name="y">The smallest y.</param>
/// <param name="width">The extent along x.</param>
/// <param name="height">The extent along y.</param>
public readonly record struct SvgRect(float x, float y, float width, float height)
{
    /// <summary>The left edge.</summary>
    public float xMin => x;
    /// <summary>The lower edge (picture y points up).</summary>
    public float yMin => y;
    /// <summary>The right edge.</summary>
    public float xMax => x + width;
    /// <summary>The upper edge.</summary>
    public float yMax => y + height;
    /// <summary>The corner with the smallest coordinates.</summary>
    public Vector2 min => new(x, y);
    /// <summary>The corner with the largest coordinates.</summary>
    public Vector2 max => new(xMax, yMax);
    /// <summary>Width and height.</summary>
    public Vector2 size => new(width, height);
    /// <summary>The middle point.</summary>
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>Whether the point lies inside or on an edge.</summary>
    public bool Contains(Vector2 point) => point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;
}
