using System.Security.Cryptography;
using Tessera.OwnPictures.Drawings;
using Tessera.OwnPictures.Photos;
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
    /// <exception cref="OperationCanceledException">cancelled; no step starts after the cancel</exception>
    public static OwnPuzzle Import(PictureFile file, ImportRequest request, Action<double>? progress = null, CancellationToken cancel = default)
    {
        if (request.Refusal() is { } refusal) throw new ArgumentException(refusal, nameof(request));
        // A cancel is looked for on either side of each report, so no step starts after it.
        void Reached(double share)
        {
            cancel.ThrowIfCancellationRequested();
            progress?.Invoke(share);
            cancel.ThrowIfCancellationRequested();
        }

        var random = new Random(BitConverter.ToInt32(SHA256.HashData(file.Bytes)));
        Reached(0.05);
        VisiblePicture visible;
        int? pieces = request.Pieces;
        if (file.Kind == PictureKind.Drawing)
        {
            visible = DrawingRegions.Of(DrawingReader.Read(file.Text()));
        }
        else
        {
            var photo = PhotoDecoder.Decode(file.Bytes, file.FileName);
            Reached(0.2);
            pieces ??= PuzzlePlan.DefaultPiecesForPhoto(photo.Width, photo.Height);
            visible = LowPoly.Of(WorkImage.Of(photo), pieces.Value, random);
        }
        Reached(0.35);
        pieces ??= PuzzlePlan.DefaultPiecesForDrawing(visible.Facets.Count);
        if (file.Kind == PictureKind.Drawing && visible.Facets.Count > PuzzlePlan.MostPartsPerPiece * pieces.Value)
        {
            // A drawing of far more parts than pieces is scaled down as a photo is: its low-poly picture keeps its large
            // shapes and main edges, where merging its parts a dozen to a piece would make every piece a ragged patchwork.
            visible = LowPoly.Of(WorkImage.Of(DrawingRaster.Render(visible)), pieces.Value, random);
        }
        var parts = PuzzleCutting.Parts(visible, random);
        Reached(0.4);
        // The shares follow where the time goes: cutting the regions into pieces is most of it.
        var picture = PuzzleCutting.Cut(visible, parts, pieces.Value, random, done => Reached(0.4 + 0.6 * done), cancel);
        var puzzle = new OwnPuzzle(request.NameFor(file.FileName), file.Kind, picture);
        Reached(1);
        return puzzle;
    }
}
