namespace Tessera.Svg.Rendering;

/// <summary>How strongly the importer compresses a mesh by welding nearby vertices.</summary>
public enum MeshCompression
{
    Off,
    Low,
    Medium,
    High,
}

/// <summary>
/// What one use of a picture asks of the importer. The settings every use shares are fixed here
/// (transparent output, no gradients, no antialiasing, pivot at the centre, SVG canvas ignored,
/// import errors skipped); the profiles differ in density, scale, compression and collider.
/// </summary>
public sealed record SvgRenderProfile
{
    /// <summary>Vertices per metre: curves are flattened to within 1 / density picture units.</summary>
    public required float VerticesPerMeter { get; init; }

    /// <summary>Picture units per SVG user unit.</summary>
    public required float Scale { get; init; }

    public required MeshCompression MeshCompression { get; init; }
    public required bool CompressDepth { get; init; }
    public required bool OptimizeMesh { get; init; }
    public required bool GenerateCollider { get; init; }

    /// <summary>The renderer's own density setting, where a profile sets it apart from VerticesPerMeter.</summary>
    public float? SeparateDensity { get; init; }

    public bool TransparentOutput { get; init; } = true;
    public bool UseGradients { get; init; }
    public bool Antialiasing { get; init; }
    public float DepthOffset { get; init; } = 0.01f;
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;
    public bool CustomPivot { get; init; }
    public bool GenerateNormals { get; init; }
    public bool GenerateTangents { get; init; }
    public bool KeepSourceText { get; init; }
    public bool KeepShapesInLayers { get; init; } = true;
    public bool IgnoreSvgCanvas { get; init; } = true;
    public bool IgnoreImportErrors { get; init; } = true;
}
