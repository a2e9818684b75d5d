/*
 * Holds the save cipher to a fixed format, so that text enciphered earlier can still be read.
 * Known vectors compare EncryptUtils with AES-256-CBC output from openssl, and random texts check
 * the round trip. Further tests pin the derived key, the default settings, the output length and
 * the error raised for undecipherable input.
 */
using Tessera.Game.Data;
using Tessera.Game.Data.Saving;

namespace Tessera.Game.Tests.Data;

public class CipherTests
{
    // Made once with: printf '%s' TEXT | openssl enc -aes-256-cbc -K <derived key> -iv <vector bytes> -base64 -A
    public static TheoryData<string, string> OpenSslVectors => new()
    {
        { "", "4IAh96lKm54GjCw3UHqohg==" },
        { "0123456789abcdef", "qRVraBT94I8mGjvuWV5+seLcR/uYHbvkXckTDAzREjQ=" },
        { "{\"isRated\":\"no\",\"tutorialStatus\":3}", "27B5pgX6Pml4nzlDVIOsEKywhAEV1mM9A2gbH+mxZ8hUc2NeQAmWJpoqHLNOMeAp" },
        { "안녕하세요 퍼즐", "VIFX5M6mLqLiErD20Bfv9PsSjieQiLDT8EV1dPUdvl4=" },
        { "OpenSSL made this: 저장", "ukjDVtk2Hzvmz5xlpEwWEM7RyHobt8OBCg9A7jNivnI=" },
    };

    /// <summary>
    /// A round trip alone would still pass if both directions changed together; fixed outside
    /// results catch that.
    /// </summary>
    [Theory]
    [MemberData(nameof(OpenSslVectors))]
    public void Agrees_with_openssl_in_both_directions(string plain, string cipher)
    {
        Assert.Equal(cipher, EncryptUtils.Encrypt(plain));
        Assert.Equal(plain, EncryptUtils.Decrypt(cipher));
    }

    [Fact]
    public void Any_text_comes_back_unchanged_and_enciphers_the_same_way_twice()
    {
        // The fixed seed repeats the same 300 texts on every run. The pieces mix one-byte and
        // multi-byte characters, a NUL and JSON punctuation, so byte lengths and character counts
        // differ.
        var random = new Random(5);
        string[] pieces = ["a", "Z", "7", " ", "\"", "\\", "\n", "\u0000", "퍼", "즐", "保", "é", "😀", "{\"k\":1}"];
        for (var sample = 0; sample < 300; sample++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(0, 60)).Select(_ => pieces[random.Next(pieces.Length)]));
            var cipher = EncryptUtils.Encrypt(text);
            Assert.Equal(text, EncryptUtils.Decrypt(cipher));
            Assert.Equal(cipher, EncryptUtils.Encrypt(text));
        }
    }

    /// <summary>
    /// SHA-1 yields 20 bytes while the AES-256 key needs 32, so the extension part of the
    /// derivation is covered too.
    /// </summary>
    [Fact]
    public void Key_is_pbkdf1_sha1_with_its_extension_for_the_default_passphrase()
    {
        Assert.Equal("fb4fa6a5a76e2c6a5ab1da479e4a489d2e6dbd98c712aaefc9d0749b62bfe9c6",
            Convert.ToHexStringLower(DataEncoder.DeriveKey("Wn4tKe7PcZs2Ly9B")));
    }

    /// <summary>
    /// These values feed the cipher, so changing a default makes saves written under the old one
    /// unreadable.
    /// </summary>
    [Fact]
    public void Defaults_of_the_build_settings_are_the_shipped_ones()
    {
        Assert.Equal("Wn4tKe7PcZs2Ly9B", EncryptUtils.EncryptionKey);
        Assert.Equal("Rb8mQd3XfHu6Tj1V", DataEncoder.initVector);
        Assert.Null(BuildSettings.ReviewPage);
    }

    /// <summary>
    /// Padding is always added, even to whole blocks: 16 bytes become 16 * (16 / 16 + 1) = 32,
    /// which is 44 Base64 characters, while 15 bytes fit one block and take 24.
    /// </summary>
    [Theory]
    [InlineData(0, 24)]
    [InlineData(15, 24)]
    [InlineData(16, 44)]
    [InlineData(17, 44)]
    [InlineData(32, 64)]
    public void Output_is_one_padding_block_longer_than_whole_blocks(int utf8Bytes, int base64Length)
    {
        var cipher = EncryptUtils.Encrypt(new string('x', utf8Bytes));
        Assert.Equal(base64Length, cipher.Length);
        Assert.Equal(16 * (utf8Bytes / 16 + 1), Convert.FromBase64String(cipher).Length);
    }

    /// <summary>
    /// Each reason names the stage that fails, in order: Base64 decoding, the check for whole
    /// 16-byte blocks, then removal of the padding.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!", "Base64")]
    [InlineData("AAAAAAAAAAAAAAAAAAAA", "blocks")]
    [InlineData("", "blocks")]
    [InlineData("/J11w7UV3pkKWzQPV2CxNw==", "padding")]
    public void Bad_input_fails_with_our_own_error(string input, string reason)
    {
        var error = Assert.Throws<DataDecodeException>(() => EncryptUtils.Decrypt(input));
        Assert.Contains(reason, error.Message);
    }
}
