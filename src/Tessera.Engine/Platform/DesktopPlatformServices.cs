using System.Globalization;
using Tessera.Engine.Ads;
using Tessera.Engine.Audio;
using Tessera.Engine.Logging;

namespace Tessera.Engine.Platform;

/// <summary>The platform on a desktop computer: the sound device, the browser, the pictures folder, a gamepad's rumble.</summary>
public sealed class DesktopPlatformServices : IPlatformServices, IDisposable
{
    private readonly ISystemOpener opener;
    private readonly GallerySaver gallery;
    private readonly ShareService sharing;
    private readonly Lazy<AudioSystem> audio;

    /// <param name="openAudio">Opens the sound (the host's device, or silence) when sound is first needed.</param>
    public DesktopPlatformServices(DesktopPlatformOptions options, Func<AudioSystem> openAudio, ISystemOpener? opener = null)
    {
        this.opener = opener ?? new SystemOpener();
        PersistentDataPath = Platform.DataFolder.Resolve(options.DataFolder);
        DeviceLanguage = options.Language ?? Platform.DeviceLanguage.FromCulture(CultureInfo.CurrentUICulture);
        gallery = new GallerySaver(options.PicturesFolder ?? GallerySaver.UserPicturesFolder());
        sharing = new ShareService(PersistentDataPath, this.opener);
        audio = new Lazy<AudioSystem>(openAudio);
        Ads = new AdsService(new SponsorCardPresenter(() => DeviceLanguage));
    }

    public string PersistentDataPath { get; }

    public string DeviceLanguage { get; }

    /// <summary>Opened on first use (the first frame), so a game that cannot open its window never touches the sound device.</summary>
    public AudioSystem Audio => audio.Value;

    public AdsService Ads { get; }

    /// <summary>The window host steps it each frame and drives the first gamepad's motors with it.</summary>
    public GamepadRumble Rumble { get; } = new();

    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string url)
    {
        var target = LinkTarget.Resolve(url);
        if (target == null)
        {
            Log.Warning($"link refused: '{url}' is not a web or mail address");
            return false;
        }
        return opener.Open(target);
    }

    public void Quit()
    {
        if (!QuitRequested) Log.Info("quit requested");
        QuitRequested = true;
    }

    public void Vibrate(long milliseconds) => Rumble.Request(milliseconds);

    public string SaveToGallery(byte[] png, string album, string fileName)
    {
        var path = gallery.Save(png, album, fileName);
        Log.Info($"picture saved: {path}");
        return path;
    }

    public string SharePicture(byte[] png, string fileName, string message, string subject) =>
        sharing.Share(png, fileName, message, subject);

    public void Dispose()
    {
        if (audio.IsValueCreated) audio.Value.Dispose();
    }
}
