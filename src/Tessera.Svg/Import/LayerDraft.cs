using Clipper2Lib;
using Tessera.Svg.Colors;
using Tessera.Svg.Geometry;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Tessellation;

namespace Tessera.Svg.Import;

/// <summary>
/// One shape while the picture is built: its triangles still in user units, or (when only outlines are read) the
/// area it covers on Clipper's grid.
/// </summary>
internal sealed record ShapeDraft(SvgShapeType Type, UserTriangles Triangles, BoundsD Bounds, Color32 Color, float Opacity, Paths64? Region = null);

/// <summary>One element's shapes while the picture is built.</summary>
internal sealed record LayerDraft(string ElementName, ElementAttributes Attributes, List<ShapeDraft> Shapes);
