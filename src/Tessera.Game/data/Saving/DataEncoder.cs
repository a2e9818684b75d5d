/*
 * Turns text into Base64 cipher text and back under a password. Both directions build their cipher
 * through CreateAes, which runs DeriveKey afresh on each call, so they agree only while password,
 * vector and derivation stay the same. Decrypt reports malformed text, wrong padding and invalid
 * UTF-8 as DataDecodeException, which SaveStore answers by setting the file aside.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tessera.Game.Data.Saving;

/// <summary>
/// AES-256-CBC with PKCS #7 padding and a fixed vector, the output as Base64. The key comes from the
/// password by the old PBKDF1-with-extension scheme, so that saves written by earlier builds still open.
/// </summary>
public static class DataEncoder
{
    private const int KeyLength = 32;
    private const int Iterations = 100;

    public static string initVector => BuildSettings.SaveInitVector;

    public static string EncryptThis(string m_data, string password)
    {
        using var aes = CreateAes(password);
        var plain = Encoding.UTF8.GetBytes(m_data);
        return Convert.ToBase64String(aes.EncryptCbc(plain, aes.IV, PaddingMode.PKCS7));
    }

    public static string Decrypt(string encryptedText, string password)
    {
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(encryptedText);
        }
        catch (FormatException e)
        {
            throw new DataDecodeException("the text is not Base64", e);
        }
        // Zero would pass the modulo test below, yet PKCS #7 adds 1 to 16 bytes, so even an empty
        // text enciphers to one block.
        if (cipher.Length == 0) throw new DataDecodeException("the enciphered data is empty: no 16-byte blocks");
        if (cipher.Length % 16 != 0)
            throw new DataDecodeException($"the enciphered data is {cipher.Length} bytes, not a whole number of 16-byte blocks");

        using var aes = CreateAes(password);
        byte[] plain;
        try
        {
            plain = aes.DecryptCbc(cipher, aes.IV, PaddingMode.PKCS7);
        }
        catch (CryptographicException e)
        {
            throw new DataDecodeException("the padding is wrong (another passphrase or vector, or damaged data)", e);
        }
        try
        {
            // A wrong key can leave valid padding by chance; strict decoding then throws instead
            // of returning replacement characters.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (DecoderFallbackException e)
        {
            throw new DataDecodeException("the deciphered data is not UTF-8 text", e);
        }
    }

    /// <summary>T1 = SHA-1(P), Ti = SHA-1(Ti-1) up to T100; key = T100 followed by the first 12 bytes of SHA-1("1" + T99).</summary>
    public static byte[] DeriveKey(string password)
    {
        var previous = Array.Empty<byte>();
        var current = SHA1.HashData(Encoding.UTF8.GetBytes(password));
        for (var i = 2; i <= Iterations; i++)
        {
            // Stays one hash behind: after the pass with i = 100, previous is T99 and current
            // T100.
            previous = current;
            current = SHA1.HashData(current);
        }
        var extension = SHA1.HashData([(byte)'1', .. previous]);
        var key = new byte[KeyLength];
        current.CopyTo(key, 0);
        // SHA-1 gives 20 bytes, so 32 - 20 = 12 come from the extension.
        extension.AsSpan(0, KeyLength - current.Length).CopyTo(key.AsSpan(current.Length));
        return key;
    }

    private static Aes CreateAes(string password)
    {
        var aes = Aes.Create();
        aes.Key = DeriveKey(password);
        // Must come to 16 bytes in UTF-8, or the setter throws a CryptographicException that
        // Decrypt does not convert.
        aes.IV = Encoding.UTF8.GetBytes(initVector);
        return aes;
    }
}
