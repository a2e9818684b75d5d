namespace Tessera.Pictures.Art;

/// <summary>How a painted shape is coloured once it is cut into facets.</summary>
/// <param name="Top">base colour (at the top of the shape when <paramref name="Bottom"/> is given)</param>
/// <param name="Bottom">colour at the bottom for a vertical gradient (sky, sea, ground), or none</param>
/// <param name="Relief">how much the facets tilt away from the viewer towards the shape's edge: 0 is flat, 1 a full dome</param>
/// <param name="Detail">how many facets the shape earns per unit of area, relative to others</param>
/// <param name="IsBackdrop">part of the background: its facets are played last</param>
public readonly record struct Tone(Rgb Top, Rgb? Bottom, double Relief, double Detail, bool IsBackdrop)
{
    /// <summary>A rounded body lit from the top left.</summary>
    public static Tone Body(string hex, double relief = 0.8, double detail = 1) => new(Rgb.Hex(hex), null, relief, detail, false);

    /// <summary>A flat part (a sail, a sign, a window).</summary>
    public static Tone Flat(string hex, double detail = 1) => new(Rgb.Hex(hex), null, 0.25, detail, false);

    /// <summary>A background band shading from top to bottom.</summary>
    public static Tone Backdrop(string top, string bottom, double detail = 0.45) => new(Rgb.Hex(top), Rgb.Hex(bottom), 0.15, detail, true);

    /// <summary>A background shape of one colour (a hill, a far roof).</summary>
    public static Tone Far(string hex, double relief = 0.3, double detail = 0.5) => new(Rgb.Hex(hex), null, relief, detail, true);
}
