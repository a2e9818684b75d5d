using System.Security.Cryptography;
using Tessera.OwnPictures.Drawings;
using Tessera.OwnPictures.Puzzles;

namespace Tessera.OwnPictures;

/// <summary>
/// A player's drawing or photo made into a puzzle: a drawing's painted areas, or a photo's low-poly picture, cut along
/// its own outlines into clean pieces dealt into groups by region. The same file and request give the same puzzle.
/// Pure work: it runs off the main thread, reports how far it got and stops when cancelled.
/// </summary>
public static class PuzzleImport
{
    /// <exception cref="PictureImportException">the file cannot become a puzzle; nothing was made</exception>
    /// <exception cref="OperationCanceledException">cancelled</exception>
    public static OwnPuzzle Import(PictureFile file, ImportRequest request, Action<double>? progress = null, CancellationToken cancel = default)
    {
        if (request.Refusal() is { } refusal) throw new ArgumentException(refusal, nameof(request));
        var random = new Random(BitConverter.ToInt32(SHA256.HashData(file.Bytes)));
        progress?.Invoke(0.05);
        var visible = file.Kind switch
        {
            PictureKind.Drawing => DrawingRegions.Of(DrawingReader.Read(file.Text())),
            _ => throw new PictureImportException(ImportProblem.NotAPicture, "photos are not read yet"),
        };
        cancel.ThrowIfCancellationRequested();
        progress?.Invoke(0.3);
        var parts = PuzzleCutting.Parts(visible, random);
        cancel.ThrowIfCancellationRequested();
        progress?.Invoke(0.5);
        var pieces = request.Pieces ?? PuzzlePlan.DefaultPiecesForDrawing(parts.Count);
        var picture = PuzzleCutting.Cut(visible, parts, pieces, random);
        cancel.ThrowIfCancellationRequested();
        var puzzle = new OwnPuzzle(request.NameFor(file.FileName), file.Kind, picture);
        progress?.Invoke(1);
        return puzzle;
    }
}
