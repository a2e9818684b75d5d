using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Tessera.Engine.Core.Texture2D;

namespace Tessera.Engine.Rendering.Gpu;

/// <summary>
/// The GPU copies of the engine's textures, made on first draw and made again when a texture's
/// pixels change (its version). A copy lives as long as its engine texture.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly ConditionalWeakTable<EngineTexture, Entry> entries = new();

    public GpuTextures(GraphicsDevice device) => this.device = device;

    public Texture2D Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.version) return entry.Texture;
            entry.Upload(texture);
            return entry.Texture;
        }
        entry = new Entry(new Texture2D(device, texture.width, texture.height));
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

        public void Upload(EngineTexture source)
        {
            Texture.SetData(PixelFormats.ToPremultiplied(source.pixels));
            Version = source.version;
        }
    }
}
