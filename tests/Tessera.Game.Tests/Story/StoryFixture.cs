/*
 * Hosts the story screens without the rest of the game, in a headless 1080 by 1920 window over a
 * temporary folder. The constructor prepares assets, platform and robot; Open then loads the data,
 * builds the preview scene and sets Preview, which Player and the robot's page calls depend on.
 * GameHelper is static, so the fixture created last is the one its data and saves belong to. The
 * remaining methods forward to the StoryRobot or read the save file.
 */
using System.Numerics;
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Scenes;
using Tessera.Game.Story;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Story;

/// <summary>
/// The story screens on their own in the headless host, from the shipped content (or a story of the
/// test's own) over a fresh data folder; the robot taps through them.
/// </summary>
internal sealed class StoryFixture : IDisposable
{
    public StoryFixture(string language = "en_US", string? story = null)
    {
        Folder = Directory.CreateTempSubdirectory("tessera-story-").FullName;
        Platform = new PlainPlatformServices(Folder, language);
        var shipped = FolderAssetSource.FindDefault();
        // A test's own story replaces just the "story" asset; other assets still come from the
        // shipped folder.
        Assets = story == null ? shipped : new PatchedAssets(shipped, new Dictionary<string, string?> { ["story"] = story });
        Host = new HeadlessHost(1080, 1920, Assets, Platform);
        GameHelper.Configure(Assets, Platform);
        // Preview is still null here, so the robot is given a lookup that it can use once Open has
        // run.
        Robot = new StoryRobot(Host, () => Preview.tutorial);
    }

    public string Folder { get; }
    public PlainPlatformServices Platform { get; }
    public IAssetSource Assets { get; }
    public HeadlessHost Host { get; }
    public string SavePath => Path.Combine(Folder, "game.dat");
    /// <summary>
    /// Null until Open has run, despite the null-forgiving initialiser; Player throws before that.
    /// </summary>
    public StoryPreview Preview { get; private set; } = null!;
    public Tutorial Player => Preview.tutorial;
    public StoryRobot Robot { get; }
    public List<TutorialEvent> Told => Robot.Told;
    public int LastPagesTold => Robot.LastPagesTold;

    /// <summary>Loads the save (made on the first start), lets <paramref name="prepare"/> change and save it, and opens the screen.</summary>
    public void Open(StoryPreviewTarget target, Action<GameData>? prepare = null)
    {
        GameHelper.LoadStory();
        GameHelper.LoadGameData();
        if (prepare != null)
        {
            // The change is made on the loaded data and saved before the scene is built, so the
            // screens start from it and the file agrees with memory.
            prepare(GameHelper.gameData);
            GameHelper.Save();
        }
        Engine.Scenes.SceneManager.Register(StoryPreviewSceneBuilder.SceneName, _ => StoryPreviewSceneBuilder.Build(target));
        Engine.Scenes.SceneManager.LoadScene(StoryPreviewSceneBuilder.SceneName);
        // One frame lets the loaded scene come up, after which the preview can be found.
        Host.Step();
        Preview = Engine.Scenes.SceneManager.FindObjectOfType<StoryPreview>()!;
    }

    public void Step(int frames = 1) => Robot.Step(frames);

    public void Wait(float seconds) => Robot.Wait(seconds);

    public void Tap(Vector2 at) => Robot.Tap(at);

    public void Tap(RectTransform rect) => Robot.Tap(rect);

    public void TapOverlay() => Robot.TapOverlay();

    public void TurnPage(string step) => Robot.TurnPage(step);

    public void Answer(string step, int answer) => Robot.Answer(step, answer);

    public void PlayThrough(string story, params int[] answers) => Robot.PlayThrough(story, answers);

    public string ClientLine => Robot.ClientLine;

    public string[] OfferedAnswers() => Robot.OfferedAnswers();

    /// <summary>
    /// Decodes the file on disk instead of returning GameHelper.gameData, so it shows what was
    /// really saved.
    /// </summary>
    public GameData Saved() => GameData.FromEncryptJson(File.ReadAllBytes(SavePath));

    public static T Find<T>() where T : class => StageRobot.Find<T>();

    /// <summary>
    /// Call this once per fixture, since deleting a folder that is already gone throws. Tests that
    /// swap fixtures dispose the old one and assign the new one at once, so the class's own Dispose
    /// meets the new one.
    /// </summary>
    public void Dispose()
    {
        Robot.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
