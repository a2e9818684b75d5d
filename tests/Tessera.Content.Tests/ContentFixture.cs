/*
 * Builds a content folder that the validator should accept, so that a test can spoil one thing and
 * see which problem is reported. Creating the fixture makes the temporary folder and copies only
 * the fonts; WriteData, WriteSounds and WriteImages add the rest. A test edits Story or Save
 * before WriteData, or overwrites or deletes single files after the writers have run. Check then
 * runs only the validator families it is given, and a name that matches no family adds no
 * problems. Dispose removes the folder with all its files.
 */
using System.Buffers.Binary;
using Newtonsoft.Json.Linq;
using Tessera.Game.Data;

namespace Tessera.Content.Tests;

/// <summary>A small, complete and valid content folder in a temporary directory, for breaking one rule at a time.</summary>
public sealed class ContentFixture : IDisposable
{
    /// <summary>
    /// Chapters that have stories, music and completed pictures; the remaining ones up to
    /// AllChapters have only covers, list icons and places in the save.
    /// </summary>
    public const int Released = 2;
    public const int AllChapters = 4;

    public string Folder { get; } = Directory.CreateTempSubdirectory("tessera-content-").FullName;

    /// <summary>
    /// Built anew for each fixture, so a test may change it freely; a change reaches the folder
    /// only through WriteData.
    /// </summary>
    public JObject Story { get; } = ValidStory();

    public JObject Save { get; } = ValidSave();

    public ContentFixture() => RepositoryAssets.CopyFonts(Folder);

    public void WriteData()
    {
        WriteText(StoryFacts.StoryFile, Story.ToString());
        WriteText(StoryFacts.SaveFile, Save.ToString());
    }

