using System.Numerics;

namespace Tessera.Svg.Geometry;

/// <summary>A point in double precision, used while a picture is being built.</summary>
internal readonly record struct Vector2D(double X, double Y)
{
    public static Vector2D operator +(Vector2D p, Vector2D q) => new(p.X + q.X, p.Y + q.Y);
    public static Vector2D operator -(Vector2D p, Vector2D q) => new(p.X - q.X, p.Y - q.Y);
    public static Vector2D operator *(Vector2D p, double s) => new(p.X * s, p.Y * s);
    public double Length => Math.Sqrt(X * X + Y * Y);
    public Vector2 ToVector2() => new((float)X, (float)Y);
}
