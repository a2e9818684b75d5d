using System.Numerics;
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Platform;
using Tessera.Engine.Scenes;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;

namespace Tessera.Game.Tests.Play;

/// <summary>
/// A stage opened in the headless host from the shipped content, as the command line opens it, over a
/// fresh data folder. Tests drive it through pointer and key input only and read places off the screen.
/// </summary>
internal sealed class StageFixture : IDisposable
{
    /// <summary>Frames the home scene may take to add the game scene and start the stage asked for.</summary>
    private const int StartFrames = 300;

    private readonly bool ownsFolder;

    /// <param name="folder">A data folder to play in and keep; a fresh temporary one (removed afterwards) when none.</param>
    public StageFixture(int width = 1080, int height = 1920, string language = "en_US", IReadOnlyDictionary<string, string?>? patches = null, string? folder = null)
    {
        ownsFolder = folder == null;
        Folder = folder ?? Directory.CreateTempSubdirectory("tessera-play-").FullName;
        Platform = new PlainPlatformServices(Folder, language);
        var shipped = FolderAssetSource.FindDefault();
        Assets = patches == null ? shipped : new PatchedAssets(shipped, patches);
        Host = new HeadlessHost(width, height, Assets, Platform) { LockstepBackground = true };
        GameHelper.Configure(Assets, Platform);
    }

    public string Folder { get; }
    public PlainPlatformServices Platform { get; }
    public IAssetSource Assets { get; }
    public HeadlessHost Host { get; }
    public string SavePath => Path.Combine(Folder, "game.dat");

    /// <summary>
    /// Loads the save (made on the first start), lets <paramref name="prepare"/> change and save it, and opens the
    /// stage as the command line does: the home scene starts and opens it once the game scene is there. Returns
    /// in the frame the stage has started.
    /// </summary>
    public void Open(int chapter, int gameIdx, Action? prepare = null)
    {
        PlayEntry.LoadData();
        if (prepare != null)
        {
            prepare();
            GameHelper.Save();
        }
        PlayEntry.Start(chapter, gameIdx);
        for (var frame = 0; SceneManager.FindObjectOfType<GameController>() == null; frame++)
        {
            if (frame > StartFrames) throw new TimeoutException($"the stage of chapter {chapter}, game {gameIdx} did not start within {StartFrames} frames");
            Host.Step();
        }
    }

    public void Dispose()
    {
        if (ownsFolder) Directory.Delete(Folder, recursive: true);
    }
}
