/*
 * Checks the desktop services for links, pictures, vibration and quitting without touching the
 * real system. Make points the data and pictures folders into a temporary folder and passes in
 * silent audio and an opener that only notes its targets. The tests compare return values with
 * what the opener, the rumble or the quit flag then shows.
 */
using Tessera.Engine.Audio;
using Tessera.Engine.Platform;

namespace Tessera.Engine.Tests.Platform;

public class DesktopPlatformServicesTests
{
    private sealed class RecordingOpener : ISystemOpener
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Reports success for any target, so a false from OpenUrl must come from the services and
        /// not from here.
        /// </summary>
        public bool Open(string target)
        {
            Opened.Add(target);
            return true;
        }
    }

    private static DesktopPlatformServices Make(TempFolder temp, RecordingOpener opener, string? language = "ko_KR") =>
        new(new DesktopPlatformOptions
        {
            DataFolder = Path.Combine(temp.Path, "data"),
            PicturesFolder = Path.Combine(temp.Path, "pictures"),
            Language = language,
        }, AudioSystem.Silent, opener);

    [Fact]
    public void Only_web_and_mail_links_reach_the_system()
    {
        using var temp = new TempFolder();
        var opener = new RecordingOpener();
        using var services = Make(temp, opener);
        Assert.True(services.OpenUrl("https://store.example.org/app/com.example.tessera"));
        Assert.False(services.OpenUrl("market://details?id=com.example.tessera"));
        Assert.False(services.OpenUrl("file:///etc/passwd"));
        // Only the first link was handed on; the two refused ones never got as far as the opener.
        Assert.Equal(["https://store.example.org/app/com.example.tessera"], opener.Opened);
    }

    [Fact]
    public void Pictures_go_to_their_folders_and_vibration_to_the_rumble()
    {
        using var temp = new TempFolder();
        var opener = new RecordingOpener();
        using var services = Make(temp, opener);
        // The second argument becomes a folder below the pictures folder and the third the file
        // name, to which ".png" is added. A shared picture goes straight into the data folder
        // instead.
        var saved = services.SaveToGallery(TestPng.Make(1), "Tessera", "Chapter 01-0");
        var shared = services.SharePicture(TestPng.Make(1), "Chapter 01-0", "Tessera", "");
        Assert.Equal(Path.Combine(temp.Path, "pictures", "Tessera", "Chapter 01-0.png"), saved);
        Assert.Equal(Path.Combine(temp.Path, "data", "Chapter 01-0.png"), shared);
        Assert.Equal("ko_KR", services.DeviceLanguage);

        var motors = new List<float>();
        services.Vibrate(5);
        // The rumble hands its strength to the callback when it is stepped; a single step must
        // give exactly one value.
        services.Rumble.Step(1 / 60f, motors.Add);
        Assert.Equal([GamepadRumble.PulseStrength], motors);
    }

    [Fact]
    public void Quit_is_remembered_for_the_host()
    {
        using var temp = new TempFolder();
        using var services = Make(temp, new RecordingOpener());
        Assert.False(services.QuitRequested);
        // Only raises a flag; the process runs on, and ending it is left to whoever reads the
        // flag.
        services.Quit();
        Assert.True(services.QuitRequested);
    }
}
