/*
 * Starts the game headless for one frame through the launcher and then reads the static
 * GameHelper, which still holds what the start gave it. The data folder has a fresh name for each
 * test instance and is deleted afterwards if the run created it.
 */
using Tessera.Engine.Assets;
using Tessera.Game.Data;

namespace Tessera.App.Tests.Launch;

/// <summary>What the game's start hands the game state before the first scene.</summary>
public sealed class GameStartTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"tessera-start-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    [Fact]
    public void A_headless_run_gives_the_game_state_the_assets_folder_and_the_data_folder()
    {
        // Other assets and another folder are set first, so the checks below pass only if the
        // launcher replaced both.
        GameHelper.Configure(new MemoryAssetSource(), new Engine.Platform.PlainPlatformServices(Path.GetTempPath()));
        var output = new StringWriter();
        var error = new StringWriter();

        var code = GameLauncher.Run(["--headless", "--frames", "1", "--data-dir", dataFolder, "--lang", "ko_KR"], output, error);

        Assert.True(code == 0, error.ToString());
        var assets = Assert.IsType<FolderAssetSource>(GameHelper.Assets);
        Assert.Equal(Path.GetFullPath(FolderAssetSource.FindDefault().Root), Path.GetFullPath(assets.Root));
        Assert.Equal(Path.GetFullPath(dataFolder), Path.GetFullPath(GameHelper.Platform.PersistentDataPath));
        Assert.Equal("ko_KR", GameHelper.GetSystemLanguage());
    }
}