    public void WriteText(string file, string text)
    {
        // The file may lie in subfolders, which are made on the way; a file already there is
        // replaced, which is how a valid one gets broken.
        var path = Path.Combine(Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void WriteBytes(string file, byte[] bytes)
    {
        var path = Path.Combine(Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Delete(string file) => File.Delete(Path.Combine(Folder, file));

    public void WriteSounds()
    {
        WriteSound(ContentNames.HomeTheme, LoopTone(61, 0.3));
        // Each theme is one second longer than the one before: 61 for home, then 62 and 63 for the
        // two released chapters.
        for (var chapter = 1; chapter <= Released; chapter++) WriteSound(ContentNames.ChapterTheme(chapter), LoopTone(61 + chapter, 0.3));
        foreach (var effect in ContentNames.EffectSounds) WriteSound(effect, Tone(0.25, 0.3));
    }

    /// <summary>
    /// For more than one channel the samples must already be interleaved, as Wave writes them in
    /// the order given.
    /// </summary>
    public void WriteSound(string name, short[] samples, int sampleRate = SoundRules.SampleRate, int channels = 1) =>
        WriteBytes(name + ContentNames.SoundExtension, Wave(samples, sampleRate, channels));

    public void WriteImages()
    {
        for (var chapter = 1; chapter <= AllChapters; chapter++)
        {
            WriteImage(ContentNames.CoverEnabled(chapter), 12, 6);
            WriteImage(ContentNames.CoverDisabled(chapter), 12, 6);
        }
        // No cleared chapter has its own pair of names, so the loop below starts at 1.
        WriteImage(ContentNames.ListIconNone, 4, 4);
        WriteImage(ContentNames.ListIconNonePressed, 4, 4);
        for (var cleared = 1; cleared <= AllChapters; cleared++)
        {
            WriteImage(ContentNames.ListIcon(cleared), 4, 4);
            WriteImage(ContentNames.ListIconPressed(cleared), 4, 4);
        }
        foreach (var name in new[] { ContentNames.DrawingViewToggle, ContentNames.DrawingViewTogglePressed, ContentNames.PuzzleViewToggle, ContentNames.PuzzleViewTogglePressed })
            WriteImage(name, 3, 3);
        for (var group = 1; group <= ContentNames.HardFrames; group++) WriteImage(ContentNames.HardFrame(group), 5, 5);
        // Only released chapters get these two, unlike the covers above, which go up to
        // AllChapters.
        for (var chapter = 1; chapter <= Released; chapter++)
        {
            WriteImage(ContentNames.CompletedScreenshot(chapter), 8, 8);
            WriteImage(ContentNames.ClearedContinue(chapter), 6, 6);
        }
        WriteImage(ContentNames.GameFrame, 40, 40);
    }

    public void WriteImage(string name, int width, int height) => WriteBytes(name + ContentNames.ImageExtension, TestPng.Grey(width, height));

    /// <summary>The problems the named families find in the folder.</summary>
    public IReadOnlyList<ContentProblem> Check(params string[] families) =>
        ContentValidator.Families.Where(f => families.Contains(f.Family)).SelectMany(f => f.Check(Folder)).ToList();

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>A sine of a whole number of periods, so that it goes on through its end into its start like a music loop.</summary>
    public static short[] LoopTone(double seconds, double level)
    {
        const int period = 98;
        // Rounds to whole periods, so the length can differ from the one asked for by up to half a
        // period. The sample after the last would equal the first, which leaves no jump at the
        // loop point.
        var count = (int)Math.Round(seconds * SoundRules.SampleRate / period) * period;
        var samples = new short[count];
        for (var i = 0; i < count; i++) samples[i] = (short)(level * 32767 * Math.Sin(2 * Math.PI * i / period));
        return samples;
    }

    /// <summary>A sine tone faded in and out over 15 ms, peaking at the given level.</summary>
    public static short[] Tone(double seconds, double level, double frequency = 220)
    {
        var count = (int)(seconds * SoundRules.SampleRate);
        var fade = (int)(0.015 * SoundRules.SampleRate);
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            // Rises from 0 at the first sample to 1 after fade samples, and falls back to 0 at the
            // last one. The cast keeps the division from being cut to whole numbers.
            var edge = Math.Min(1.0, Math.Min(i, count - 1 - i) / (double)fade);
            samples[i] = (short)(level * edge * 32767 * Math.Sin(2 * Math.PI * frequency * i / SoundRules.SampleRate));
        }
        return samples;
    }

    private static JObject ValidStory()
    {
        // These local functions make new objects on every call, so breaking the Korean half of the
        // story leaves the English one valid.
        JObject Page(string type, params string[] texts) => new() { ["type"] = type, ["textBox"] = new JArray(texts) };
        JObject Dialogue(string title) => new()
        {
            ["type"] = "chapter",
            ["title"] = title,
            ["dialogue"] = new JArray(Page("client", "안녕하세요."), Page("user", "반가워요.", "네."), Page("client", "고마워요.")),
        };
        // Two more dialogues than released chapters: with Released at 2 there are four, numbered 0
        // to 3.
        JArray Stories() => new(Enumerable.Range(0, Released + 2).Select(i => Dialogue($"이야기 {i}")));
        JObject Titled(string title) => new() { ["title"] = title, ["content"] = "조각을 맞춰요." };
        JArray Epilogues() => new(Enumerable.Range(1, Released).Select(c => Titled($"챕터 {c}")));
        // One list for each released chapter, with 33 titles in each to agree with
        // numOfStagePerChapter below.
        JArray Puzzles() => new(Enumerable.Range(1, Released).Select(_ => new JArray(Enumerable.Range(1, 33).Select(g => Titled($"그림 {g}")))));
        return new JObject
        {
            ["gameInfo"] = new JObject { ["numOfChapters"] = AllChapters, ["curNumOfChapters"] = Released, ["numOfStagePerChapter"] = 33 },
            ["chapterStory"] = new JObject { ["ko_KR"] = Stories(), ["en_US"] = Stories() },
            ["chapterEpilogue"] = new JObject { ["ko_KR"] = Epilogues(), ["en_US"] = Epilogues() },
            ["puzzleStory"] = new JObject { ["ko_KR"] = Puzzles(), ["en_US"] = Puzzles() },
        };
    }

    private static JObject ValidSave()
    {
        // Serves both the chapters' own places, numbered from 1, and lastPlayInfo, where -1 stands
        // in for a chapter number.
        JObject Place(int chapter) => new() { ["chapter"] = chapter, ["gameIdx"] = 0, ["groupIdx"] = 0, ["stageIdx"] = 0 };
        // Only chapter 1 starts with a 1 in its first group; all other groups of all chapters are
        // 0.
        JObject Chapter(int c) => new()
        {
            ["gameProgress"] = new JObject(),
            ["gameGroupStageStatus"] = new JArray(c == 1 ? 1 : 0, 0, 0, 0, 0),
        };
        // A save before any play: three empty lists in storyDialogFlow (Released + 1), and four
        // entries each in chapterPlayInfo and chapterProgress.
        return new JObject
        {
            ["isRated"] = "",
            ["isLoadCloudData"] = false,
            ["tutorialStatus"] = 0,
            ["isShowLastEpilogue"] = false,
            ["isShowChapterScrollGuide"] = false,
            ["settings"] = new JObject
            {
                ["effectSound"] = true, ["homeTitle"] = true, ["puzzleNumber"] = true, ["bgm"] = new JObject(), ["bgmPlay"] = true, ["vibration"] = true,
            },
            ["lastPlayInfo"] = Place(-1),
            ["chapterPlayInfo"] = new JArray(Enumerable.Range(1, AllChapters).Select(Place)),
            ["storyDialogFlow"] = new JArray(Enumerable.Range(0, Released + 1).Select(_ => new JArray())),
            ["chapterProgress"] = new JArray(Enumerable.Range(1, AllChapters).Select(Chapter)),
        };
    }

    private static byte[] Wave(short[] samples, int sampleRate, int channels)
    {
        // A 44-byte header, then two bytes for each sample. For 100 samples that is 244 bytes,
        // with 236 in the RIFF size field, which leaves out its own first 8 bytes, and 200 in the
        // data size field.
        var bytes = new byte[44 + samples.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format 1 is uncompressed PCM, which needs no more than the 16 bytes of format data
        // announced just before.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, and below it bytes per frame over all channels; both must follow the
        // channel count to agree with the header.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2 * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(2 * channels));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        // Not multiplied by channels, because samples already counts the values of every channel.
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], samples[i]);
        return bytes;
    }
}
