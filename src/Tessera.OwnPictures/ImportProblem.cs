namespace Tessera.OwnPictures;

/// <summary>Why a file cannot become a puzzle; the game tells the player in their language, the command line in English.</summary>
public enum ImportProblem
{
    /// <summary>The file cannot be read: missing, a folder, a device, or no access.</summary>
    Unreadable,

    /// <summary>The file is far larger than any picture the game takes.</summary>
    FileTooLarge,

    /// <summary>Neither a PNG or JPEG photo nor an SVG drawing.</summary>
    NotAPicture,

    /// <summary>An SVG whose text cannot be read as a drawing.</summary>
    DamagedDrawing,

    /// <summary>A drawing without a single shape.</summary>
    EmptyDrawing,

    /// <summary>A drawing whose shapes fill nothing: lines, text, transparent or hidden shapes, or all outside its canvas.</summary>
    NothingToFill,

    /// <summary>A picture so long and thin that no piece fits across it.</summary>
    TooThin,

    /// <summary>A PNG or JPEG that is damaged or cut short.</summary>
    DamagedPhoto,

    /// <summary>A photo of more pixels than the game decodes.</summary>
    PhotoTooLarge,
}
