using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Geometry;

namespace Tessera.ContentBuilder.Pictures.Art;

/// <summary>
/// What a subject draws on: shapes in painting order. A placement (offset and scale) lets a subject drawn
/// for its own picture also appear inside a larger scene.
/// </summary>
public sealed class Canvas(double width, double height)
{
    private readonly List<Paint> paints = [];

    public double Width { get; } = width;
    public double Height { get; } = height;

    public double OffsetX { get; set; }
    public double OffsetY { get; set; }
    public double Scale { get; set; } = 1;

    public IReadOnlyList<Paint> Paints => paints;

    /// <summary>Set while a subject is placed inside a larger scene: it then draws its figure without its own background.</summary>
    public bool InScene { get; private set; }

    public void Fill(PathsD shape, Tone tone)
    {
        var placed = Scale == 1 && OffsetX == 0 && OffsetY == 0
            ? shape
            : Shapes.Map(shape, p => new PointD(OffsetX + p.x * Scale, OffsetY + p.y * Scale));
        paints.Add(new Paint(placed, tone));
    }

    /// <summary>Draws a subject's figure (without its background), its picture's origin moved to (x, y) and scaled.</summary>
    public void Place(double x, double y, double scale, Action<Canvas> draw)
    {
        var (ox, oy, s, inScene) = (OffsetX, OffsetY, Scale, InScene);
        OffsetX = ox + x * s;
        OffsetY = oy + y * s;
        Scale = s * scale;
        InScene = true;
        draw(this);
        (OffsetX, OffsetY, Scale, InScene) = (ox, oy, s, inScene);
    }
}
