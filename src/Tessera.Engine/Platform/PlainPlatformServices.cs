/*
 * Stands in for a real platform by recording what was asked of it: links, vibrations and the quit
 * request end up in public members that a caller can read afterwards. Pictures are really written
 * to disk, by the gallery and share services built in the constructor. A shared picture comes back
 * by a detour: the share service writes the file, then calls the nested opener, which lists the
 * path.
 */
using Tessera.Engine.Ads;
using Tessera.Engine.Audio;

namespace Tessera.Engine.Platform;

/// <summary>
/// Platform services with no operating system behind them, for tests and command-line tools:
/// silent audio, the sponsor card for ads, links and vibrations recorded, pictures written under the data folder
/// ("Pictures" for the gallery) and never opened.
/// </summary>
public sealed class PlainPlatformServices : IPlatformServices
{
    private readonly GallerySaver gallery;
    private readonly ShareService sharing;

    public PlainPlatformServices(string persistentDataPath, string deviceLanguage = "en_US")
    {
        PersistentDataPath = persistentDataPath;
        DeviceLanguage = deviceLanguage;
        gallery = new GallerySaver(Path.Combine(persistentDataPath, "Pictures"));
        // The opener holds the same list that SharedFiles exposes; property initializers run
        // before this body, so it already exists.
        sharing = new ShareService(persistentDataPath, new RecordingOpener(SharedFiles));
        // The lambda reads DeviceLanguage when called, so a later change is seen.
        Ads = new AdsService(new SponsorCardPresenter(() => DeviceLanguage));
    }

    public string PersistentDataPath { get; }
    public string DeviceLanguage { get; set; }
    public AudioSystem Audio { get; } = AudioSystem.Silent();
    public AdsService Ads { get; }
    public List<string> OpenedUrls { get; } = [];
    public bool QuitRequested { get; private set; }
    public List<long> Vibrations { get; } = [];
    public List<string> SavedPictures { get; } = [];
    public List<string> SharedFiles { get; } = [];

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;

    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);

    public string SaveToGallery(byte[] png, string album, string fileName)
    {
        var path = gallery.Save(png, album, fileName);
        // A save that throws leaves no entry here.
        SavedPictures.Add(path);
        return path;
    }

    public string SharePicture(byte[] png, string fileName, string message, string subject) =>
        sharing.Share(png, fileName, message, subject);

    private sealed class RecordingOpener(List<string> opened) : ISystemOpener
    {
        public bool Open(string target)
        {
            opened.Add(target);
            // True keeps the share service from warning that no viewer opened.
            return true;
        }
    }
}
