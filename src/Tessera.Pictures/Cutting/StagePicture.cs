using Clipper2Lib;

namespace Tessera.Pictures.Cutting;

/// <summary>
/// One piece of a game: its outline (integer units, see <see cref="Geometry.Outline.Units"/>), colour,
/// group, stage (hard game; 0 otherwise), its number within the group and its index within the game.
/// </summary>
public sealed record PiecePlace(Path64 Outline, string Fill, int Group, int Stage, int Number, int Index);

/// <summary>A cut picture: the pieces in document order (group by group, stage by stage).</summary>
public sealed record StagePicture(double Width, double Height, bool IsHard, int GroupCount, IReadOnlyList<PiecePlace> Pieces);
