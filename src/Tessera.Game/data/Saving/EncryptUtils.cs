namespace Tessera.Game.Data.Saving;

/// <summary>
/// The save file's cipher with the build's passphrase. It keeps casual eyes and edits out of the save;
/// the passphrase ships inside the game, so it is no protection against a determined reader.
/// </summary>
public static class EncryptUtils
{
    public static string EncryptionKey => BuildSettings.SavePassphrase;

    public static string Encrypt(string text) => DataEncoder.EncryptThis(text, EncryptionKey);

    /// <exception cref="DataDecodeException">the text was not made by <see cref="Encrypt"/> with this build's settings</exception>
    public static string Decrypt(string text) => DataEncoder.Decrypt(text, EncryptionKey);
}
