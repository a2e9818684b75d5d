namespace Tessera.Svg.Parsing;

/// <summary>A picture's text is not XML at all (or its root is not an svg element), so nothing of it can be drawn.</summary>
public sealed class SvgParseException(string message, Exception? inner = null) : Exception(message, inner);
