using Clipper2Lib;

namespace Tessera.Pictures.Art;

/// <summary>One shape painted on a canvas, in picture units, with its tone. Later paints cover earlier ones.</summary>
public sealed record Paint(PathsD Shape, Tone Tone);
