/*
 * Checks that the save commands refuse values outside their range in both directions, encoding
 * JSON to a save file and decoding one back. Both theories share Cases: one passes the JSON as
 * plain text, the other encrypts it first so the bad value arrives inside a save file. Rows with
 * exit code 0 mark the accepted limits and keep the refusals from being satisfied by a command
 * that refuses everything. A last fact covers input that is not valid text at all.
 */
using Tessera.Game.Data.Saving;

namespace Tessera.App.Tests.Hostile;

/// <summary>Save data that is JSON of the right shape but holds what the game has no meaning for: refused, naming the field.</summary>
public sealed class WrongSaveDataTests
{
    private static readonly RunBounds Bounds = new(10, 128L << 20);

    /// <summary>
    /// Both parameters are pasted in as raw JSON, so a text value must bring its own quotes, as
    /// "\"Running\"" does. panel fills the first of five lock states, hence the index [0] in the
    /// expected messages.
    /// </summary>
    private static string Save(string tutorialStatus, string panel = "1") =>
        "{\"tutorialStatus\":" + tutorialStatus + ",\"chapterProgress\":[{\"gameProgress\":{},\"gameGroupStageStatus\":[" + panel + ",0,0,0,0]}]}";

    public static TheoryData<string, string, int, string?> Cases => new()
    {
        { "the last tutorial step", Save("6"), 0, null },
        { "the first tutorial step", Save("0"), 0, null },
        { "a tutorial step past the last", Save("7"), 2, "tutorialStatus is 7; it must be a whole number from 0 to 6" },
        { "a tutorial step far past the last", Save("77"), 2, "tutorialStatus is 77; it must be a whole number from 0 to 6" },
        { "a tutorial step below the first", Save("-5"), 2, "tutorialStatus is -5; it must be a whole number from 0 to 6" },
        { "a tutorial step past the integer range", Save("99999999999"), 2, "tutorialStatus is 99999999999;" },
        { "a tutorial step past 64 bits", Save("123456789012345678901234567890"), 2, "tutorialStatus is 123456789012345678901234567890;" },
        { "a tutorial step with a fraction", Save("3.5"), 2, "tutorialStatus must be a whole number from 0 to 6, not the number 3.5" },
        { "a tutorial step by name", Save("\"Running\""), 2, "tutorialStatus must be a whole number from 0 to 6, not the text \"Running\"" },
        { "a lock state past unlocked", Save("0", "2"), 2, "chapterProgress[0].gameGroupStageStatus[0] is 2; it must be a whole number from 0 to 1" },
        { "a lock state below locked", Save("0", "-1"), 2, "chapterProgress[0].gameGroupStageStatus[0] is -1;" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Encoding_refuses_values_outside_their_range(string name, string json, int exitCode, string? message)
    {
        using var sandbox = new Sandbox();
        var output = sandbox.PathOf("game.dat");

        var run = sandbox.Run(["save", "encode", sandbox.Write("in.json", json), output], Bounds);

        CleanEnd.Assert(name, run, exitCode, message, Bounds);
        // The output file must exist exactly when encoding succeeds, so a refusal may not leave
        // one behind.
        Assert.Equal(exitCode == 0, File.Exists(output));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Decoding_refuses_values_outside_their_range(string name, string json, int exitCode, string? message)
    {
        using var sandbox = new Sandbox();
        // Encrypts in the test itself, because the encode command would refuse the bad rows and
        // never produce a file to decode.
        var file = sandbox.Write("game.dat", EncryptUtils.Encrypt(json));

        var run = sandbox.Run(["save", "decode", file], Bounds);

        CleanEnd.Assert(name, run, exitCode, message, Bounds);
        // Accepted data must come back character for character; only trailing white space, such as
        // the final line break, is ignored.
        if (exitCode == 0) Assert.Equal(json, run.Output.TrimEnd());
    }

    [Fact]
    public void Text_that_is_not_UTF_8_is_refused_rather_than_saved_with_its_bytes_replaced()
    {
        using var sandbox = new Sandbox();
        var input = sandbox.PathOf("in.json");
        // The text before 0xC3 is 13 bytes long, so the bad byte has the zero-based offset 13 that
        // the message names. 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is a plain "(" and
        // cannot continue it.
        File.WriteAllBytes(input, [.. "{\"isRated\":\"n"u8, 0xC3, 0x28, .. "\"}"u8]);

        var run = sandbox.Run(["save", "encode", input, sandbox.PathOf("game.dat")], Bounds);

        CleanEnd.Assert("a lone lead byte", run, 2, "it is not UTF-8 text (byte 13 is not)", Bounds);
        Assert.False(File.Exists(sandbox.PathOf("game.dat")));
    }
}
