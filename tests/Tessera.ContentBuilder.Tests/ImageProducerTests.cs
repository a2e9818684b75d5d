/*
 * Examines the images that BuiltImages makes once for the whole class. Some tests read the files,
 * to apply the content rules, compare two builds byte by byte or measure colour and opacity;
 * others work on the geometry from which covers and cards are drawn. As the folders are shared by
 * all the tests here, a test must only read them.
 */
using SkiaSharp;
using Tessera.Content;
using Tessera.ContentBuilder.Images;
using Tessera.ContentBuilder.Pictures.Subjects;
using Tessera.Pictures.Cutting;
using Tessera.Pictures.Geometry;

namespace Tessera.ContentBuilder.Tests;

public sealed class ImageProducerTests(BuiltImages built) : IClassFixture<BuiltImages>
{
    [Fact]
    public void The_built_images_hold_every_image_rule()
    {
        var rules = ContentValidator.Families.Single(f => f.Family == "images");
        Assert.Empty(rules.Check(built.First));
    }

    [Fact]
    public void Building_the_images_twice_gives_the_same_bytes()
    {
        var images = Directory.GetFiles(built.First, "*.png", SearchOption.AllDirectories);
        // The exact count keeps an empty or partial build from passing the loop below. It has to
        // change whenever the builder makes more or fewer images.
        Assert.Equal(35, images.Length);
        foreach (var image in images)
        {
            var other = Path.Combine(built.Second, Path.GetRelativePath(built.First, image));
            Assert.True(File.ReadAllBytes(image).AsSpan().SequenceEqual(File.ReadAllBytes(other)), $"{image} differs between two builds");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_disabled_cover_is_the_enabled_one_drained_of_colour(int chapter)
    {
        var enabled = Measure(ImageNames.CoverEnabled(chapter));
        var disabled = Measure(ImageNames.CoverDisabled(chapter));
        Assert.True(enabled.Opaque > 0.85, $"the enabled cover of chapter {chapter} is mostly empty ({enabled.Opaque:P0} opaque)");
        Assert.True(enabled.Saturation > 0.15, $"the enabled cover of chapter {chapter} is grey (saturation {enabled.Saturation:0.00})");
        // The limit is relative: an enabled cover with saturation 0.40 needs a disabled one below
        // 0.20. The check before it rules out a grey enabled cover, against which the comparison
        // would mean little.
        Assert.True(disabled.Saturation < enabled.Saturation * 0.5, $"the disabled cover of chapter {chapter} keeps its colour ({disabled.Saturation:0.00} against {enabled.Saturation:0.00})");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_chapter_still_to_come_has_a_subject_drawn_on_its_cover(int chapter)
    {
        // Draws the subject again on a canvas and measures its shapes, because the finished image
        // does not tell subject from backdrop.
        var canvas = new ContentBuilder.Pictures.Art.Canvas(Coming.Width, Coming.Height);
        Coming.Of(chapter)(canvas);
        var (_, facets) = RegionComposer.Compose(canvas.Paints, RegionComposer.Frame(0, 0, Coming.Width, Coming.Height));
        // Adds up the areas of the facets whose tone is not backdrop and divides by the card's
        // area, so 0.2 means a fifth of the card.
        var subject = facets.Where(f => !f.Region.Tone.IsBackdrop).Sum(f => Outline.Area(f.Rings)) / (Coming.Width * Coming.Height);
        Assert.True(subject > 0.2, $"the cover of chapter {chapter} shows a subject on only {subject:P0} of its card");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_cover_frames_a_part_of_its_scene_of_the_cards_own_shape(int chapter)
    {
        // Without a focus there is no frame to check, and the test passes.
        if (Covers.Focus(chapter) is not { } focus) return;
        // Compares width-to-height ratios, so the focus may be of any size as long as it has the
        // card's proportions. The next check keeps it within the 720 by 1080 scene.
        Assert.Equal(Covers.Card.Width / Covers.Card.Height, focus.Width / focus.Height, 0.01);
        Assert.True(focus.Left >= 0 && focus.Top >= 0 && focus.Right <= 720 && focus.Bottom <= 1080, $"the cover of chapter {chapter} frames {focus}, beyond its scene");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_continue_card_frames_a_square_of_its_scene(int chapter)
    {
        if (ClearedPictures.ContinueFocus(chapter) is not { } focus) return;
        Assert.Equal(focus.Width, focus.Height, 0.01);
        Assert.True(focus.Left >= 0 && focus.Top >= 0 && focus.Right <= 720 && focus.Bottom <= 1080, $"the continue card of chapter {chapter} frames {focus}, beyond its scene");
    }

    [Fact]
    public void The_list_icon_fills_one_square_per_cleared_chapter()
    {
        // The icon for no cleared chapters is put in front, so index k holds the saturation for k
        // cleared chapters. The loop starts at 1 to have a predecessor, and equal neighbours fail.
        var saturations = Enumerable.Range(1, ReleasePlan.AllChapters).Select(k => Measure(ImageNames.ListIcon(k)).Saturation).Prepend(Measure(ImageNames.ListIconNone).Saturation).ToList();
        for (var k = 1; k < saturations.Count; k++)
            Assert.True(saturations[k] > saturations[k - 1], $"the icon for {k} cleared chapters is no more colourful than the one for {k - 1}");
    }

    /// <summary>The share of opaque pixels and the mean saturation of the opaque ones.</summary>
    private (double Opaque, double Saturation) Measure(string name)
    {
        using var bitmap = SKBitmap.Decode(Path.Combine(built.First, name + ".png"));
        double opaque = 0, saturation = 0;
        // Samples every second pixel in both directions, about a quarter of the picture, which is
        // enough for a share and a mean.
        for (var y = 0; y < bitmap.Height; y += 2)
        for (var x = 0; x < bitmap.Width; x += 2)
        {
            var c = bitmap.GetPixel(x, y);
            // Soft edges and transparent pixels count towards the total below but not towards the
            // opaque share or the saturation.
            if (c.Alpha < 250) continue;
            opaque++;
            c.ToHsv(out _, out var s, out _);
            saturation += s / 100;
        }
        // Rounds up to match the loops: a width of 5 visits x = 0, 2 and 4, and (5 + 1) / 2 is 3.
        var samples = (bitmap.Width + 1) / 2 * ((bitmap.Height + 1) / 2);
        // A picture with no opaque pixel gets saturation 0 instead of a division by zero.
        return (opaque / samples, opaque > 0 ? saturation / opaque : 0);
    }
}
