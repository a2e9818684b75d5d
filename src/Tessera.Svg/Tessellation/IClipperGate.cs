using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Asked before an outline is handed to Clipper, whose time and memory grow fast with the corners and crossings of
/// the worst outlines; it refuses one by throwing <see cref="TooComplexException"/>.
/// </summary>
internal interface IClipperGate
{
    /// <param name="rings">What Clipper would be given.</param>
    /// <param name="what">What the rings are of the element ("fill", "outline", "shape"), for the message.</param>
    void Admit(IEnumerable<Path64> rings, string what);
}

/// <summary>The gate that holds outlines to <see cref="TooComplexException.MaxCorners"/> corners and nothing more.</summary>
internal sealed class CornerGate : IClipperGate
{
    public static readonly CornerGate Instance = new();

    public void Admit(IEnumerable<Path64> rings, string what) => TooComplexException.ThrowIfTooMany(rings, what);
}
