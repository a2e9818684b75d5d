/*
 * Checks the rules for sounds and images by damaging one file of a complete valid set. AssertFails
 * writes data, sounds and images through ContentFixture, applies the case's change to the files
 * and looks for the expected problem in the one rule family it runs. The two tables supply the
 * changes, and the sample helpers at the end turn a plain tone into one with a given fault.
 */
using Tessera.Game.Data;


namespace Tessera.Content.Tests;

public sealed class MediaRulesTests
{
    /// <summary>
    /// The undamaged set must pass before a failure below means anything. The size family is run
    /// here alone in this class.
    /// </summary>
    [Fact]
    public void The_fixture_holds_every_sound_and_image_rule()
    {
        using var fixture = new ContentFixture();
        fixture.WriteData();
        fixture.WriteSounds();
        fixture.WriteImages();
        Assert.Empty(fixture.Check("sounds", "images", "size"));
    }

    /// <summary>
    /// The name column is the sound the problem must be reported on. The figures follow from the
    /// samples: an offset of 1000 is 1000 / 32768, about 0.03 of full scale, and a loop of 62
    /// seconds equals the fixture's chapter 1 theme. Dropping the last 24 samples, about a
    /// millisecond at 22050 Hz, stops the wave short of the point where it meets its own start.
    /// </summary>
    public static TheoryData<string, Action<ContentFixture>, string, string, string> BrokenSounds => new()
    {
        { "a missing effect", f => f.Delete(ContentNames.UnlockSound + ".wav"), ContentNames.UnlockSound, "sound-missing", "does not exist" },
        { "a clipped sound", f => f.WriteSound(ContentNames.ClickSound, ContentFixture.Tone(0.2, 1.0)), ContentNames.ClickSound, "sound-clipping", "dBFS; keep it at -1 dBFS or below" },
        { "a DC offset", f => f.WriteSound(ContentNames.SwipeSound, Offset(ContentFixture.Tone(0.3, 0.3), 1000)), ContentNames.SwipeSound, "sound-dc", "DC offset of 0.03" },
        { "a silent sound", f => f.WriteSound(ContentNames.PopupClickSound, new short[4000]), ContentNames.PopupClickSound, "sound-silent", "nearly silent" },
        { "an effect that ends loud", f => f.WriteSound(ContentNames.UnlockSound, LoudEnd(ContentFixture.Tone(0.5, 0.3))), ContentNames.UnlockSound, "sound-edge", "fade the end" },
        { "a loop that fades out before its joint", f => f.WriteSound(ContentNames.HomeTheme, FadedEnd(ContentFixture.LoopTone(61, 0.3), 0.5)), ContentNames.HomeTheme, "sound-loop-seam", "without a fade" },
        { "a loop that jumps at its joint", f => f.WriteSound(ContentNames.HomeTheme, ContentFixture.LoopTone(61, 0.3)[..^24]), ContentNames.HomeTheme, "sound-loop-seam", "the joint would click" },
        { "a loop too short", f => f.WriteSound(ContentNames.ChapterTheme(2), ContentFixture.LoopTone(40, 0.3)), ContentNames.ChapterTheme(2), "sound-loop-length", "a music loop of 40.00 s" },
        { "two loops of one length", f => f.WriteSound(ContentNames.ChapterTheme(2), ContentFixture.LoopTone(62, 0.3)), ContentNames.ChapterTheme(2), "sound-same-length", "lasts as long as Audio/bgm_chapter_1.wav" },
        { "a long effect", f => f.WriteSound(ContentNames.GameClearSound, ContentFixture.Tone(6, 0.3)), ContentNames.GameClearSound, "sound-effect-length", "an effect of 6.00 s" },
        { "a stereo sound", f => f.WriteSound(ContentNames.ButtonClickSound, ContentFixture.Tone(0.2, 0.3), channels: 2), ContentNames.ButtonClickSound, "sound-format", "must be mono at 22050 Hz" },
        { "a file that is not a WAV", f => f.WriteBytes(ContentNames.PieceDropSound + ".wav", "OggS...."u8.ToArray()), ContentNames.PieceDropSound, "sound-format", "not a RIFF/WAVE file" },
    };

    [Theory]
    [MemberData(nameof(BrokenSounds))]
    public void A_broken_sound_fails_with_its_own_message(string fault, Action<ContentFixture> breakIt, string name, string rule, string message) =>
        AssertFails(fault, breakIt, "sounds", name + ".wav", rule, message);

