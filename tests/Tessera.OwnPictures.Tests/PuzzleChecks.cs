using System.Text;
using Clipper2Lib;
using Tessera.Content;
using Tessera.OwnPictures;
using Tessera.Pictures.Cutting;
using Tessera.Svg.Shapes;

namespace Tessera.OwnPictures.Tests;

/// <summary>What the tests ask of an imported puzzle: the game's content rules on its documents, and what it shows where.</summary>
public static class PuzzleChecks
{
    public static OwnPuzzle ImportSvg(string svg, int? pieces = null) =>
        PuzzleImport.Import(PictureFile.Of("drawing.svg", Encoding.UTF8.GetBytes(svg)), new ImportRequest(pieces));

    /// <summary>Every stage and piece rule of the content check that the puzzle's documents break, one line each.</summary>
    public static List<string> Problems(OwnPuzzle puzzle)
    {
        var folder = Directory.CreateTempSubdirectory("tessera-own-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "SVG"));
            File.WriteAllText(Path.Combine(folder, "SVG/own_stage.svg"), puzzle.PieceList);
            File.WriteAllText(Path.Combine(folder, "SVG/own_group_stage.svg"), puzzle.Board);
            var problems = new List<ContentProblem>();
            StageRules.CheckGame(folder, "SVG/own", StageGameKind.Own, problems);
            if (StageDocument.Load(folder, "SVG/own_stage.svg", problems) is { } list) PieceShapeRules.CheckPieceList(list, firstGroup: false, problems);
            return problems.Select(p => p.ToString()).Distinct().ToList();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The colour of the piece at (x, y) in picture units; null where no piece lies.</summary>
    public static string? ColourAt(StagePicture picture, double x, double y)
    {
        var point = new Point64((long)Math.Round(x * PieceShapes.Units), (long)Math.Round(y * PieceShapes.Units));
        return picture.Pieces.FirstOrDefault(p => Clipper.PointInPolygon(point, p.Outline) == PointInPolygonResult.IsInside)?.Fill;
    }

    /// <summary>The share of the picture its pieces cover.</summary>
    public static double Covered(StagePicture picture) =>
        picture.Pieces.Sum(p => Math.Abs(Clipper.Area(p.Outline))) / (PieceShapes.Units * PieceShapes.Units) / (picture.Width * picture.Height);
}
