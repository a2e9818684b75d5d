using Tessera.Engine.Assets;

namespace Tessera.Engine.Fonts;

/// <summary>The fonts every label is drawn with, for tools that check a content folder before the game runs on it.</summary>
public static class BundledFonts
{
    /// <summary>The fonts the game loads by name; without any one of them no window can draw its first label.</summary>
    public static IReadOnlyList<string> Names { get; } = [FontFaces.RegularFont, FontFaces.BoldFont, FontFaces.FallbackFont];

    /// <summary>
    /// Loads the fonts as the game does and measures a line of Latin and Hangul in both faces; null when that
    /// works, else why not.
    /// </summary>
    public static string? LoadProblem(IAssetSource assets)
    {
        try
        {
            using var faces = new FontFaces(assets);
            foreach (var bold in new[] { false, true })
                if (!(faces.Get(bold, 32).Measure("Tessera 테세라") > 0))
                    return $"the {(bold ? "bold" : "regular")} face measures a line as empty";
            return null;
        }
        // The font reader is a port that trusts its input: a damaged table shows as whichever of these it runs into.
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or IndexOutOfRangeException or InvalidOperationException or NullReferenceException)
        {
            return e.Message;
        }
    }
}
