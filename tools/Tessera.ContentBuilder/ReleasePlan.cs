namespace Tessera.ContentBuilder;

/// <summary>How many chapters the game has, how many of them ship playable, and how many games each holds.</summary>
public static class ReleasePlan
{
    /// <summary>Chapters shown on the chapter selection; those past <see cref="ReleasedChapters"/> show as coming soon.</summary>
    public const int AllChapters = 4;

    /// <summary>Every chapter whose pictures exist is released.</summary>
    public static int ReleasedChapters => Pictures.PictureCatalogue.Chapters.Count;

    /// <summary>32 normal games and the hard game.</summary>
    public const int GamesPerChapter = 33;

    public const int HardGameIndex = GamesPerChapter - 1;

    /// <summary>Chapter-page panels: four groups of eight normal games and the hard-game panel.</summary>
    public const int PanelsPerChapter = 5;
}
