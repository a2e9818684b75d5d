using Tessera.Svg.Model;

namespace Tessera.Svg.Import;

/// <summary>What a profile means for the geometry: how finely curves are cut, how far corners are welded.</summary>
internal static class SvgRenderProfileSettings
{
    /// <summary>The vertex density used where a profile leaves the renderer's default.</summary>
    public const float DefaultVerticesPerMeter = 1000f;

    // Clipper's integer grid is 1/1024 user unit; a finer tolerance would only cut curves into rounding noise.
    internal const double FinestUserTolerance = 0.002;

    /// <summary>Largest distance between a curve and its straight segments, in picture units.</summary>
    public static double PictureTolerance(this SvgRenderProfile profile)
    {
        var density = profile.SeparateDensity ?? profile.VerticesPerMeter;
        if (!(density > 0)) density = DefaultVerticesPerMeter;
        return 1.0 / density;
    }

    public static double UserTolerance(this SvgRenderProfile profile) =>
        Math.Max(FinestUserTolerance, profile.PictureTolerance() / Math.Abs(profile.Scale));

    /// <summary>Corners nearer than this (picture units) are welded into one vertex.</summary>
    public static double WeldDistance(this SvgRenderProfile profile) => profile.MeshCompression switch
    {
        MeshCompression.Low => 0.1 * profile.PictureTolerance(),
        MeshCompression.Medium => 0.25 * profile.PictureTolerance(),
        MeshCompression.High => 0.5 * profile.PictureTolerance(),
        _ => 0,
    };
}
