namespace Tessera.Svg.Tessellation;

/// <summary>A corner that cannot go onto Clipper's grid: too far out, or not a number. The element it belongs to cannot be drawn.</summary>
internal sealed class OffGridException(string message) : Exception(message);
