using System.Numerics;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Rendering;
using EngineTexture = Tessera.Engine.Resources.Texture2D;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's textures, made on first draw and made again when a texture's pixels change (its
/// version). A copy has its smaller levels once the texture is drawn smaller than its pixels: sampling through the
/// levels costs every pixel more, and an image drawn at its size or larger never reads them. A copy lives as long as
/// its engine texture.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly ConditionalWeakTable<EngineTexture, Entry> entries = new();
    // Copies replaced by ones with levels; what was batched this frame may still read them.
    private readonly List<Texture2D> retired = [];

    public GpuTextures(GraphicsDevice device) => this.device = device;

    /// <summary>The GPU copy of a texture, or null for none (a plain colour); with its levels when <paramref name="minified"/>.</summary>
    public Texture2D? Find(EngineTexture? texture, bool minified) => texture == null ? null : Get(texture, minified);

    public Texture2D Get(EngineTexture texture, bool minified)
    {
        if (entries.TryGetValue(texture, out var entry))
        {
            if (minified && entry.Texture.LevelCount == 1)
            {
                retired.Add(entry.Texture);
                entry.Texture = Make(texture, levels: true);
                entry.Upload(texture);
            }
            else if (entry.Version != texture.version)
            {
                entry.Upload(texture);
            }
            return entry.Texture;
        }
        entry = new Entry(Make(texture, minified));
        entry.Upload(texture);
        entries.Add(texture, entry);
        return entry.Texture;
    }

    /// <summary>Whether a quad of the texture (corners counter-clockwise from bottom-left, uv y down) is drawn smaller than its pixels.</summary>
    public static bool Minifies(DrawBatch batch, in Matrix4x4 toWorld, EngineTexture? texture,
        Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft,
        Vector2 uvMin, Vector2 uvMax) =>
        texture != null && batch.Minifies(toWorld, bottomLeft, bottomRight, topLeft,
            new(uvMin.X, uvMax.Y), uvMax, uvMin, new(texture.width, texture.height));

    /// <summary>Frees the copies replaced during the frame just drawn.</summary>
    public void EndFrame()
    {
        foreach (var texture in retired) texture.Dispose();
        retired.Clear();
    }

    public void Dispose()
    {
        EndFrame();
        foreach (var pair in entries) pair.Value.Texture.Dispose();
        entries.Clear();
    }

    private Texture2D Make(EngineTexture texture, bool levels) =>
        new(device, texture.width, texture.height, mipmap: levels, SurfaceFormat.Color);

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; set; } = texture;

        public int Version { get; private set; } = int.MinValue;

        /// <summary>Uploads every level: pictures shown smaller than their pixels (thumbnails) stay smooth instead of shimmering.</summary>
        public void Upload(EngineTexture source)
        {
            var level = PixelFormats.ToPremultiplied(source.pixels);
            var (width, height) = (source.width, source.height);
            for (var i = 0; i < Texture.LevelCount; i++)
            {
                Texture.SetData(i, null, level, 0, level.Length);
                if (i + 1 < Texture.LevelCount) (level, width, height) = PixelFormats.HalfSize(level, width, height);
            }
            Version = source.version;
        }
    }
}
