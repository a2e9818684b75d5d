using Tessera.Svg.Model;

namespace Tessera.TestKit;

/// <summary>The import settings the engine's picture tests share.</summary>
public static class PictureProfiles
{
    /// <summary>A picture for a scene: half size, compressed, no collider.</summary>
    public static readonly SvgRenderProfile Scene = new()
    {
        VerticesPerMeter = 100,
        Scale = 0.5f,
        MeshCompression = MeshCompression.High,
        CompressDepth = true,
        OptimizeMesh = true,
        GenerateCollider = false,
    };

    /// <summary>A document at its own size, uncompressed, as a browser would show it.</summary>
    public static readonly SvgRenderProfile Document = Scene with { Scale = 1, MeshCompression = MeshCompression.Off };
}
