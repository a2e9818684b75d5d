using System.Numerics;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Fonts;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>Keeps a graphic's shape in a geometry buffer, to be drawn several times: behind itself as shadows and outlines, then itself.</summary>
internal sealed class BufferSink(DrawBatch batch, GpuTextures textures, TextGlyphs glyphs) : IGeometrySink
{
    private GeometryBuffer target = null!;
    private Matrix4x4 toWorld = Matrix4x4.Identity;

    /// <summary>
    /// Writes what is added next into <paramref name="buffer"/>, after emptying it; it will be drawn at
    /// <paramref name="placement"/> (offsets aside), which tells whether its images are drawn smaller than they are.
    /// </summary>
    public BufferSink Into(GeometryBuffer buffer, Matrix4x4 placement)
    {
        target = buffer;
        toWorld = placement;
        buffer.Clear();
        return this;
    }

    public void AddQuad(Texture2D? texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        Vector2 uvMin, Vector2 uvMax, Color colour) =>
        target.AddQuad(textures.Find(texture, GpuTextures.Minifies(batch, toWorld, texture, bottomLeft, bottomRight, topLeft, uvMin, uvMax)), bottomLeft, bottomRight, topRight, topLeft, uvMin, uvMax, colour);

    public void AddTriangle(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color colour)
    {
        var minified = texture != null && batch.Minifies(toWorld, a, b, c, uvA, uvB, uvC, new Vector2(texture.width, texture.height));
        target.AddTriangle(textures.Find(texture, minified), a, b, c, uvA, uvB, uvC, colour);
    }

    public void AddMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Color> colours, ReadOnlySpan<int> triangles) =>
        target.AddMesh(vertices, colours, triangles);

    public void AddText(in TextRequest text) => target.Append(glyphs.Get(text));
}
