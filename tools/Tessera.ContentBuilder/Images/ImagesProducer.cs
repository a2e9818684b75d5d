/*
 * Build first draws the list icons and toggles, which need no files, then walks the chapters, and
 * last makes the game frame and hard frames. Released chapters take their scene from the SVG files
 * already in the output folder, while later ones have theirs cut from the seed. FrameSize and
 * HardGroupSizes measure the stage files across all released chapters before a frame is drawn, so
 * one frame size serves them all. A missing stage file or group stops the build with an exception,
 * leaving the images written so far in place.
 */
using SkiaSharp;

namespace Tessera.ContentBuilder.Images;

/// <summary>
/// Rasterises the screen images: covers, list icons, view toggles, the game frame, the hard frames,
/// and the prepared pictures of each released chapter. Covers, frames and prepared pictures are made
/// from the finished pictures, so this runs after the pictures producer.
/// </summary>
public sealed class ImagesProducer : IContentProducer
{
    private static readonly SKColor HardFrameAccent = Paint.Hex("#f2b84b");

    public string Key => "images";

    public IReadOnlyList<string> DependsOn => ["pictures"];

    public void Build(ContentOutput output, int seed)
    {
        Write(output, ImageNames.ListIconNone, ListIcons.Draw(0, ReleasePlan.AllChapters, pressed: false));
        Write(output, ImageNames.ListIconNonePressed, ListIcons.Draw(0, ReleasePlan.AllChapters, pressed: true));
        // Starts at 1 because zero cleared chapters has names of its own, written above.
        for (var cleared = 1; cleared <= ReleasePlan.AllChapters; cleared++)
        {
            Write(output, ImageNames.ListIcon(cleared), ListIcons.Draw(cleared, ReleasePlan.AllChapters, pressed: false));
            Write(output, ImageNames.ListIconPressed(cleared), ListIcons.Draw(cleared, ReleasePlan.AllChapters, pressed: true));
        }
        Write(output, ImageNames.DrawingViewToggle, Toggles.Draw(offersDrawing: true, pressed: false));
        Write(output, ImageNames.DrawingViewTogglePressed, Toggles.Draw(offersDrawing: true, pressed: true));
        Write(output, ImageNames.PuzzleViewToggle, Toggles.Draw(offersDrawing: false, pressed: false));
        Write(output, ImageNames.PuzzleViewTogglePressed, Toggles.Draw(offersDrawing: false, pressed: true));

        for (var chapter = 1; chapter <= ReleasePlan.AllChapters; chapter++)
        {
            var released = chapter <= ReleasePlan.ReleasedChapters;
            // One scene serves both covers and, for a released chapter, the prepared pictures too;
            // it is disposed at the end of each pass.
            using var scene = released ? SvgPicture.Load(output, ImageNames.HardDrawing(chapter)) : ComingCovers.Picture(chapter, seed);
            Write(output, ImageNames.CoverEnabled(chapter), Covers.Draw(chapter, scene, enabled: true));
            Write(output, ImageNames.CoverDisabled(chapter), Covers.Draw(chapter, scene, enabled: false));
            // A chapter still to come has no hard drawing to read a viewBox from, so it gets
            // covers only.
            if (!released) continue;
            var viewBox = StageOutlines.ViewBox(output.ReadText(ImageNames.HardDrawing(chapter) + ".svg"));
            Write(output, ImageNames.CompletedScreenshot(chapter), ClearedPictures.Screenshot(scene, viewBox));
            Write(output, ImageNames.ClearedContinue(chapter), ClearedPictures.ContinueCard(scene, ChapterColours.Signature(chapter), ClearedPictures.ContinueFocus(chapter)));
        }

        var (frameWidth, frameHeight) = FrameSize(output);
        Write(output, ImageNames.GameFrame, Frames.GameFrame(frameWidth, frameHeight));
        var groups = HardGroupSizes(output);
        // The group index runs from 0 to match the size array, while file names and the
        // highlighted bead count from 1.
        for (var group = 0; group < ImageNames.HardGroups; group++)
            Write(output, ImageNames.HardFrame(group + 1), Frames.HardFrame(group + 1, ImageNames.HardGroups, groups[group], HardFrameAccent));
    }

    /// <summary>Twice the largest viewBox of the pictures a saved screenshot lays into the frame, as whole numbers the way the game cuts them.</summary>
    private static (int Width, int Height) FrameSize(ContentOutput output)
    {
        // The prologue is in the list from the start, so Max below has a value even with no
        // released chapter.
        var framed = new List<string> { ImageNames.PrologueStage };
        for (var chapter = 1; chapter <= ReleasePlan.ReleasedChapters; chapter++)
        for (var game = 0; game < ReleasePlan.HardGameIndex; game++)
            framed.Add(ImageNames.NormalStage(chapter, game));
        var boxes = framed.Select(name => StageOutlines.ViewBox(Read(output, name))).ToList();
        // Each side is cut to a whole number before doubling, so 300.7 gives 600, not 601. Width
        // and height may come from different pictures: 400 x 300 and 300 x 500 give 800 x 1000.
        return (2 * boxes.Max(b => (int)b.Width), 2 * boxes.Max(b => (int)b.Height));
    }

    /// <summary>Each hard group's size: the largest it has in any released chapter, so one frame fits every chapter.</summary>
    private static SKSize[] HardGroupSizes(ContentOutput output)
    {
        // Sizes start at zero, so the first chapter's bounds replace them.
        var sizes = new SKSize[ImageNames.HardGroups];
        for (var chapter = 1; chapter <= ReleasePlan.ReleasedChapters; chapter++)
        {
            var bounds = StageOutlines.GroupBounds(Read(output, ImageNames.HardBoard(chapter)));
            for (var group = 0; group < ImageNames.HardGroups; group++)
            {
                if (!bounds.TryGetValue(group, out var r))
                    throw new InvalidOperationException($"{ImageNames.HardBoard(chapter)} has no group {group}");
                // Sides grow independently: 120 x 80 in one chapter and 90 x 100 in another give
                // 120 x 100.
                sizes[group] = new SKSize(Math.Max(sizes[group].Width, r.Width), Math.Max(sizes[group].Height, r.Height));
            }
        }
        return sizes;
    }

    private static string Read(ContentOutput output, string name)
    {
        var file = name + ".svg";
        // Checked first so that a build run out of order names the step to run, not just a file
        // that was not found.
        return output.Exists(file)
            ? output.ReadText(file)
            : throw new InvalidOperationException($"{file} is missing: the images are made from the finished pictures, so build \"pictures\" first");
    }

    private static void Write(ContentOutput output, string name, byte[] png) => output.WriteBytes(name + ".png", png);
}
