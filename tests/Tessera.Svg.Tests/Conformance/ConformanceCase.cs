namespace Tessera.Svg.Tests.Conformance;

/// <summary>A colour a probe expects, straight (not premultiplied); alpha 0 for a spot where nothing is drawn.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba None = new(0, 0, 0, 0);
    public static readonly Rgba Black = new(0, 0, 0);

    public override string ToString() => A == 0 ? "nothing" : $"rgba({R}, {G}, {B}, {A})";
}

/// <summary>A spot of the document, in its own user units (y down), and the colour drawn there.</summary>
public readonly record struct Probe(double X, double Y, Rgba Expected)
{
    public override string ToString() => $"({X}, {Y}) {Expected}";
}

/// <summary>
/// One behaviour: a small document drawn onto a 20 × 20 canvas (unless it sets its own) and the pixels that show
/// the behaviour. <paramref name="Body"/> goes inside the root svg; <paramref name="Root"/> replaces the root's size.
/// </summary>
public sealed record ConformanceCase(string Name, string Body, Probe[] Probes, string Root = "width='20' height='20' viewBox='0 0 20 20'")
{
    public string Document => $"<svg xmlns='http://www.w3.org/2000/svg' {Root}>{Body}</svg>";

    public override string ToString() => Name;
}
