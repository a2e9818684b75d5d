using Tessera.Svg.Model;

namespace Tessera.Game.Puzzle;

/// <summary>One generated piece while its step loads: its rendered picture and the texts it was made from.</summary>
public sealed record SVGPieceAsset(SvgPicture SvgAsset, string Trimmed, string ClassName, string Piece, string HexColor);
