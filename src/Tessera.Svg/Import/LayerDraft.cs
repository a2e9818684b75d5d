using Tessera.Svg.Colors;
using Tessera.Svg.Geometry;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Tessellation;

namespace Tessera.Svg.Import;

/// <summary>One shape while the picture is built: its triangles still in user units.</summary>
internal sealed record ShapeDraft(SvgShapeType Type, UserTriangles Triangles, BoundsD Bounds, Color32 Color, float Opacity);

/// <summary>One element's shapes while the picture is built.</summary>
internal sealed record LayerDraft(string ElementName, ElementAttributes Attributes, List<ShapeDraft> Shapes);
