/*
 * Saves a finished game's picture through the game's own code, then builds the expected picture
 * another way: the render command draws the stage and CombineTexutes joins it with the frame
 * image. The two are compared pixel by pixel with PixelAgreement, as premultiplied floats. The
 * game must be configured and its data loaded before the picture is requested, and the write must
 * have ended before the file is read.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Platform;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Engine.Svg;
using Tessera.Game.Data;
using Tessera.Game.Services.Pictures;
using Tessera.Svg.Import;
using Tessera.Svg.Xml;

namespace Tessera.App.Tests;

/// <summary>The saved picture of a finished game of the shipped content, held against the render command's drawing of the same stage.</summary>
public sealed class FinishedPictureTests : IDisposable
{
    /// <summary>
    /// Holds both the platform's data and the render command's files; xUnit creates an instance per
    /// test, so Dispose removes it after each.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-finished-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [BuiltAssetsFact]
    public void The_saved_picture_is_the_stage_as_render_draws_it_laid_into_the_frame()
    {
        var assets = RepositoryAssets.Built!;
        var source = new FolderAssetSource(assets);
        var platform = new PlainPlatformServices(Path.Combine(folder, "data"));
        var host = new HeadlessHost(1080, 1920, source, platform);
        GameHelper.Configure(source, platform);
        GameHelper.LoadStory();
        GameHelper.LoadGameData();

        // The game index counts from zero but the saved name from one: (2, 0) becomes "Chapter
        // 02-1" and matches ch2_0_stage.svg.
        ResourceContainer.Instance.Down(2, 0);
        Assert.True(ResourceContainer.Instance.Writes.Wait(TimeSpan.FromMinutes(1)));
        host.Step(2);

        var savedPath = Path.Combine(folder, "data", "Pictures", "Tessera", "Chapter 02-1.png");
        Assert.True(File.Exists(savedPath), "the picture is saved as Chapter 02-1 in the album");
        var saved = Decode(savedPath);
        var frame = Decode(Path.Combine(assets, "Game", "frame-game.png"));
        // Measure takes one width and height for both pictures, so the sizes must agree first.
        Assert.Equal((frame.width, frame.height), (saved.width, saved.height));

        var rendered = RenderIntoFrameSize(Path.Combine(assets, "SVG", "Chapter_2", "ch2_0_stage.svg"), saved.width, saved.height);
        var expected = TextureUtil.CombineTexutes(frame, rendered);

        var (share, compared) = PixelAgreement.Measure(Premultiplied(saved), Premultiplied(expected), saved.width, saved.height);
        // Guards the share below, which would prove little if nearly all pixels were left out as
        // edges.
        Assert.True(compared > saved.width * saved.height / 2, $"only {compared} pixels lie away from edges");
        // Allows one pixel in 100,000: of 1,000,000 compared, about 10 may differ.
        Assert.True(share >= 0.99999, $"{(1 - share) * compared:F0} of {compared} pixels differ");
    }

    /// <summary>
    /// The stage without outlines, drawn by the render command onto an image of the frame's size: its viewBox is
    /// widened around the picture's centre so one pixel is what the screenshot profile makes of it.
    /// </summary>
    private Texture2D RenderIntoFrameSize(string stage, int width, int height)
    {
        // The replacement needs this exact style text; the import and the drawing both use the
        // result, so the centre belongs to the picture without outlines.
        var text = StringUtils.FormatXml(File.ReadAllText(stage)).Replace("stroke-width: 0.5px;", "stroke-width: 0px;", StringComparison.Ordinal);
        var profile = GameHelper.GetScreenshotSvgSettings();
        var centre = SvgImporter.Import(text, profile).pivotInUserUnits;
        // Scale is pixels per user unit: at scale 2, a width of 1000 pixels spans 500 units, and a
        // centre at 300 puts the left edge at 50.
        var w = width / profile.Scale;
        var h = height / profile.Scale;
        var box = string.Create(CultureInfo.InvariantCulture, $"viewBox=\"{centre.X - w / 2:R} {centre.Y - h / 2:R} {w:R} {h:R}\"");
        var input = Path.Combine(folder, "stage.svg");
        File.WriteAllText(input, Regex.Replace(text, "viewBox=\"[^\"]*\"", box));
        var output = Path.Combine(folder, "stage.png");
        var error = new StringWriter();
        // Only the width is given; the height has to follow from the viewBox's proportions, which
        // the size check below confirms.
        Assert.Equal(0, CommandLine.Run(["render", input, output, "--width", width.ToString(CultureInfo.InvariantCulture)], new StringWriter(), error));
        Assert.Equal("", error.ToString());
        var image = Decode(output);
        Assert.Equal((width, height), (image.width, image.height));
        return image;
    }

    private static Texture2D Decode(string path) => ImageDecoder.Decode(File.ReadAllBytes(path), path);

    /// <summary>
    /// Weights colour by alpha so that invisible colour cannot count as a difference: red 200 at
    /// alpha 0 becomes 0, at alpha 128 about 0.39.
    /// </summary>
    private static float[] Premultiplied(Texture2D image)
    {
        var values = new float[image.pixels.Length];
        for (var i = 0; i < values.Length; i += 4)
        {
            var a = image.pixels[i + 3] / 255f;
            values[i] = image.pixels[i] / 255f * a;
            values[i + 1] = image.pixels[i + 1] / 255f * a;
            values[i + 2] = image.pixels[i + 2] / 255f * a;
            values[i + 3] = a;
        }
        return values;
    }
}
