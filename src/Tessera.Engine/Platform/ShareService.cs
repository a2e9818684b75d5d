using Tessera.Engine.Logging;

namespace Tessera.Engine.Platform;

/// <summary>
/// Shares a picture the desktop way: the PNG is written into the data folder (replacing an
/// older one of the same name) and opened with the system's picture viewer, from where the
/// player can send it on. The message and subject have no place there and go to the log.
/// </summary>
internal sealed class ShareService(string dataFolder, ISystemOpener opener)
{
    public string Share(byte[] png, string fileName, string message, string subject)
    {
        PngCheck.Require(png);
        Directory.CreateDirectory(dataFolder);
        var path = Path.GetFullPath(Path.Combine(dataFolder, SafeFileName.MakeStem(fileName, ".png") + ".png"));
        var partial = path + ".part";
        File.WriteAllBytes(partial, png);
        File.Move(partial, path, overwrite: true);
        Log.Info($"share: {path} (message \"{message}\", subject \"{subject}\")");
        if (!opener.Open(path)) Log.Warning($"share: no picture viewer opened {path}");
        return path;
    }
}
