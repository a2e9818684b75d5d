namespace Tessera.Svg.Model;

/// <summary>How strongly the importer compresses a mesh by welding nearby vertices.</summary>
public enum MeshCompression
{
    /// <summary>Only corners at the very same place become one vertex.</summary>
    Off,
    /// <summary>Corners within a tenth of the curve tolerance are welded.</summary>
    Low,
    /// <summary>Corners within a quarter of the curve tolerance are welded.</summary>
    Medium,
    /// <summary>Corners within half the curve tolerance are welded.</summary>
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

    /// <summary>How far apart corners may be and still be welded into one vertex.</summary>
    public required MeshCompression MeshCompression { get; init; }
    /// <summary>Depth steps once per layer rather than once per shape.</summary>
    public required bool CompressDepth { get; init; }
    /// <summary>Fills get a Delaunay mesh (better-shaped triangles, a little slower to build).</summary>
    public required bool OptimizeMesh { get; init; }
    /// <summary>The picture's node gets a box collider fitted to its bounds.</summary>
    public required bool GenerateCollider { get; init; }

    /// <summary>The renderer's own density setting, where a profile sets it apart from VerticesPerMeter.</summary>
    public float? SeparateDensity { get; init; }

    /// <summary>Pictures keep their transparency; the importer has no opaque mode.</summary>
    public bool TransparentOutput { get; init; } = true;
    /// <summary>Off in every use: a gradient is drawn as the mean of its stops.</summary>
    public bool UseGradients { get; init; }
    /// <summary>Off in every use: the renderer's multisampling smooths edges, the mesh carries none of its own.</summary>
    public bool Antialiasing { get; init; }
    /// <summary>The depth between two shapes (or layers) in drawing order, in picture units.</summary>
    public float DepthOffset { get; init; } = 0.01f;
    /// <summary>Where the origin lies across the frame: 0 the left edge, 1 the right.</summary>
    public float PivotX { get; init; } = 0.5f;
    /// <summary>Where the origin lies up the frame: 0 the bottom edge, 1 the top.</summary>
    public float PivotY { get; init; } = 0.5f;
    /// <summary>Whether the pivot was chosen rather than left at the centre; the pivot itself is PivotX and PivotY.</summary>
    public bool CustomPivot { get; init; }
    /// <summary>Off in every use: picture meshes are flat and carry no normals.</summary>
    public bool GenerateNormals { get; init; }
    /// <summary>Off in every use: picture meshes are flat and carry no tangents.</summary>
    public bool GenerateTangents { get; init; }
    /// <summary>The picture keeps the text it was read from in <see cref="SvgPicture.sourceText"/>.</summary>
    public bool KeepSourceText { get; init; }
    /// <summary>On in every use: each element's shapes stay together in a layer of their own, as the importer always builds them.</summary>
    public bool KeepShapesInLayers { get; init; } = true;
    /// <summary>The pivot frame is the geometry's bounds rather than the document's viewBox.</summary>
    public bool IgnoreSvgCanvas { get; init; } = true;
    /// <summary>Elements that cannot be read are skipped with a warning; off, the import throws on the first.</summary>
    public bool IgnoreImportErrors { get; init; } = true;
}
