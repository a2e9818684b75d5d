namespace Tessera.ContentBuilder.Story;

/// <summary>The gallery title and short text of every puzzle of each released chapter.</summary>
public static class PuzzleTexts
{
    public static IReadOnlyList<IReadOnlyList<TitledText>> Chapters { get; } = [];
}
