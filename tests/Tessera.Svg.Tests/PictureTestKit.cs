/*
 * Gives the picture tests common import settings, a mesh measurement and access to fixture files.
 * ImportBody wraps a fragment in an svg root and imports it, with Exact unless the caller passes a
 * profile, and Area measures the resulting shapes.
 */
using Tessera.Svg.Import;
using Tessera.Svg.Model;

namespace Tessera.Svg.Tests;

/// <summary>Profiles and measurements shared by the picture tests.</summary>
internal static class PictureTestKit
{
    /// <summary>One picture unit per user unit, curves within 0.01, no welding.</summary>
    public static readonly SvgRenderProfile Exact = new()
    {
        VerticesPerMeter = 100,
        Scale = 1,
        MeshCompression = MeshCompression.Off,
        CompressDepth = false,
        OptimizeMesh = true,
        GenerateCollider = false,
    };

    public static SvgPicture ImportBody(string body, SvgRenderProfile? profile = null, string rootAttributes = "") =>
        SvgImporter.Import($"<svg xmlns=\"http://www.w3.org/2000/svg\" {rootAttributes}>{body}</svg>", profile ?? Exact);

    /// <summary>
    /// Adds up unsigned triangle areas, so winding does not matter, but overlapping triangles count
    /// twice and a mesh that overlaps itself measures too large.
    /// </summary>
    public static double Area(SvgShape shape)
    {
        var sum = 0.0;
        var v = shape.vertices;
        var t = shape.triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var a = v[t[i]];
            var b = v[t[i + 1]];
            var c = v[t[i + 2]];
            // Half the cross product of two edges: (0,0), (4,0), (0,4) gives |4·4 − 0·0| / 2 = 8.
            sum += Math.Abs((b.X - a.X) * (double)(c.Y - a.Y) - (c.X - a.X) * (double)(b.Y - a.Y)) / 2;
        }
        return sum;
    }

    public static string FixturePath(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name);

    public static string Fixture(string name) => File.ReadAllText(FixturePath(name));
}
