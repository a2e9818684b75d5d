using Clipper2Lib;
using Tessera.Pictures.Art;

namespace Tessera.Pictures.Cutting;

/// <summary>The visible part of one painted shape (<paramref name="PaintIndex"/> is its place in painting order), with what the shader needs to light it as a whole.</summary>
public sealed record Region(int PaintIndex, Tone Tone, double CenterX, double CenterY, double Radius, double Top, double Bottom);

/// <summary>A piece being cut: its rings (an outer outline, holes until they are cut away) and the region it shows.</summary>
public sealed record Facet(Paths64 Rings, Region Region);