    /// <summary>
    /// The file that is changed need not be the one reported: in the last row the stage picture is
    /// rewritten and the frame is named. Its viewBox of 30 by 12.9 shows up as 30x12, the fraction
    /// dropped, so a fitting frame would need at least 60 by 24.
    /// </summary>
    public static TheoryData<string, Action<ContentFixture>, string, string, string> BrokenImages => new()
    {
        { "a missing cover", f => f.Delete(ContentNames.CoverDisabled(3) + ".png"), ContentNames.CoverDisabled(3), "image-missing", "does not exist" },
        { "a missing cleared-chapter picture", f => f.Delete(ContentNames.ClearedContinue(2) + ".png"), ContentNames.ClearedContinue(2), "image-missing", "does not exist" },
        { "a missing hard frame", f => f.Delete(ContentNames.HardFrame(8) + ".png"), ContentNames.HardFrame(8), "image-missing", "does not exist" },
        { "an image that is not a PNG", f => f.WriteBytes(ContentNames.GameFrame + ".png", [0xFF, 0xD8, 0xFF, 0xE0]), ContentNames.GameFrame, "image-format", "is not a PNG image" },
        { "a pressed icon of another size", f => f.WriteImage(ContentNames.ListIconPressed(2), 5, 4), ContentNames.ListIconPressed(2), "image-size", "is 5x4 but Home/main-btn-history-ch-02 is 4x4" },
        { "a disabled cover of another size", f => f.WriteImage(ContentNames.CoverDisabled(1), 12, 7), ContentNames.CoverDisabled(1), "image-size", "a cover keeps its size" },
        { "a frame smaller than twice a picture", f => f.WriteText(ContentNames.NormalStage(2, 31) + ".svg", "<svg viewBox=\"0 0 30 12.9\">\n</svg>"), ContentNames.GameFrame, "image-frame", "smaller than twice the viewBox of SVG/Chapter_2/ch2_31_stage (30x12)" },
    };

    [Theory]
    [MemberData(nameof(BrokenImages))]
    public void A_broken_image_fails_with_its_own_message(string fault, Action<ContentFixture> breakIt, string name, string rule, string message) =>
        AssertFails(fault, breakIt, "images", name + ".png", rule, message);

    [Fact]
    public void A_frame_twice_the_picture_fits()
    {
        using var fixture = new ContentFixture();
        fixture.WriteData();
        fixture.WriteImages();
        // The height of 20.7 counts as 20, just as 12.9 is reported as 12 in the table above, so a
        // frame of 40 by 40 is enough; twice the full height would ask for 41.4.
        fixture.WriteText(ContentNames.PrologueStage + ".svg", "<svg viewBox=\"0 0 20 20.7\">\n</svg>");
        Assert.Empty(fixture.Check("images"));
    }

    private static void AssertFails(string fault, Action<ContentFixture> breakIt, string family, string file, string rule, string message)
    {
        using var fixture = new ContentFixture();
        fixture.WriteData();
        fixture.WriteSounds();
        fixture.WriteImages();
        // Comes after the three writes, since it works on the files and a later write would undo
        // it.
        breakIt(fixture);
        var problems = fixture.Check(family);
        // File, rule and text must all match on one and the same problem; matches spread over
        // several do not count.
        Assert.True(problems.Any(p => p.File == file && p.Rule == rule && p.Message.Contains(message)),
            $"{fault}: expected {file} [{rule}] '{message}', got:\n{string.Join("\n", problems)}");
    }

    /// <summary>
    /// Builds a new array with a constant added to each sample. The cast would wrap a sum above
    /// 32767 round to a negative value, so the tone must be quiet enough to leave room for the
    /// offset.
    /// </summary>
    private static short[] Offset(short[] samples, short offset) => samples.Select(s => (short)(s + offset)).ToArray();

    /// <summary>
    /// Fades the end to silence in place and returns the same array, which must be at least that
    /// long. For 0.5 s at 22050 Hz count is 11025; i runs back from the end, so the last sample
    /// becomes 0 and the earliest one touched keeps nearly all of its value.
    /// </summary>
    private static short[] FadedEnd(short[] samples, double seconds)
    {
        var count = (int)(seconds * SoundRules.SampleRate);
        // Multiplying first matters in whole numbers, as i / count alone would be 0. The int
        // product has room for a count up to about 65,000, some three seconds.
        for (var i = 0; i < count; i++) samples[^(i + 1)] = (short)(samples[^(i + 1)] * i / count);
        return samples;
    }

    /// <summary>
    /// Sets the last 50 samples, about 2 ms, to 12000, over a third of full scale, so that the
    /// sound breaks off instead of dying away. It changes the array it is given and needs at least
    /// 50 samples.
    /// </summary>
    private static short[] LoudEnd(short[] samples)
    {
        for (var i = samples.Length - 50; i < samples.Length; i++) samples[i] = 12000;
        return samples;
    }
}
