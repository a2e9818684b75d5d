namespace Tessera.ContentBuilder.Pictures;

/// <summary>
/// Sizes of the pictures, in SVG units. The board draws a normal picture at 0.018525 world units per unit
/// and the hard board one group at 0.0342. The resting camera (orthographic size 13.5 on 16:9 screens,
/// larger on taller windows, centred 2 to 2.5 units below the picture) shows at least 15.2 units across; a normal
/// picture of 720 × 800 (13.3 × 14.8 units) and a hard group of 360 × 270 (12.3 × 9.2) fit across and
/// leave the bottom third of the screen to the tray.
/// </summary>
public static class PictureLayouts
{
    public const double NormalWidth = 720, NormalHeight = 800;
    public const double HardWidth = 720, HardHeight = 1080;
    public const int HardGroups = 8, HardColumns = 2;
    public const double HardCellWidth = HardWidth / HardColumns, HardCellHeight = HardHeight / (HardGroups / HardColumns);
    public const int HardPiecesPerGroup = 50;

    /// <summary>The part of the hard scene that group <paramref name="group"/> (0 to 7) covers, row by row from the top left.</summary>
    public static (double X, double Y, double W, double H) HardCell(int group) =>
        (group % HardColumns * HardCellWidth, group / HardColumns * HardCellHeight, HardCellWidth, HardCellHeight);

    /// <summary>Pieces of normal game <paramref name="game"/> (0 to 31): 12 at first, 80 at the end of a chapter.</summary>
    public static int NormalPieces(int game) => 12 + (int)Math.Round(68.0 * game / 31);

    /// <summary>Groups of normal game <paramref name="game"/>: 2 in the first game group, one more per game group, 5 at the end.</summary>
    public static int NormalGroups(int game) => 2 + game / 8;

    public const int TutorialPieces = 10, TutorialGroups = 2;
}
