/*
 * Runs the "stage-items" content check over small synthetic PNGs: two frames, two padlocks and a
 * burst. Each test gets its own fixture in which the five pictures agree with the rules; the fault
 * cases then delete or rewrite pictures in it before the check runs. A fault case passes when a
 * single problem carries the expected file, rule and message fragment, so further problems caused
 * by the same damage do not fail it.
 */
using Tessera.Engine.Rendering;
using Tessera.Game.Data;

namespace Tessera.Content.Tests;

public sealed class StageItemRulesTests
{
    /// <summary>
    /// Two borders plus 16 pixels between them, so a frame of this size can be cut in nine. With
    /// the 80-pixel border quoted by the slice message below, that is 176.
    /// </summary>
    private const int Frame = 2 * ContentNames.StageFrameBorder + 16;

    [Fact]
    public void WellMadeStageItemPicturesHoldEveryRule()
    {
        using var fixture = Fixture();
        Assert.Empty(fixture.Check("stage-items"));
    }

    /// <summary>
    /// Each row holds a label used in the failure text, the damage to do to a sound fixture, then
    /// the picture, rule and message fragment the check must report.
    /// </summary>
    public static TheoryData<string, Action<ContentFixture>, string, string, string> Broken => new()
    {
        { "a missing burst", f => f.Delete(ContentNames.StageUnlockBurst + ".png"), ContentNames.StageUnlockBurst, "image-missing", "does not exist" },
        { "a padlock that is not a PNG", f => f.WriteBytes(ContentNames.StageUnlock + ".png", [1, 2, 3]), ContentNames.StageUnlock, "image-format", "is not a PNG image" },
        { "an open padlock of another size", f => Write(f, ContentNames.StageUnlock, 40, 42, (_, _) => 255), ContentNames.StageUnlock, "image-size", "is 40x42 but Chapter/stage-lock is 40x40; the padlock opens in place" },
        { "frames of two sizes", f => WriteFrame(f, ContentNames.StageUnlockFrame, 0, Frame + 2), ContentNames.StageUnlockFrame, "image-size", "the frame cross-fades in place" },
        { "a frame too small to cut in nine", f => { WriteFrame(f, ContentNames.StageLockFrame, 150, 100); WriteFrame(f, ContentNames.StageUnlockFrame, 0, 100); },
            ContentNames.StageLockFrame, "stage-items-slice", "is 100x100; a frame cut in nine at 80 pixels needs more than 160" },
        { "an unlocked window that hides the picture", f => WriteFrame(f, ContentNames.StageUnlockFrame, 40), ContentNames.StageUnlockFrame, "stage-items-window", "has alpha 40 in its window" },
        { "a locked window left bare", f => WriteFrame(f, ContentNames.StageLockFrame, 20), ContentNames.StageLockFrame, "stage-items-window", "a locked thumbnail is veiled, not hidden or left bare" },
        { "a locked window that hides the picture", f => WriteFrame(f, ContentNames.StageLockFrame, 255), ContentNames.StageLockFrame, "stage-items-window", "has alpha 255" },
        { "a see-through mat", f => Write(f, ContentNames.StageUnlockFrame, Frame, Frame, (_, _) => 0), ContentNames.StageUnlockFrame, "stage-items-mat", "covers the thumbnail's square corners" },
        { "a burst that fills its corners", f => Write(f, ContentNames.StageUnlockBurst, 64, 64, (_, _) => 200), ContentNames.StageUnlockBurst, "stage-items-burst", "not transparent at its corners" },
        { "a burst that is not square", f => Write(f, ContentNames.StageUnlockBurst, 64, 48, Burst(64, 48)), ContentNames.StageUnlockBurst, "stage-items-burst", "is 64x48" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenStageItemPictureFailsWithItsOwnMessage(string fault, Action<ContentFixture> breakIt, string name, string rule, string message)
    {
        using var fixture = Fixture();
        breakIt(fixture);
        var problems = fixture.Check("stage-items");
        Assert.True(problems.Any(p => p.File == name + ".png" && p.Rule == rule && p.Message.Contains(message, StringComparison.Ordinal)),
            $"{fault}: expected {name}.png [{rule}] '{message}', got:\n{string.Join("\n", problems)}");
    }

    /// <summary>
    /// The sound starting point for every case. The caller owns the result and must dispose it.
    /// </summary>
    private static ContentFixture Fixture()
    {
        var fixture = new ContentFixture();
        WriteFrame(fixture, ContentNames.StageLockFrame, 150);
        WriteFrame(fixture, ContentNames.StageUnlockFrame, 0);
        Write(fixture, ContentNames.StageLock, 40, 40, (_, _) => 255);
        Write(fixture, ContentNames.StageUnlock, 40, 40, (_, _) => 255);
        Write(fixture, ContentNames.StageUnlockBurst, 64, 64, Burst(64, 64));
        return fixture;
    }

    /// <summary>An opaque mat around a window of the given alpha, a quarter of the frame wide.</summary>
    private static void WriteFrame(ContentFixture fixture, string name, byte window, int size = Frame) =>
        Write(fixture, name, size, size, (x, y) => Math.Abs(x - size / 2) < size / 4 && Math.Abs(y - size / 2) < size / 4 ? window : (byte)255);

    /// <summary>A disc that stays inside the image.</summary>
    private static Func<int, int, byte> Burst(int width, int height) =>
        (x, y) => Math.Pow(x - width / 2.0, 2) + Math.Pow(y - height / 2.0, 2) < Math.Pow(Math.Min(width, height) / 2.0 - 2, 2) ? (byte)200 : (byte)0;

    /// <summary>
    /// Encodes a uniformly light grey picture in which only the alpha varies, as the callback
    /// decides for each pixel.
    /// </summary>
    private static void Write(ContentFixture fixture, string name, int width, int height, Func<int, int, byte> alpha)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Four bytes per pixel, row after row: in a picture 40 wide, pixel (3, 2) starts at (2
            // * 40 + 3) * 4 = 332.
            var i = (y * width + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 200;
            pixels[i + 3] = alpha(x, y);
        }
        fixture.WriteBytes(name + ContentNames.ImageExtension, PngEncoder.Encode(width, height, pixels));
    }
}
