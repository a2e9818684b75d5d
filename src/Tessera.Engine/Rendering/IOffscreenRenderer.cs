using Tessera.Engine.Core;
using Color = Tessera.Graphics.Color;

namespace Tessera.Engine.Rendering;

/// <summary>Draws a mesh into a transparent texture of its own and reads it back (saved and shared pictures).</summary>
public interface IOffscreenRenderer
{
    /// <summary>
    /// The mesh's triangles in their own order, tinted, with <paramref name="view"/> (in the mesh's
    /// units, y up) filling a <paramref name="width"/> x <paramref name="height"/> texture cleared to transparent.
    /// </summary>
    Texture2D RenderMesh(Mesh mesh, Rect view, int width, int height, Color tint);
}

/// <summary>
/// The offscreen renderer of a context: the window host installs its GPU one; a host without a
/// graphics device leaves it empty and callers fall back to drawing on the CPU.
/// </summary>
public sealed class OffscreenRendering
{
    public IOffscreenRenderer? renderer { get; set; }

    /// <summary>The current context's offscreen renderer, or null when it has none.</summary>
    public static IOffscreenRenderer? Current => EngineContext.Current.Service<OffscreenRendering>().renderer;
}
