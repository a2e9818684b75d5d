using Tessera.Game.Data.GameDataType;
using Tessera.Game.Services.Pictures;
using Tessera.Svg.Model;

namespace Tessera.Game.Screens.Gallery;

/// <summary>
/// Paints a game's picture for the gallery: as the lists do, except that a placed piece's outline takes the piece's
/// own colour, so the seams vanish into the finished picture while the pieces still to place keep theirs.
/// </summary>
public static class GalleryPainting
{
    public static void Paint(SvgPicture picture, GameProgress? progress)
    {
        ProgressPainting.Paint(picture, progress);
        var placed = progress?.CompletedPiece;
        if (placed == null || placed.Count == 0) return;
        foreach (var layer in picture.layers)
        {
            SvgShape? area = null;
            foreach (var shape in layer.shapes)
            {
                if (shape.type == SvgShapeType.Fill && area == null)
                {
                    area = shape;
                    if (!placed.ContainsKey(area.pieceIndex)) break;
                    continue;
                }
                if (area != null && shape.type != SvgShapeType.Fill) shape.fill.color = area.fill.color;
            }
        }
    }
}
