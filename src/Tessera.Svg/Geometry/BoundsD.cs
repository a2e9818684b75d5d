namespace Tessera.Svg.Geometry;

/// <summary>A bounding box in double precision that starts empty and grows point by point.</summary>
internal readonly record struct BoundsD(double MinX, double MinY, double MaxX, double MaxY)
{
    public static BoundsD Empty => new(double.PositiveInfinity, double.PositiveInfinity, double.NegativeInfinity, double.NegativeInfinity);

    public bool IsEmpty => MinX > MaxX || MinY > MaxY;

    public BoundsD Add(Vector2D p) => new(Math.Min(MinX, p.X), Math.Min(MinY, p.Y), Math.Max(MaxX, p.X), Math.Max(MaxY, p.Y));

    public BoundsD Union(BoundsD other) => new(Math.Min(MinX, other.MinX), Math.Min(MinY, other.MinY),
        Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY));
}
