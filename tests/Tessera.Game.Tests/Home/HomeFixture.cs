using Tessera.Engine.Nodes;
using Tessera.Engine.Scenes;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;
using Tessera.Game.Puzzle;
using Tessera.Game.Scenes;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Home;

/// <summary>
/// The game started as the executable starts it, at its splash, in the headless host over a fresh data
/// folder; a test may write the save the player starts with. Tests drive it by pointer and key input only.
/// </summary>
internal sealed class HomeFixture : IDisposable
{
    /// <param name="folder">A data folder to play in and keep (a game started again); a fresh one when none.</param>
    public HomeFixture(string language = "en_US", int width = 1080, int height = 1920, string? folder = null)
    {
        Stage = new StageFixture(width, height, language, folder: folder);
        Robot = new StageRobot(Stage);
    }

    public StageFixture Stage { get; }
    public StageRobot Robot { get; }
    public string SavePath => Stage.SavePath;

    public HomeController Home => StageRobot.Find<HomeController>();

    /// <summary>The save a new player starts with, as shipped.</summary>
    public GameData InitialData() => GameData.FromJson(Stage.Assets.LoadText("game")!);

    /// <summary>Writes the save file the game will find at start.</summary>
    public void WriteSave(Action<GameData> change)
    {
        var data = InitialData();
        change(data);
        new SaveStore(SavePath).Write(data);
    }

    /// <summary>Starts the game at its splash and steps until the home screen has faded in.</summary>
    public void StartAtHome()
    {
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Splash);
        Robot.Step();
        Robot.Until("the splash hands over to the home screen", () => SceneManager.FindObjectOfType<HomeController>() != null, 10f);
        Robot.Until("the home screen has faded in and the game scene is loaded", () =>
            SceneManager.FindObjectOfType<GameSceneController>(includeInactive: true) != null && Home.fadeImage == null, 10f);
        Robot.Wait(0.5f);
    }

    /// <summary>Starts as a player who has been through the tutorial: the home screen with no story or guide over it.</summary>
    public void StartAtHomeAfterTheTutorial(Action<GameData>? change = null)
    {
        WriteSave(data =>
        {
            data.TutorialStatus = TutorialStatus.AllGuideStepClear;
            change?.Invoke(data);
        });
        StartAtHome();
    }

    public GameData Saved() => Robot.Saved();

    /// <summary>Waits, at a window's pace (the picture is imported off the main thread), until the continue picture is drawn.</summary>
    public void UntilContinuePicture(string step) => Robot.Until(step, () => Home.continueRenderer.picture != null, 20f, paced: true);

    /// <summary>Taps the middle of a rectangle of any canvas, as a player would.</summary>
    public void Tap(Transform rect) => Robot.Tap((RectTransform)rect);

    public void Tap(Behaviour widget) => Tap(widget.transform);

    public void Dispose() => Stage.Dispose();
}
