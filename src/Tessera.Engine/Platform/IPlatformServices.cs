namespace Tessera.Engine.Platform;

/// <summary>What the operating system gives the game. The desktop implementation and a plain one for tests and tools.</summary>
public interface IPlatformServices
{
    /// <summary>The folder of the save file, the log and shared pictures (see <see cref="DataFolder"/>).</summary>
    string PersistentDataPath { get; }

    /// <summary>The device language as a culture name, "ko_KR" style ("en_US" when unknown).</summary>
    string DeviceLanguage { get; }

    /// <summary>Opens an address with the system's handler; false when it was refused or no handler exists.</summary>
    bool OpenUrl(string url);

    /// <summary>Ends the game cleanly at the end of the frame.</summary>
    void Quit();

    /// <summary>Vibrates for the given milliseconds where the device can (a gamepad's rumble on the desktop).</summary>
    void Vibrate(long milliseconds);
}
