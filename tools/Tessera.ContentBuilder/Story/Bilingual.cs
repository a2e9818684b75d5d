namespace Tessera.ContentBuilder.Story;

/// <summary>One text in both languages of the game, written side by side so neither can drift from the other.</summary>
public sealed record Bilingual(string Korean, string English)
{
    public const string KoreanCode = "ko_KR";
    public const string EnglishCode = "en_US";

    public static IReadOnlyList<string> LanguageCodes { get; } = [KoreanCode, EnglishCode];

    public string In(string languageCode) => languageCode switch
    {
        KoreanCode => Korean,
        EnglishCode => English,
        _ => throw new ArgumentException($"no texts for language '{languageCode}'", nameof(languageCode)),
    };
}
