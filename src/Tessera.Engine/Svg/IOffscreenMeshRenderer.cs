using Tessera.Engine.Rendering;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Svg;

/// <summary>Draws a mesh into a transparent texture with four samples per pixel and reads it back.</summary>
internal interface IOffscreenMeshRenderer
{
    /// <summary>
    /// Draws <paramref name="mesh"/> tinted by <paramref name="tint"/> with a pixel projection: mesh units are pixels,
    /// the origin is the image's centre, y points up. Returns straight-alpha RGBA, top row first.
    /// </summary>
    byte[] Render(Mesh mesh, Color tint, int width, int height);
}
