using Tessera.Pictures.Cutting;
using Tessera.Pictures.Documents;

namespace Tessera.OwnPictures;

/// <summary>A player's picture made into a normal game: its name, what it was made from, the cut picture and its stage documents.</summary>
public sealed class OwnPuzzle(string name, PictureKind kind, StagePicture picture)
{
    public string Name { get; } = name;

    public PictureKind Kind { get; } = kind;

    public StagePicture Picture { get; } = picture;

    public int PieceCount => Picture.Pieces.Count;

    public int GroupCount => Picture.GroupCount;

    /// <summary>The piece list, as the piece loader reads it.</summary>
    public string PieceList { get; } = StageDocumentWriter.PieceList(picture);

    /// <summary>The board picture, as the board loader reads it.</summary>
    public string Board { get; } = StageDocumentWriter.Board(picture);

    /// <summary>The finished picture without its cut lines: for a photo, its low-poly picture.</summary>
    public string Finished() => StageDocumentWriter.Finished(Picture, null);
}
