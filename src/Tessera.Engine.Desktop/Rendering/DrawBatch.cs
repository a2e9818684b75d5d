using System.Numerics;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// Collects coloured, textured triangles in premultiplied alpha and sends them to the GPU in as few
/// draw calls as texture and state changes allow. Positions go through <see cref="Transform"/> on
/// the CPU so that graphics with different transforms still share one draw call. Untextured
/// triangles (meshes) are drawn without a texture stage, the stencil is tested only inside masks,
/// and a mesh that stays the same is kept on the GPU and placed there (<see cref="AddStaticMesh"/>).
/// </summary>
internal sealed class DrawBatch : IFontStashRenderer2, IDisposable
{
    private const int FlushVertexCount = 1 << 18;

    // Texels per pixel past which an image counts as drawn smaller than it is (rounding kept out).
    private const float MinifiedTexels = 1.001f;

    private readonly BasicEffect colourEffect;
    private readonly BasicEffect plainEffect;
    private readonly AlphaTestEffect maskEffect;
    private readonly StaticMeshes staticMeshes;
    private readonly RasterizerState plainRaster = new() { CullMode = CullMode.None, MultiSampleAntiAlias = true };
    private readonly RasterizerState scissorRaster = new() { CullMode = CullMode.None, MultiSampleAntiAlias = true, ScissorTestEnable = true };
    private readonly BlendState noColourWrites = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly StencilStates stencilStates = new();

