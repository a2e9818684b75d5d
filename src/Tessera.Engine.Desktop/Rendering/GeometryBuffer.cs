using System.Numerics;
using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Rendering;
using Tessera.Svg.Colors;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// The triangles of one UI graphic in its own space, kept between frames while the graphic's shape
/// is unchanged; its colour is applied when drawn, so fades cost nothing. Effects draw it again
/// shifted and recoloured (outlines, shadows). Triangles are grouped in runs of one texture.
/// </summary>
internal sealed class GeometryBuffer : IFontStashRenderer2
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colours = [];
    private readonly List<int> triangles = [];
    private readonly List<Run> runs = [];
    private Color[] recoloured = [];

    public GeometryBuffer(GraphicsDevice device) => GraphicsDevice = device;

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Carries glyph quads from the font library's y-down space into the graphic's space.</summary>
    public Matrix4x4 GlyphTransform { get; set; } = Matrix4x4.Identity;

    public bool IsEmpty => triangles.Count == 0;

    public void Clear()
    {
        positions.Clear();
        uvs.Clear();
        colours.Clear();
        triangles.Clear();
        runs.Clear();
    }

    /// <summary>A quad from its corners counter-clockwise from the bottom-left; uv y runs down the image.</summary>
    public void AddQuad(Texture2D? texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        Vector2 uvMin, Vector2 uvMax, Color colour)
    {
        var first = BeginRun(texture);
        Add(new Vector3(bottomLeft, 0f), new Vector2(uvMin.X, uvMax.Y), colour);
        Add(new Vector3(bottomRight, 0f), uvMax, colour);
        Add(new Vector3(topRight, 0f), new Vector2(uvMax.X, uvMin.Y), colour);
        Add(new Vector3(topLeft, 0f), uvMin, colour);
        AddQuadTriangles(first);
        EndRun();
    }

    public void AddTriangle(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color colour)
    {
        var first = BeginRun(texture);
        Add(new Vector3(a, 0f), uvA, colour);
        Add(new Vector3(b, 0f), uvB, colour);
        Add(new Vector3(c, 0f), uvC, colour);
        triangles.Add(first);
        triangles.Add(first + 1);
        triangles.Add(first + 2);
        EndRun();
    }

    /// <summary>Untextured triangles with a colour per vertex (none: white).</summary>
    public void AddMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Color> vertexColours, ReadOnlySpan<int> meshTriangles)
    {
        var first = BeginRun(null);
        for (var i = 0; i < vertices.Length; i++) Add(vertices[i], Vector2.Zero, vertexColours.Length == vertices.Length ? vertexColours[i] : Color.white);
        foreach (var index in meshTriangles)
        {
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentOutOfRangeException(nameof(meshTriangles), $"triangle index {index} is beyond the {vertices.Length} vertices");
            triangles.Add(first + index);
        }
        EndRun();
    }

    /// <summary>Adds another buffer's triangles after these, with their textures and colours.</summary>
    public void Append(GeometryBuffer other)
    {
        for (var r = 0; r < other.runs.Count; r++)
        {
            var run = other.runs[r];
            var first = BeginRun(run.Texture);
            for (var v = run.FirstVertex; v < run.FirstVertex + run.VertexCount; v++) Add(other.positions[v], other.uvs[v], other.colours[v]);
            for (var t = run.FirstTriangle; t < run.FirstTriangle + run.TriangleCount; t++) triangles.Add(first + other.triangles[t]);
            EndRun();
        }
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var first = BeginRun(texture);
        AddGlyph(bottomLeft);
        AddGlyph(bottomRight);
        AddGlyph(topRight);
        AddGlyph(topLeft);
        AddQuadTriangles(first);
        EndRun();
    }

    /// <summary>
    /// Draws the triangles shifted by <paramref name="offset"/> (in the graphic's space) with their
    /// colours multiplied by <paramref name="tint"/>; with <paramref name="flatColour"/> every vertex
    /// takes that colour and keeps only its own alpha (outlines and shadows).
    /// </summary>
    public void DrawTo(DrawBatch batch, Matrix4x4 toWorld, Vector2 offset, Color tint, Color? flatColour = null)
    {
        if (IsEmpty) return;
        var saved = batch.Transform;
        batch.Transform = offset == Vector2.Zero ? toWorld : Matrix4x4.CreateTranslation(offset.X, offset.Y, 0f) * toWorld;
        var allPositions = CollectionsMarshal.AsSpan(positions);
        var allUvs = CollectionsMarshal.AsSpan(uvs);
        var allColours = CollectionsMarshal.AsSpan(colours);
        var allTriangles = CollectionsMarshal.AsSpan(triangles);
        foreach (var run in runs)
        {
            ReadOnlySpan<Color> runColours = allColours.Slice(run.FirstVertex, run.VertexCount);
            if (flatColour is { } flat) runColours = Recolour(runColours, flat);
            batch.AddTriangles(run.Texture,
                allPositions.Slice(run.FirstVertex, run.VertexCount),
                allUvs.Slice(run.FirstVertex, run.VertexCount),
                runColours, tint,
                allTriangles.Slice(run.FirstTriangle, run.TriangleCount));
        }
        batch.Transform = saved;
    }

    private ReadOnlySpan<Color> Recolour(ReadOnlySpan<Color> source, Color flat)
    {
        if (recoloured.Length < source.Length) recoloured = new Color[source.Length];
        for (var i = 0; i < source.Length; i++) recoloured[i] = flat.WithAlpha(flat.a * source[i].a);
        return recoloured.AsSpan(0, source.Length);
    }

    /// <summary>Starts (or continues) the run of a texture; returns the run-relative index of the next vertex.</summary>
    private int BeginRun(Texture2D? texture)
    {
        if (runs.Count == 0 || runs[^1].Texture != texture)
            runs.Add(new Run(texture, positions.Count, triangles.Count, 0, 0));
        return positions.Count - runs[^1].FirstVertex;
    }

    private void EndRun()
    {
        var run = runs[^1];
        runs[^1] = run with { VertexCount = positions.Count - run.FirstVertex, TriangleCount = triangles.Count - run.FirstTriangle };
    }

    private void Add(Vector3 position, Vector2 uv, Color colour)
    {
        positions.Add(position);
        uvs.Add(uv);
        colours.Add(colour);
    }

    private void AddGlyph(in VertexPositionColorTexture glyph)
    {
        var c = glyph.Color;
        Add(Vector3.Transform(new Vector3(glyph.Position.X, glyph.Position.Y, 0f), GlyphTransform),
            new Vector2(glyph.TextureCoordinate.X, glyph.TextureCoordinate.Y),
            new Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f));
    }

    private void AddQuadTriangles(int first)
    {
        triangles.Add(first);
        triangles.Add(first + 1);
        triangles.Add(first + 2);
        triangles.Add(first);
        triangles.Add(first + 2);
        triangles.Add(first + 3);
    }

    private readonly record struct Run(Texture2D? Texture, int FirstVertex, int FirstTriangle, int VertexCount, int TriangleCount);
}
