using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Rendering;
using EngineTexture = Tessera.Engine.Resources.Texture2D;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's textures, with their smaller levels, made on first draw and made
/// again when a texture's pixels change (its version). A copy lives as long as its engine texture.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly ConditionalWeakTable<EngineTexture, Entry> entries = new();

    public GpuTextures(GraphicsDevice device) => this.device = device;

    /// <summary>The GPU copy of a texture, or null for none (a plain colour).</summary>
    public Texture2D? Find(EngineTexture? texture) => texture == null ? null : Get(texture);

    public Texture2D Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.version) return entry.Texture;
            entry.Upload(texture);
            return entry.Texture;
        }
        entry = new Entry(new Texture2D(device, texture.width, texture.height, mipmap: true, SurfaceFormat.Color));
        entry.Upload(texture);
        entries.Add(texture, entry);
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var pair in entries) pair.Value.Texture.Dispose();
        entries.Clear();
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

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