    private readonly VertexPositionColorTexture[] fill = new VertexPositionColorTexture[4];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4096];
    private int[] indices = new int[6144];
    private int vertexCount;
    private int indexCount;
    // The texture of the triangles gathered so far; null for untextured ones.
    private Texture2D? texture;
    private Matrix4x4 projection = Matrix4x4.Identity;
    private XnaRectangle? scissor;
    private int stencilLevel;
    private MaskWrite maskWrite = MaskWrite.None;
    private bool showMaskGraphic = true;
    private bool drawing;
    private BlendState blend = BlendState.AlphaBlend;

    public DrawBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        colourEffect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        plainEffect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
        staticMeshes = new StaticMeshes(device);
        maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 8 };
        WhiteTexture = new Texture2D(device, 1, 1);
        WhiteTexture.SetData([XnaColor.White]);
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>A one-pixel white texture: plain quads use it so that they batch with sprites.</summary>
    public Texture2D WhiteTexture { get; }

    /// <summary>Carries the positions of everything added next into the projection's space.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// While set, every batch sent is handed here too, as its vertices (premultiplied colours) carried into
    /// clip space and its indices: the frame benchmark draws the engine's own triangles straight, for comparison.
    /// </summary>
    public Action<VertexPositionColorTexture[], int[]>? Recording { get; set; }

    /// <summary>Draw calls sent since the last <see cref="Begin"/>; the benchmark and tests read it.</summary>
    public int DrawCalls { get; private set; }

    public void Begin(Matrix4x4 viewProjection)
    {
        if (drawing) throw new InvalidOperationException("Begin called twice without End");
        drawing = true;
        projection = viewProjection;
        scissor = null;
        stencilLevel = 0;
        maskWrite = MaskWrite.None;
        showMaskGraphic = true;
        DrawCalls = 0;
        Transform = Matrix4x4.Identity;
        blend = BlendState.AlphaBlend;
    }

    public void End()
    {
        Flush();
        drawing = false;
    }

    /// <summary>Changes the view-projection of what follows (a canvas or camera of its own).</summary>
    public void SetProjection(Matrix4x4 viewProjection)
    {
        if (viewProjection == projection) return;
        Flush();
        projection = viewProjection;
    }

    /// <summary>How what follows meets what is drawn (premultiplied alpha blending until changed; a camera pass changes it per layer).</summary>
    public void SetBlend(BlendState state)
    {
        if (ReferenceEquals(state, blend)) return;
        Flush();
        blend = state;
    }

    /// <summary>Clips what follows to a rectangle of render-target pixels (y down), or stops clipping.</summary>
    public void SetScissor(XnaRectangle? rectangle)
    {
        if (rectangle == scissor) return;
        Flush();
        scissor = rectangle;
    }

    /// <summary>
    /// Starts writing a mask: the mask's own graphic, added next, raises the stencil by one where it
    /// covers pixels of the current level. Content drawn after <see cref="EndMaskWrite"/> shows only there.
    /// </summary>
    public void BeginMaskWrite(bool showGraphic)
    {
        Flush();
        maskWrite = MaskWrite.Raise;
        showMaskGraphic = showGraphic;
    }

    public void EndMaskWrite()
    {
        Flush();
        maskWrite = MaskWrite.None;
        stencilLevel++;
    }

    /// <summary>Starts taking a mask away again: its graphic, added next, lowers the stencil where it raised it.</summary>
    public void BeginMaskErase()
    {
        if (stencilLevel == 0) throw new InvalidOperationException("no mask to erase");
        Flush();
        maskWrite = MaskWrite.Lower;
    }

    public void EndMaskErase()
    {
        Flush();
        maskWrite = MaskWrite.None;
        stencilLevel--;
    }

    /// <summary>Fills the whole viewport with one colour, replacing what is there (a camera's background).</summary>
    public void FillViewport(Tessera.Svg.Colors.Color colour)
    {
        Flush();
        var device = GraphicsDevice;
        var c = Premultiply(colour);
        fill[0] = new VertexPositionColorTexture(new XnaVector3(-1f, -1f, 0f), c, XnaVector2.Zero);
        fill[1] = new VertexPositionColorTexture(new XnaVector3(1f, -1f, 0f), c, XnaVector2.Zero);
        fill[2] = new VertexPositionColorTexture(new XnaVector3(-1f, 1f, 0f), c, XnaVector2.Zero);
        fill[3] = new VertexPositionColorTexture(new XnaVector3(1f, 1f, 0f), c, XnaVector2.Zero);
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = plainRaster;
        colourEffect.Projection = XnaMatrix.Identity;
        colourEffect.Texture = WhiteTexture;
        foreach (var pass in colourEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleStrip, fill, 0, 2);
        }
        DrawCalls++;
    }

    /// <summary>
    /// Adds triangles; positions go through <see cref="Transform"/>, colours are premultiplied here. Without an
    /// image they are drawn untextured.
    /// </summary>
    public void AddTriangles(Texture2D? image, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<Tessera.Svg.Colors.Color> colours, Tessera.Svg.Colors.Color tint, ReadOnlySpan<int> triangles)
    {
        if (positions.Length == 0 || triangles.Length == 0) return;
        var start = Reserve(image, positions.Length, triangles.Length);
        var transform = Transform;
        var identity = transform.IsIdentity;
        var uniform = colours.Length == 0 ? Premultiply(tint) : default;
        var plain = uvs.Length == 0;
        for (var i = 0; i < positions.Length; i++)
        {
            ref var v = ref vertices[start + i];
            var p = identity ? positions[i] : Vector3.Transform(positions[i], transform);
            v.Position = new XnaVector3(p.X, p.Y, p.Z);
            v.Color = colours.Length == 0 ? uniform : Premultiply(colours[i] * tint);
            v.TextureCoordinate = plain ? XnaVector2.Zero : new XnaVector2(uvs[i].X, uvs[i].Y);
        }
        for (var i = 0; i < triangles.Length; i++) indices[indexCount + i] = start + triangles[i];
        vertexCount += positions.Length;
        indexCount += triangles.Length;
    }

    /// <summary>Adds an engine mesh at <paramref name="toWorld"/>: its triangles in order, with its vertex colours (none: white) tinted.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 toWorld, Tessera.Svg.Colors.Color tint)
    {
        if (tint.a <= 0f || mesh.triangles.Length == 0) return;
        var vertices = mesh.vertices;
        var saved = Transform;
        Transform = toWorld;
        AddTriangles(null, vertices, default, mesh.colors.Length == vertices.Length ? mesh.colors : [], tint, mesh.triangles);
        Transform = saved;
    }

    /// <summary>
    /// Draws an engine mesh at <paramref name="toWorld"/> from buffers kept on the GPU while its version holds:
    /// placed by the effect's world matrix and tinted by its colour, so a mesh that stays the same is neither
    /// transformed nor premultiplied again frame after frame. While a mask is written it goes the batched way.
    /// </summary>
    public void AddStaticMesh(Mesh mesh, Matrix4x4 toWorld, Tessera.Svg.Colors.Color tint)
    {
        if (tint.a <= 0f || mesh.triangles.Length == 0) return;
        if (maskWrite != MaskWrite.None)
        {
            AddMesh(mesh, toWorld, tint);
            return;
        }
        if (!drawing) throw new InvalidOperationException("add geometry between Begin and End");
        Flush();
        if (Recording != null) RecordMesh(mesh, toWorld, tint);
        var buffers = staticMeshes.For(mesh);
        var device = GraphicsDevice;
        ApplyStates(device, blend, stencilLevel == 0 ? DepthStencilState.None : stencilStates.Test(stencilLevel));
        plainEffect.World = ToXna(toWorld);
        plainEffect.View = XnaMatrix.Identity;
        plainEffect.Projection = ToXna(projection);
        // The effect multiplies its diffuse colour by its alpha itself, which premultiplies the tint.
        plainEffect.DiffuseColor = new XnaVector3(Math.Clamp(tint.r, 0f, 1f), Math.Clamp(tint.g, 0f, 1f), Math.Clamp(tint.b, 0f, 1f));
        plainEffect.Alpha = Math.Clamp(tint.a, 0f, 1f);
        device.SetVertexBuffer(buffers.Vertices!);
        device.Indices = buffers.Indices!;
        foreach (var pass in plainEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, buffers.TriangleCount);
        }
        plainEffect.World = XnaMatrix.Identity;
        plainEffect.DiffuseColor = XnaVector3.One;
        plainEffect.Alpha = 1f;
        DrawCalls++;
    }

    /// <summary>
    /// Whether an image on the triangle <paramref name="a"/>, <paramref name="b"/>, <paramref name="c"/> (placed by
    /// <paramref name="toWorld"/>, with texture coordinates in 0..1 of an image <paramref name="texels"/> large) shows
    /// more than one texel per target pixel along x or y: only then does it need its smaller levels.
    /// </summary>
    public bool Minifies(in Matrix4x4 toWorld, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 texels)
    {
        var placed = toWorld * projection;
        var viewport = GraphicsDevice.Viewport;
        var half = new Vector2(viewport.Width / 2f, viewport.Height / 2f);
        Vector2 Pixel(Vector2 p)
        {
            var clip = Vector4.Transform(new Vector4(p, 0f, 1f), placed);
            return new Vector2(clip.X, clip.Y) / (clip.W == 0f ? 1f : clip.W) * half;
        }
        var origin = Pixel(a);
        var (e1, e2) = (Pixel(b) - origin, Pixel(c) - origin);
        var det = e1.X * e2.Y - e2.X * e1.Y;
        if (MathF.Abs(det) < 1e-6f) return false;
        var (t1, t2) = ((uvB - uvA) * texels, (uvC - uvA) * texels);
        // Texels per pixel along the target's x and y: the columns of texel offsets times the inverse of pixel offsets.
        var alongX = (t1 * e2.Y - t2 * e1.Y) / det;
        var alongY = (t2 * e1.X - t1 * e2.X) / det;
        return MathF.Max(alongX.LengthSquared(), alongY.LengthSquared()) > MinifiedTexels * MinifiedTexels;
    }

    /// <summary>Adds a quad given by its corners (counter-clockwise from bottom-left) and texture coordinates.</summary>
    public void AddQuad(Texture2D? image, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        Vector2 uvMin, Vector2 uvMax, Tessera.Svg.Colors.Color colour)
    {
        var start = Reserve(image ?? WhiteTexture, 4, 6);
        var c = Premultiply(colour);
        Put(start, bottomLeft, new XnaVector2(uvMin.X, uvMax.Y), c);
        Put(start + 1, bottomRight, new XnaVector2(uvMax.X, uvMax.Y), c);
        Put(start + 2, topRight, new XnaVector2(uvMax.X, uvMin.Y), c);
        Put(start + 3, topLeft, new XnaVector2(uvMin.X, uvMin.Y), c);
        AddQuadIndices(start);
    }

    /// <summary>Glyph quads from the font library, in its own y-down text space (see <see cref="Transform"/>).</summary>
    public void DrawQuad(Texture2D glyphs, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var start = Reserve(glyphs, 4, 6);
        PutGlyph(start, topLeft);
        PutGlyph(start + 1, topRight);
        PutGlyph(start + 2, bottomRight);
        PutGlyph(start + 3, bottomLeft);
        AddQuadIndices(start);
    }

    public void Flush()
    {
        if (indexCount == 0) return;
        if (Recording != null) Record();
        var device = GraphicsDevice;
        var viewProjection = ToXna(projection);
        Effect effect;
        if (maskWrite == MaskWrite.None)
        {
            // Outside every mask the stencil is left alone.
            ApplyStates(device, blend, stencilLevel == 0 ? DepthStencilState.None : stencilStates.Test(stencilLevel));
            if (texture == null)
            {
                plainEffect.Projection = viewProjection;
                effect = plainEffect;
            }
            else
            {
                colourEffect.Projection = viewProjection;
                colourEffect.Texture = texture;
                effect = colourEffect;
            }
        }
        else
        {
            ApplyStates(device, maskWrite == MaskWrite.Raise && showMaskGraphic ? BlendState.AlphaBlend : noColourWrites,
                maskWrite == MaskWrite.Raise ? stencilStates.Raise(stencilLevel) : stencilStates.Lower(stencilLevel));
            maskEffect.Projection = viewProjection;
            // The mask's alpha test reads a texture: untextured shapes are tested through white.
            maskEffect.Texture = texture ?? WhiteTexture;
            effect = maskEffect;
        }
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        DrawCalls++;
        vertexCount = 0;
        indexCount = 0;
    }

    private void Record()
    {
        var clip = new VertexPositionColorTexture[vertexCount];
        for (var i = 0; i < vertexCount; i++)
        {
            var v = vertices[i];
            var p = Vector4.Transform(new Vector4(v.Position.X, v.Position.Y, v.Position.Z, 1f), projection);
            clip[i] = new VertexPositionColorTexture(new XnaVector3(p.X / p.W, p.Y / p.W, 0f), v.Color, v.TextureCoordinate);
        }
        Recording!(clip, indices[..indexCount]);
    }

    /// <summary>A mesh drawn from its kept buffers, handed to <see cref="Recording"/> as the batch would have sent it.</summary>
    private void RecordMesh(Mesh mesh, Matrix4x4 toWorld, Tessera.Svg.Colors.Color tint)
    {
        var positions = mesh.vertices;
        var colours = mesh.colors.Length == positions.Length ? mesh.colors : [];
        var clip = new VertexPositionColorTexture[positions.Length];
        var placed = toWorld * projection;
        for (var i = 0; i < positions.Length; i++)
        {
            var p = Vector4.Transform(new Vector4(positions[i], 1f), placed);
            var colour = Premultiply(colours.Length == 0 ? tint : colours[i] * tint);
            clip[i] = new VertexPositionColorTexture(new XnaVector3(p.X / p.W, p.Y / p.W, 0f), colour, XnaVector2.Zero);
        }
        Recording!(clip, [.. mesh.triangles]);
    }

    private void ApplyStates(GraphicsDevice device, BlendState blendState, DepthStencilState stencil)
    {
        device.RasterizerState = scissor.HasValue ? scissorRaster : plainRaster;
        if (scissor.HasValue) device.ScissorRectangle = scissor.Value;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.BlendState = blendState;
        device.DepthStencilState = stencil;
    }

    public static XnaColor Premultiply(Tessera.Svg.Colors.Color c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    public static XnaMatrix ToXna(Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public void Dispose()
    {
        colourEffect.Dispose();
        plainEffect.Dispose();
        maskEffect.Dispose();
        staticMeshes.Dispose();
        plainRaster.Dispose();
        scissorRaster.Dispose();
        noColourWrites.Dispose();
        stencilStates.Dispose();
        WhiteTexture.Dispose();
    }

    private int Reserve(Texture2D? image, int vertexNeed, int indexNeed)
    {
        if (!drawing) throw new InvalidOperationException("add geometry between Begin and End");
        if (image != texture || (vertexCount > 0 && vertexCount + vertexNeed > FlushVertexCount))
        {
            Flush();
            texture = image;
        }
        if (vertexCount + vertexNeed > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + vertexNeed));
        if (indexCount + indexNeed > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + indexNeed));
        return vertexCount;
    }

    private void Put(int at, Vector2 position, XnaVector2 uv, XnaColor colour)
    {
        var p = Vector3.Transform(new Vector3(position, 0f), Transform);
        vertices[at] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, p.Z), colour, uv);
    }

    private void PutGlyph(int at, in VertexPositionColorTexture glyph)
    {
        var p = Vector3.Transform(new Vector3(glyph.Position.X, glyph.Position.Y, 0f), Transform);
        vertices[at] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, p.Z), glyph.Color, glyph.TextureCoordinate);
    }

    private void AddQuadIndices(int start)
    {
        indices[indexCount] = start;
        indices[indexCount + 1] = start + 1;
        indices[indexCount + 2] = start + 2;
        indices[indexCount + 3] = start;
        indices[indexCount + 4] = start + 2;
        indices[indexCount + 5] = start + 3;
        vertexCount += 4;
        indexCount += 6;
    }

    private enum MaskWrite { None, Raise, Lower }
}
