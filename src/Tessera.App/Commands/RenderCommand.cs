using System.Globalization;
using Tessera.Engine.Platform;
using Tessera.Engine.Rendering;
using Tessera.Engine.Svg;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;

namespace Tessera.App.Commands;

/// <summary>
/// render IN.svg OUT.png [--width W]: draws an SVG file off screen with the game's picture renderer, placed as a
/// browser shows it (its viewBox mapped onto the image), at its own size or W pixels wide.
/// </summary>
public sealed class RenderCommand : ICommand
{
    private const int LargestSide = 16384;

    // An image of this many pixels is 160 MB to draw and as much again to encode.
    private const long MostPixels = 40_000_000;

    // Curves are never cut finer than a millionth of a unit, however small the viewBox.
    private const double MostPixelsPerUnit = 1e6;

    // A file with thousands of elements that cannot be drawn is told in a few lines, not thousands.
    private const int MostWarningsShown = 20;

    // Curves are cut finely enough that no chord strays more than a quarter of a pixel.
    private const double PixelTolerance = 0.25;

    public string Name => "render";

    public string Usage => "render IN.svg OUT.png [--width W]   draw an SVG file into a PNG as a browser shows it";

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        var (input, target, width) = ParseArguments(args);
        var text = ReadInput(input);
        var picture = Import(text, input, 1.0 / PixelTolerance);
        var (w, h) = SvgPlacement.ImageSize(picture, width);
        if (w > LargestSide || h > LargestSide)
            throw new UsageException($"render: {w} x {h} pixels is larger than {LargestSide} on a side; give a smaller --width");
        if ((long)w * h > MostPixels)
            throw new UsageException($"render: {w} x {h} pixels is more than {MostPixels / 1_000_000} million; give a smaller --width");
        var toPixels = SvgPlacement.UserToPixels(picture, w, h);
        var pixelsPerUnit = Math.Min(Math.Max(Math.Abs(toPixels.M11), Math.Abs(toPixels.M22)), MostPixelsPerUnit);
        if (pixelsPerUnit > 1) picture = Import(text, input, pixelsPerUnit / PixelTolerance);
        foreach (var warning in picture.warnings.Take(MostWarningsShown)) error.WriteLine($"tessera: render: {input}: {warning}");
        if (picture.warnings.Count > MostWarningsShown)
            error.WriteLine($"tessera: render: {input}: and {picture.warnings.Count - MostWarningsShown} more elements that are not drawn as written");

        var image = SvgOffscreen.RenderDocument(picture, w, h);
        try
        {
            PngEncoder.Write(target, w, h, image.pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new UsageException($"render: cannot write '{target}': {e.Message}");
        }
        output.WriteLine($"render: wrote {target} ({w} x {h})");
        return 0;
    }

    private (string Input, string Target, int? Width) ParseArguments(string[] args)
    {
        var positional = new List<string>();
        int? width = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--width")
            {
                // NumberStyles.None admits digits only, so "+5", " 5" and "1,000" are refused. The
                // length test comes first to keep args[i + 1] in range.
                if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var w) || w is < 1 or > LargestSide)
                    throw new UsageException($"render: --width needs a whole number of pixels from 1 to {LargestSide}");
                width = w;
                // Skips the value just read, which would otherwise count as a file name. If
                // --width is repeated, the last one wins.
                i++;
            }
            else if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                throw new UsageException($"render: unknown option '{args[i]}' (usage: {Usage})");
            }
            else
            {
                // Only a double dash marks an option, so "-x.svg" is taken as a file name.
                positional.Add(args[i]);
            }
        }
        if (positional.Count != 2) throw new UsageException($"usage: {Usage}");
        return (positional[0], positional[1], width);
    }

    private static string ReadInput(string path)
    {
        try
        {
            return RegularFile.ReadAllText(path, SvgDocument.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new UsageException($"render: cannot read '{path}': {e.Message}");
        }
    }

    /// <summary>
    /// Density is in vertices per SVG unit, not per pixel; the caller works the pixel scale into
    /// it.
    /// </summary>
    private static SvgPicture Import(string text, string path, double density)
    {
        var profile = new SvgRenderProfile
        {
            VerticesPerMeter = (float)density,
            Scale = 1,
            MeshCompression = MeshCompression.Off,
            CompressDepth = false,
            OptimizeMesh = true,
            GenerateCollider = false,
        };
        try
        {
            return SvgImporter.Import(text, profile);
        }
        catch (SvgParseException e)
        {
            throw new UsageException($"render: cannot read '{path}': {e.Message}");
        }
    }
}
