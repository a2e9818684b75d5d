using Tessera.Game.Story;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;
using Tessera.Game.Tests.Story;

namespace Tessera.PlayStorm;

/// <summary>
/// Starts the game at its splash over the folder and writes "resumed STEP", the step of a new player's first
/// minutes the start shows; then, each time a line comes in, plays on to the next step and writes "at STEP" once
/// that step's save is on disk, until chapter 1 is open ("done").
/// </summary>
internal static class JourneyChild
{
    public static int Run(string folder)
    {
        using var game = new HomeFixture(folder: folder);
        using var story = new StoryRobot(game.Stage.Host, () => StageRobot.Find<Tutorial>());
        var journey = new FirstTimeJourney(game, story);
        game.StartAtHome();
        var at = journey.AtStart();
        Say($"resumed {at}");
        while (at != FirstTimeJourney.Chapter1 && at != FirstTimeJourney.PlainHome)
        {
            // The one who kills the game says when to go on, so the kill comes at a step.
            if (Console.ReadLine() == null) return 0;
            at = journey.Next(at);
            Say($"at {at}");
        }
        Say("done");
        Console.ReadLine();
        return 0;
    }

    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }
}
