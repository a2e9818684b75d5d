using Microsoft.Xna.Framework.Graphics;
using EngineRenderTexture = Tessera.Engine.Rendering.RenderTexture;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// The device targets of the engine's render textures, made on first use (again when a texture's size is
/// not the target's) and freed once the texture is released; and the scratch targets camera passes draw
/// their cameras into, one per size.
/// </summary>
internal sealed class GpuRenderTargets(GraphicsDevice device) : IDisposable
{
    private readonly Dictionary<EngineRenderTexture, OffscreenTarget> targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int, int), OffscreenTarget> scratch = [];

    /// <summary>The target of a texture that is not released.</summary>
    public OffscreenTarget Get(EngineRenderTexture texture)
    {
        if (texture.isReleased) throw new InvalidOperationException($"the render texture '{texture.name}' was released");
        if (targets.TryGetValue(texture, out var target) && target.width == texture.width && target.height == texture.height) return target;
        target?.Dispose();
        target = new OffscreenTarget(device, texture.width, texture.height);
        targets[texture] = target;
        return target;
    }

    /// <summary>A target of the size for a camera pass to draw its camera into; the same one each frame.</summary>
    public OffscreenTarget Scratch(int width, int height)
    {
        if (scratch.TryGetValue((width, height), out var target)) return target;
        target = new OffscreenTarget(device, width, height);
        scratch[(width, height)] = target;
        return target;
    }

    /// <summary>Frees the targets of released textures.</summary>
    public void DropReleased()
    {
        foreach (var texture in targets.Keys.Where(t => t.isReleased).ToArray())
        {
            targets[texture].Dispose();
            targets.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var target in targets.Values.Concat(scratch.Values)) target.Dispose();
        targets.Clear();
        scratch.Clear();
    }
}
