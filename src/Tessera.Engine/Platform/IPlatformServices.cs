using Tessera.Engine.Ads;
using Tessera.Engine.Audio;

namespace Tessera.Engine.Platform;

/// <summary>What the operating system gives the game. The desktop implementation and a plain one for tests and tools.</summary>
public interface IPlatformServices
{
    /// <summary>The folder of the save file, the log and shared pictures (see <see cref="DataFolder"/>).</summary>
    string PersistentDataPath { get; }

    /// <summary>The device language as a culture name, "ko_KR" style ("en_US" when unknown).</summary>
    string DeviceLanguage { get; }

    /// <summary>The music and effect players.</summary>
    AudioSystem Audio { get; }

    /// <summary>Rewarded and interstitial ads (simulated on the desktop).</summary>
    AdsService Ads { get; }

    /// <summary>Opens an address with the system's handler; false when it was refused or no handler exists.</summary>
    bool OpenUrl(string url);

    /// <summary>Ends the game cleanly at the end of the frame.</summary>
    void Quit();

    /// <summary>True once <see cref="Quit"/> was called; the host closes the game after the frame.</summary>
    bool QuitRequested { get; }

    /// <summary>Vibrates for the given milliseconds where the device can (a gamepad's rumble on the desktop).</summary>
    void Vibrate(long milliseconds);

    /// <summary>Saves a PNG picture into the album of the user's pictures, never replacing an older one; returns its path.</summary>
    string SaveToGallery(byte[] png, string album, string fileName);

    /// <summary>Writes a PNG picture into the data folder and hands it to the system's viewer; returns its path.</summary>
    string SharePicture(byte[] png, string fileName, string message, string subject);
}
