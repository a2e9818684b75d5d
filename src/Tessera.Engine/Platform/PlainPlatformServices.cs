namespace Tessera.Engine.Platform;

/// <summary>Platform services with no operating system behind them, for tests and command-line tools.</summary>
public sealed class PlainPlatformServices : IPlatformServices
{
    public PlainPlatformServices(string persistentDataPath, string deviceLanguage = "en_US")
    {
        PersistentDataPath = persistentDataPath;
        DeviceLanguage = deviceLanguage;
    }

    public string PersistentDataPath { get; }
    public string DeviceLanguage { get; set; }
    public List<string> OpenedUrls { get; } = [];
    public bool QuitRequested { get; private set; }
    public List<long> Vibrations { get; } = [];

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;

    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);
}
