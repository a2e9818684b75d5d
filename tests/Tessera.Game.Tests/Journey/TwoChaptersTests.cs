using Tessera.Engine.Rendering;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Story;

namespace Tessera.Game.Tests.Journey;

/// <summary>
/// Both released chapters played through by a player from a fresh data folder, by pointer and key input only:
/// the first-time journey, every game of chapter 1 group by group as they open, its hard game and completed page,
/// the story after it, chapter 2 the same way and the story after it, a finished picture saved from its gallery
/// page, and the story log. The save decoded at the end holds every game finished and every answer given.
/// </summary>
public sealed class TwoChaptersTests
{
    private static readonly int[] OpeningAnswers = [0, 1, 1, 0];
    private static readonly int[] ContinuationAnswers = [1, 0, 1];
    private static readonly int[] AfterChapter1 = [1, 1, 0];
    private static readonly int[] AfterChapter2 = [0, 1, 0];

    [Fact]
    public void A_player_plays_both_chapters_from_a_fresh_folder_and_finds_every_game_and_answer_kept()
    {
        using var player = new PlayerRobot();

        player.FirstTimeJourney(OpeningAnswers, ContinuationAnswers);
        player.PlayChapter(1);
        player.CloseChapter(1);
        player.Story.PlayThrough("the story after chapter 1", AfterChapter1);
        player.OpenChapterFromHome(2);
        player.PlayChapter(2);
        player.CloseChapter(2);
        player.Story.PlayThrough("the story after chapter 2", AfterChapter2);
        player.Robot.Wait(0.6f);
        var offered = player.Home.homeChapterButton;
        Assert.True(offered.node.activeInHierarchy && offered.IsComingSoon && offered.chapterNumber == 3, "home tells that chapter 3 is coming soon");

        player.OpenChapterFromTheList(1);
        var picture = player.SaveFinishedPicture(1, 5);
        Assert.True(File.Exists(picture), $"the saved picture is in the pictures folder: {picture}");
        var image = ImageDecoder.Decode(File.ReadAllBytes(picture), picture);
        Assert.True(image.width >= 512 && image.height >= 512, $"the saved picture is {image.width}x{image.height}");
        Assert.True(image.pixels.Chunk(4).Select(p => BitConverter.ToInt32(p)).Distinct().Take(50).Count() == 50, "the saved picture shows a picture, not a few flat colours");
        player.BackHome("home after the gallery");

        int[][] answers = [[.. OpeningAnswers, .. ContinuationAnswers], AfterChapter1, AfterChapter2];
        for (var story = 0; story < answers.Length; story++)
        {
            var shown = player.ReadTranscript(story);
            var expected = ChapterStory.TranscriptPages(story).Where(p => !p.IsClientLine).Select((p, turn) => p.TextBox![answers[story][turn]]);
            Assert.Equal(expected, shown);
            player.BackHome($"home after transcript {story}");
        }

        Assert.Empty(player.Problems());
        var saved = player.Saved();
        Assert.Equal(TutorialStatus.AllGuideStepClear, saved.TutorialStatus);
        Assert.True(saved.ChapterProgress![0].GameProgress![-1] is { IsCompleted: true }, "the tutorial stage is saved finished");
        foreach (var chapter in new[] { 1, 2 })
        {
            var games = saved.ChapterProgress[chapter - 1].GameProgress!;
            var unfinished = Enumerable.Range(0, GameHelper.GAMES_PER_CHAPTER).Where(g => games.GetValueOrDefault(g) is not { IsCompleted: true, IsClear: true }).ToList();
            Assert.True(unfinished.Count == 0, $"chapter {chapter}: games not saved finished: {string.Join(", ", unfinished.Select(g => g + 1))}");
            Assert.All(saved.ChapterProgress[chapter - 1].GameGroupStageStatus!, s => Assert.Equal(GameStageStatus.Unlock, s));
        }
        Assert.Equal(answers.Select(a => a.ToList()), saved.StoryDialogFlow!.Take(answers.Length));
    }
}
