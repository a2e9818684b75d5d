using Tessera.Engine.Nodes;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Game.Story;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Story;

/// <summary>
/// A new player's first minutes, step by step, by pointer input only: the opening story answered by taps, the
/// tutorial stage played by dragging every piece, the continuation story, the guide's two steps, chapter 1. It
/// reads where the game stands off the screen, so it can go on from wherever a start leaves the player.
/// </summary>
internal sealed class FirstTimeJourney(HomeFixture game, StoryRobot story)
{
    public const string OpeningStory = "the opening story";
    public const string TutorialStage = "the tutorial stage";
    public const string Continuation = "the continuation";
    public const string FirstGuideStep = "the first guide step";
    public const string SecondGuideStep = "the second guide step";
    public const string Chapter1 = "chapter 1";

    /// <summary>Where a start with nothing of the tutorial left to do leaves the player.</summary>
    public const string PlainHome = "home";

    public static readonly string[] Steps = [OpeningStory, TutorialStage, Continuation, FirstGuideStep, SecondGuideStep, Chapter1];

    public static readonly int[] OpeningAnswers = [1, 0, 1, 1];
    public static readonly int[] ContinuationAnswers = [0, 1, 1];

    private StageRobot Robot => game.Robot;

    public GuideLayer Guide => StageRobot.Find<GuideLayer>();

    /// <summary>The step the home screen shows once it is in: the opening story, the guide at the list icon, or neither.</summary>
    public string AtStart()
    {
        if (story.Player.node.activeSelf && story.Player.storyIdx == 0) return OpeningStory;
        if (Guide.node.activeSelf && Guide.ListIconPanel.node.activeSelf) return FirstGuideStep;
        return PlainHome;
    }

    /// <summary>Plays from step <paramref name="at"/> to the next one and returns its name; the steps' saves are on disk when it returns.</summary>
    public string Next(string at)
    {
        switch (at)
        {
            case OpeningStory:
                story.PlayThrough(OpeningStory, OpeningAnswers);
                Robot.UntilLoaded("the tutorial stage loads");
                return TutorialStage;
            case TutorialStage:
                PlayTheTutorialStage();
                Robot.Until("the continuation opens at home", () => story.Player.node.activeSelf && story.Player.storyIdx == Tutorial.ContinuationStoryIdx && story.ClientLine.Length > 0, 5f);
                return Continuation;
            case Continuation:
                story.PlayThrough(Continuation, ContinuationAnswers);
                Robot.Until("the guide points at the list icon", () => Guide.node.activeSelf && Guide.ListIconPanel.node.activeSelf && !story.Player.node.activeSelf, 2f);
                return FirstGuideStep;
            case FirstGuideStep:
                game.Tap(Guide.ListIconPanel);
                Robot.Until("the guide points at chapter 1", () => Guide.Chapter1.node.activeSelf && GameHelper.currentScene == GameScene.ChapterSelectPage, 2f);
                Robot.Wait(0.6f);
                return SecondGuideStep;
            case SecondGuideStep:
                game.Tap(Guide.Chapter1);
                Robot.Until("chapter 1's page opens", () => GameHelper.currentScene == GameScene.ChapterPage && !Robot.Loading.IsShowing, 30f, paced: true);
                return Chapter1;
            default:
                throw new InvalidOperationException($"nothing of the journey follows '{at}'");
        }
    }

    /// <summary>
    /// Both groups of the prologue placed piece by piece, and its finished face left for home. A prologue the save
    /// holds as finished (the journey started again after a later step) opens on its finished face at once.
    /// </summary>
    private void PlayTheTutorialStage()
    {
        var menu = Robot.Menu;
        if (Robot.SavedGame(1, StageDocuments.TutorialGameIdx)?.IsCompleted != true)
        {
            Robot.PlaceAll("the tutorial's group 0");
            Robot.Until("group 0's menu", () => menu.IsShowing() && menu.group.alpha >= 1f, 10f);
            Robot.Tap((RectTransform)menu.nextButton.transform);
            Robot.Until("group 0's menu closes", () => !menu.IsShowing(), 3f);
            Robot.UntilLoaded("the tutorial's group 1 loads");
            Robot.PlaceAll("the tutorial's group 1");
        }
        Robot.Until("the tutorial's finished face", () => menu.IsShowing() && menu.clearMenu.activeSelf && menu.group.alpha >= 1f, 10f);
        Robot.Tap((RectTransform)menu.showPuzzleListButton.transform);
    }
}
