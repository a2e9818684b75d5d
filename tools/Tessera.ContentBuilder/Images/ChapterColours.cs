using SkiaSharp;
using Tessera.ContentBuilder.Pictures;

namespace Tessera.ContentBuilder.Images;

/// <summary>
/// The colours of every chapter on the chapter selection, dark to bright: the released chapters'
/// own palettes, and for the chapters still to come the colours of where the story is heading
/// (a town of snow, then a spring of blossoms).
/// </summary>
public static class ChapterColours
{
    private static readonly string[][] ComingSoon =
    [
        ["#1c2538", "#2e3f5c", "#4f6a8f", "#7d9cc0", "#b4cbe3", "#e3edf7", "#f6f9fc"],
        ["#2b2233", "#4b3a56", "#7a5c7e", "#b784a7", "#e7a6b8", "#f6d2d9", "#fdf1f2"],
    ];

    public const string Cream = "#fbf6ee";
    public const string Ink = "#3a3547";

    /// <summary>The chapter's gradient, without the accent colour a released palette ends with.</summary>
    public static IReadOnlyList<SKColor> Of(int chapter)
    {
        if (chapter <= PictureCatalogue.Chapters.Count)
        {
            var palette = PictureCatalogue.Chapters[chapter - 1].Palette;
            return palette.Take(palette.Count - 1).Select(Paint.Hex).ToList();
        }
        var index = chapter - PictureCatalogue.Chapters.Count - 1;
        if (index >= ComingSoon.Length) throw new ArgumentOutOfRangeException(nameof(chapter), chapter, "no colours for this chapter");
        return ComingSoon[index].Select(Paint.Hex).ToList();
    }

    /// <summary>The colour that stands for the chapter: the warm middle of its gradient.</summary>
    public static SKColor Signature(int chapter) => Paint.Along(Of(chapter), 0.62);
}
