/*
 * Checks that the catalogue of picture subjects is complete and free of duplicates, and that
 * Subject finds the right entry. Chapters count from 1 and games from 0, and the hard game takes
 * the number after the last normal one, 32.
 */
using Tessera.ContentBuilder.Pictures;

namespace Tessera.ContentBuilder.Tests.Pictures;

public class PictureCatalogueTests
{
    [Fact]
    public void Every_game_of_every_chapter_has_its_own_named_subject()
    {
        var all = PictureCatalogue.Chapters
            .SelectMany(c => c.Games.Append(c.Hard))
            .Append(PictureCatalogue.Tutorial)
            .ToList();
        Assert.All(PictureCatalogue.Chapters, c => Assert.Equal(PictureCatalogue.GamesPerChapter, c.Games.Count));
        // Keys must be unique across the chapters, their hard games and the tutorial together.
        Assert.Equal(all.Count, all.Select(s => s.Key).Distinct().Count());
        Assert.All(all, s => Assert.False(string.IsNullOrWhiteSpace(s.English) || string.IsNullOrWhiteSpace(s.Korean)));
    }

    [Theory]
    [InlineData(1, 0, "buoy")]
    [InlineData(2, 31, "wild-boar")]
    [InlineData(2, 32, "autumn-forest")]
    public void Subject_looks_up_normal_and_hard_games(int chapter, int game, string key) =>
        Assert.Equal(key, PictureCatalogue.Subject(chapter, game).Key);

    /// <summary>
    /// The rows step just outside the valid ranges, chapters 1 to 2 and games 0 to 32.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(1, 33)]
    [InlineData(1, -1)]
    public void Subject_refuses_games_that_do_not_exist(int chapter, int game) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureCatalogue.Subject(chapter, game));
}
