using System.Numerics;
using Tessera.Svg.Colors;

namespace Tessera.Svg.Model;

/// <summary>
/// All shapes of a picture in one mesh, drawn in layer order. Built once per picture; <see cref="Refresh"/>
/// rewrites only the colours from the fill records and the triangle order from the layer list, so a repaint
/// never parses or tessellates again.
/// </summary>
public sealed class SvgPictureMesh
{
    private readonly Dictionary<SvgShape, Span> spans = new(ReferenceEqualityComparer.Instance);
    private readonly int[] shapeTriangles;

    /// <summary>Gathers the picture's shapes into one mesh; call <see cref="Refresh"/> before the first draw.</summary>
    public SvgPictureMesh(SvgPicture picture)
    {
        Picture = picture;
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var shape in picture.shapes)
        {
            vertexCount += shape.vertices.Length;
            indexCount += shape.triangles.Length;
        }
        vertices = new Vector3[vertexCount];
        colors = new Color[vertexCount];
        triangles = new int[indexCount];
        shapeTriangles = new int[indexCount];
        var v = 0;
        var t = 0;
        foreach (var shape in picture.shapes)
        {
            if (spans.ContainsKey(shape)) continue;
            for (var i = 0; i < shape.vertices.Length; i++) vertices[v + i] = new Vector3(shape.vertices[i], 0f);
            for (var i = 0; i < shape.triangles.Length; i++) shapeTriangles[t + i] = shape.triangles[i] + v;
            spans[shape] = new Span(v, shape.vertices.Length, t, shape.triangles.Length);
            v += shape.vertices.Length;
            t += shape.triangles.Length;
        }
    }

    /// <summary>The picture the mesh draws.</summary>
    public SvgPicture Picture { get; }

    /// <summary>Positions in picture units; z steps by the profile's depth offset in drawing order.</summary>
    public Vector3[] vertices { get; }

    /// <summary>One colour per vertex, from its shape's fill at the last refresh.</summary>
    public Color[] colors { get; }

    /// <summary>Three indices per triangle, in drawing order.</summary>
    public int[] triangles { get; }

    /// <summary>How many indices of <see cref="triangles"/> are drawn (shapes dropped from the layer list are not).</summary>
    public int TriangleIndexCount { get; private set; }

    /// <summary>Colours from the fills (colour × opacity × tint; the tint's alpha fades everything), order from the layers.</summary>
    public void Refresh(Color tint)
    {
        var picture = Picture;
        var depthStep = picture.profile.DepthOffset;
        var perLayer = picture.profile.CompressDepth;
        var written = 0;
        var step = 0;
        foreach (var layer in picture.layers)
        {
            foreach (var shape in layer.shapes)
            {
                // A shape listed twice (a hand-built layer list) is drawn once.
                if (!spans.TryGetValue(shape, out var span) || written + span.IndexCount > triangles.Length) continue;
                var fill = shape.fill;
                var c = fill.color;
                var colour = new Color(c.r / 255f * tint.r, c.g / 255f * tint.g, c.b / 255f * tint.b, c.a / 255f * fill.opacity * tint.a);
                var z = -step * depthStep;
                for (var i = span.VertexStart; i < span.VertexStart + span.VertexCount; i++)
                {
                    colors[i] = colour;
                    vertices[i].Z = z;
                }
                Array.Copy(shapeTriangles, span.IndexStart, triangles, written, span.IndexCount);
                written += span.IndexCount;
                if (!perLayer) step++;
            }
            if (perLayer) step++;
        }
        TriangleIndexCount = written;
    }

    private readonly record struct Span(int VertexStart, int VertexCount, int IndexStart, int IndexCount);
}
