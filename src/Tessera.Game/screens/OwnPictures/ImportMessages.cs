using Tessera.OwnPictures;

namespace Tessera.Game.Screens.OwnPictures;

/// <summary>The text key of the sentence that tells the player, in their language, why a picture became no puzzle.</summary>
public static class ImportMessages
{
    public static string KeyOf(ImportProblem problem) => problem switch
    {
        ImportProblem.Unreadable => "import_unreadable",
        ImportProblem.FileTooLarge => "import_file_too_large",
        ImportProblem.NotAPicture => "import_not_a_picture",
        ImportProblem.DamagedDrawing => "import_damaged_drawing",
        ImportProblem.EmptyDrawing => "import_empty_drawing",
        ImportProblem.NothingToFill => "import_nothing_to_fill",
        ImportProblem.TooThin => "import_too_thin",
        ImportProblem.DamagedPhoto => "import_damaged_photo",
        ImportProblem.PhotoTooLarge => "import_photo_too_large",
        _ => throw new ArgumentOutOfRangeException(nameof(problem), problem, "no sentence tells of this problem"),
    };
}
