namespace Tessera.Svg.Parsing;

/// <summary>One element's data cannot be read; the importer skips that element and records a warning.</summary>
internal sealed class SvgFormatException(string message) : Exception(message);
