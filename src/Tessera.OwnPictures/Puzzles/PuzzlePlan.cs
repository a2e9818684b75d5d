namespace Tessera.OwnPictures.Puzzles;

/// <summary>How many pieces and groups an imported picture gets.</summary>
public static class PuzzlePlan
{
    /// <summary>
    /// The pieces a drawing gets unless the player says: a few more than the parts it is drawn in, so that a
    /// simple logo makes a short puzzle and a detailed picture a long one.
    /// </summary>
    public static int DefaultPiecesForDrawing(int parts) => Math.Clamp(16 + parts, 20, 100);

    /// <summary>The pieces a photo gets unless the player says: more for a larger photo, which holds more to see.</summary>
    public static int DefaultPiecesForPhoto(int width, int height) => ((long)width * height) switch
    {
        < 120_000 => 36,
        < 1_000_000 => 60,
        _ => 80,
    };

    /// <summary>A drawing of more parts than this per piece is scaled down, made a low-poly picture as a photo is, before it is cut.</summary>
    public const double MostPartsPerPiece = 3;

    /// <summary>Groups of a puzzle of <paramref name="pieces"/>: 2 for a short one, up to 5, as the chapters' games grow.</summary>
    public static int Groups(int pieces) => pieces switch
    {
        < 28 => 2,
        < 46 => 3,
        < 64 => 4,
        _ => 5,
    };
}
