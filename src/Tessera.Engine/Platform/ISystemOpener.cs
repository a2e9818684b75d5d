namespace Tessera.Engine.Platform;

/// <summary>Hands an address or a file to the operating system's handler (browser, mail program, picture viewer).</summary>
public interface ISystemOpener
{
    /// <summary>False when no handler could be started.</summary>
    bool Open(string target);
}
