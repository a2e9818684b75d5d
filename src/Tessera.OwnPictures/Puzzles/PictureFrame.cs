namespace Tessera.OwnPictures.Puzzles;

/// <summary>
/// The size an imported picture is drawn at: as large as fits the board's 720 × 800 units, the size of the shipped
/// pictures, so that its pieces show at the size the tray and the board are laid out for.
/// </summary>
public static class PictureFrame
{
    public const double MostWidth = 720, MostHeight = 800;

    /// <summary>Narrower than this no piece of the game fits across a picture.</summary>
    public const double LeastSide = 60;

    /// <summary>The picture size for content of <paramref name="width"/> × <paramref name="height"/>, and the scale that takes it there.</summary>
    /// <exception cref="PictureImportException">the content is too long and thin for a piece to fit across</exception>
    public static (double Width, double Height, double Scale) Fit(double width, double height)
    {
        var scale = Math.Min(MostWidth / width, MostHeight / height);
        var (w, h) = (Math.Round(width * scale, 2), Math.Round(height * scale, 2));
        if (!(Math.Min(w, h) >= LeastSide))
            throw new PictureImportException(ImportProblem.TooThin,
                FormattableString.Invariant($"the picture is {width:0.#} × {height:0.#}, too long and thin for pieces to fit across it"));
        return (w, h, scale);
    }
}
