using Tessera.Engine.Core;
using Tessera.Engine.Logging;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Screens;

namespace Tessera.Game.Services.Pictures;

/// <summary>
/// Holds the loading overlay the screens show while a page or a stage loads, and saves finished pictures to the
/// player's album and shares them. The image is drawn at once on the main thread
/// (on the GPU in the window); encoding and writing run on a worker, one picture after the other, and the player
/// hears back only once the file is really there, or is told that it could not be written.
/// </summary>
public sealed class ResourceContainer : Singleton<ResourceContainer>
{
    public const string SavedKey = "saved";
    public const string SaveFailedKey = "picture_save_failed";
    public const string ShareFailedKey = "picture_share_failed";

    /// <summary>The game scene's loading overlay; the game scene puts it here when it is built.</summary>
    public LoadingView? loadingView;

    private Task writes = Task.CompletedTask;

    /// <summary>The loading overlay, or null while the game scene that holds it is not loaded.</summary>
    public LoadingView? GetLoadingView() => Node.IsAlive(loadingView) ? loadingView : null;

    /// <summary>The pictures asked for so far, done once it completes (their toasts follow in the next frame).</summary>
    public Task Writes => writes;

    /// <summary>Saves the finished picture of a game (-1 the tutorial stage) into the album, under a name no older picture has.</summary>
    public void Down(int chapterNum, int gameIdx)
    {
        if (Build(chapterNum, gameIdx, SaveFailedKey) is not { } image) return;
        var name = FinishedPicture.FileName(chapterNum, gameIdx);
        var platform = GameHelper.Platform;
        Write(image, SaveFailedKey, SavedKey, png => platform.SaveToGallery(png, BuildSettings.DisplayName, name));
    }

    /// <summary>Writes the finished picture of a game into the data folder (replacing the last one shared) and opens it to be sent on.</summary>
    public void Share(int chapterNum, int gameIdx)
    {
        if (Build(chapterNum, gameIdx, ShareFailedKey) is not { } image) return;
        var name = FinishedPicture.FileName(chapterNum, gameIdx);
        var platform = GameHelper.Platform;
        Write(image, ShareFailedKey, null, png => platform.SharePicture(png, name, BuildSettings.DisplayName, ""));
    }

    private Texture2D? Build(int chapterNum, int gameIdx, string failedKey)
    {
        try
        {
            return FinishedPicture.Build(chapterNum, gameIdx, transform);
        }
        catch (FinishedPictureException e)
        {
            Log.Error($"finished picture of chapter {chapterNum}, game {gameIdx}: {e.Message}");
            Toast.Show(Localized.GetString(failedKey));
            return null;
        }
    }

    private void Write(Texture2D image, string failedKey, string? doneKey, Func<byte[], string> write)
    {
        var context = node.Context;
        writes = context.Background.Track(writes.ContinueWith(_ =>
        {
            try
            {
                var path = write(PngEncoder.Encode(image.width, image.height, image.pixels));
                var written = File.Exists(path);
                context.RunOnMainThreadLater(() => Tell(written ? doneKey : failedKey, written ? null : $"{path} is not there after writing it"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                context.RunOnMainThreadLater(() => Tell(failedKey, e.Message));
            }
            catch (Exception e)
            {
                context.RunOnMainThreadLater(() => throw new InvalidOperationException("writing a finished picture failed", e));
            }
        }, TaskScheduler.Default));
    }

    private static void Tell(string? key, string? problem)
    {
        if (problem != null) Log.Warning($"finished picture not written: {problem}");
        if (key != null) Toast.Show(Localized.GetString(key));
    }
}
