using Tessera.Engine.Resources;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Rendering;

/// <summary>Where a camera's pass lays its layers over the camera's part of the screen, one after another.</summary>
public interface IPassSink
{
    /// <summary>An image stretched over the camera's viewport, tinted, met by <paramref name="blend"/>; null is the camera's own finished image.</summary>
    void AddImage(Texture? image, PassBlend blend, Color tint);
}
