/*
 * Starts the game with one data file missing and checks that it stops at the splash with a message
 * naming that file. AssetsWithout wraps the shipped assets and hides a single name; the test hands
 * it to the host and to GameHelper, loads the splash scene and steps the headless host through
 * simulated time. The temporary folder serves as the data folder and is deleted afterwards.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Platform;
using Tessera.Engine.Scenes;
using Tessera.Game.Data;
using Tessera.Game.Scenes;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Home;

/// <summary>A broken install cannot be played: the splash stays and says why, rather than opening a home screen with nothing behind it.</summary>
public sealed class SplashFailureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-splash-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>The shipped assets without one of them.</summary>
    private sealed class AssetsWithout(string missing) : IAssetSource
    {
        private readonly FolderAssetSource shipped = FolderAssetSource.FindDefault();

        /// <summary>
        /// The three members must agree on the hidden name, so that it is missing however the game
        /// asks for it; other names pass through to the shipped assets.
        /// </summary>
        public byte[]? LoadBytes(string name, params string[] extensions) => name == missing ? null : shipped.LoadBytes(name, extensions);

        public string? LoadText(string name) => name == missing ? null : shipped.LoadText(name);

        public bool Exists(string name, params string[] extensions) => name != missing && shipped.Exists(name, extensions);
    }

    [Theory]
    [InlineData("story")]
    [InlineData("game")]
    public void A_missing_data_file_keeps_the_splash_with_a_message(string missing)
    {
        var assets = new AssetsWithout(missing);
        var platform = new PlainPlatformServices(folder);
        var host = new HeadlessHost(1080, 1920, assets, platform);
        // Configuration and scene registration come before the load, since the splash scene is
        // looked up by name and reads its data through them.
        GameHelper.Configure(assets, platform);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Splash);
        // Long enough for a healthy start to have left the splash, so the absence of a
        // HomeController means something.
        host.StepSeconds(6f);

        Assert.Null(SceneManager.FindObjectOfType<HomeController>());
        var splash = StageRobot.Find<SplashScreen>();
        Assert.True(splash.problemText.node.activeSelf, "the splash says what stopped the start");
        Assert.StartsWith(Localized.GetString("start_failed"), splash.problemText.text);
        Assert.Contains($"'{missing}'", splash.problemText.text);
        // A failed start must leave no save behind, nor any file whose name begins like one.
        Assert.Empty(Directory.GetFiles(folder, "game.dat*"));
    }
}
