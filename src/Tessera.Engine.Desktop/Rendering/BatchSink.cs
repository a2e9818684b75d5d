/*
 * Sends quads, triangles, meshes and text to the draw batch as they arrive, all under one matrix
 * and one tint held as state. At must be called before the first add for a new drawing, since both
 * values stay in force until it is called again. Textured quads and triangles are first measured
 * under that matrix, so the texture lookup knows whether the image is drawn smaller than it is.
 */
using System.Numerics;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Fonts;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>Takes a drawable's geometry straight into the batch, placed in the world and tinted: one drawing, nothing kept.</summary>
internal sealed class BatchSink(DrawBatch batch, GpuTextures textures, TextGlyphs glyphs) : IGeometrySink
{
    /// <summary>
    /// Scratch space that AddTriangle overwrites in full on each call, so nothing carries over
    /// between triangles.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[3];
    private readonly Vector2[] cornerUvs = new Vector2[3];
    private readonly Color[] cornerColours = new Color[3];
    private Matrix4x4 toWorld = Matrix4x4.Identity;
    private Color tint = Color.white;

    /// <summary>Where what is added next goes and how it is tinted.</summary>
    public BatchSink At(Matrix4x4 placement, Color colour)
    {
        toWorld = placement;
        tint = colour;
        return this;
    }

    public void AddQuad(Texture2D? texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        Vector2 uvMin, Vector2 uvMax, Color colour)
    {
        batch.Transform = toWorld;
        var minified = GpuTextures.Minifies(batch, toWorld, texture, bottomLeft, bottomRight, topLeft, uvMin, uvMax);
        // The tint is multiplied in here because the batch's quad call takes a single colour,
        // while its triangle call takes the tint separately.
        batch.AddQuad(textures.Find(texture, minified), bottomLeft, bottomRight, topRight, topLeft, uvMin, uvMax, colour * tint);
    }

    public void AddTriangle(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color colour)
    {
        (corners[0], corners[1], corners[2]) = (new Vector3(a, 0f), new Vector3(b, 0f), new Vector3(c, 0f));
        (cornerUvs[0], cornerUvs[1], cornerUvs[2]) = (uvA, uvB, uvC);
        cornerColours.AsSpan().Fill(colour);
        batch.Transform = toWorld;
        // Without a texture there is no size to measure, so the triangle counts as not minified.
        var minified = texture != null && batch.Minifies(toWorld, a, b, c, uvA, uvB, uvC, new Vector2(texture.width, texture.height));
        batch.AddTriangles(textures.Find(texture, minified), corners, cornerUvs, cornerColours, tint, [0, 1, 2]);
    }

    public void AddMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Color> colours, ReadOnlySpan<int> triangles)
    {
        batch.Transform = toWorld;
        // Raw meshes are drawn without a texture, so the texture coordinates stay empty.
        batch.AddTriangles(null, vertices, default, colours, tint, triangles);
    }

    public void AddMesh(Mesh mesh) => batch.AddStaticMesh(mesh, toWorld, tint);

    public void AddText(in TextRequest text) => glyphs.Get(text).DrawTo(batch, toWorld, Vector2.Zero, tint);
}
