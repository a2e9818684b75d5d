/*
 * Checks the story, save, sounds and fonts in the two folders that BuiltMedia fills once for the
 * class. The first folder must satisfy the content rules and equal the second byte for byte.
 * Beyond those rules, the tests look at the story's titles and at how each music loop joins its
 * end to its beginning.
 */
using Tessera.Content;
using Tessera.ContentBuilder.Sounds;
using Tessera.ContentBuilder.Story;
using Tessera.Game.Data.StoryDataType;

namespace Tessera.ContentBuilder.Tests;

public sealed class MediaProducerTests(BuiltMedia built) : IClassFixture<BuiltMedia>
{
    [Theory]
    [InlineData("story")]
    [InlineData("save")]
    [InlineData("sounds")]
    [InlineData("fonts")]
    public void The_built_content_holds_every_rule_of_its_family(string family)
    {
        var rules = ContentValidator.Families.Single(f => f.Family == family);
        Assert.Empty(rules.Check(built.First));
    }

    [Fact]
    public void Building_twice_gives_the_same_bytes()
    {
        var files = Directory.GetFiles(built.First, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(built.First, f)).Order(StringComparer.Ordinal).ToList();
        // These three names make sure the list is not empty or lacking a whole kind of content
        // before the loop compares anything.
        Assert.Contains("story.json", files);
        Assert.Contains("game.json", files);
        Assert.Contains(Path.Combine("Audio", "bgm_home.wav"), files);
        foreach (var file in files)
            Assert.True(File.ReadAllBytes(Path.Combine(built.First, file)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(built.Second, file))), $"{file} differs between two builds");
    }

    [Fact]
    public void Every_puzzle_of_every_released_chapter_is_titled_in_both_languages()
    {
        var story = StoryData.FromJson(File.ReadAllText(Path.Combine(built.First, "story.json")));
        foreach (var language in Bilingual.LanguageCodes)
        {
            var chapters = story.PolygonStory![language];
            Assert.Equal(ReleasePlan.ReleasedChapters, chapters.Count);
            Assert.All(chapters, c => Assert.Equal(33, c.Count));
            // As many distinct titles as puzzles means that no title occurs twice within a
            // language, even in different chapters.
            Assert.Equal(chapters.Sum(c => c.Count), chapters.SelectMany(c => c).Select(p => p.Title).Distinct().Count());
        }
    }

    [Fact]
    public void Every_music_loop_goes_on_through_its_joint_without_a_dip_or_a_step()
    {
        foreach (var (name, _) in SoundCatalogue.Sounds.Where(s => s.Name.StartsWith("bgm_", StringComparison.Ordinal)))
        {
            var sound = WaveSound.Read(File.ReadAllBytes(Path.Combine(built.First, "Audio", name + ".wav")), out var problem);
            Assert.Null(problem);
            var window = (int)(ThemeComposer.SeamSeconds * sound.SampleRate);
            // A loop plays its last samples straight into its first, so the loudness of the
            // closing window is compared with that of the opening one.
            var (before, after) = (Rms(sound.Samples[^window..]), Rms(sound.Samples[..window]));
            // The difference is in decibels: 1000 against 1100 is about 0.8 and passes, 1000
            // against 1250 is about 1.9 and fails.
            Assert.True(Math.Abs(20 * Math.Log10(before / after)) < 1.5, $"{name}: {before:0} before the joint, {after:0} after it");
            // Two equally quiet ends would pass the comparison above, so the end must also keep
            // more than a quarter of the whole loop's level.
            Assert.True(before > Rms(sound.Samples) / 4, $"{name} fades out before its joint");
            // The largest jump between neighbouring samples serves as the yardstick: a jump from
            // last to first below it is no sharper than what the music already contains.
            var largestStep = sound.Samples.Zip(sound.Samples.Skip(1)).Max(p => Math.Abs(p.First - p.Second));
            Assert.True(Math.Abs(sound.Samples[0] - sound.Samples[^1]) < largestStep, $"{name} steps at its joint");
        }
    }

    private static double Rms(IReadOnlyCollection<short> samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
