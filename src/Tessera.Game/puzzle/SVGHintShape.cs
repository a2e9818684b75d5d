using Tessera.Svg.Model;

namespace Tessera.Game.Puzzle;

/// <summary>An open place near a dragged piece's own place: its filled shape, its outline and how far it lies from that place.</summary>
public sealed record SVGHintShape(SvgShape Shape, SvgShape StrokeShape, float Distance);
