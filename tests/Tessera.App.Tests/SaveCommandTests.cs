/*
 * Drives the save command inside the test process: Run hands CommandLine.Run two string writers
 * and returns the exit code with whatever was written to each. The input and output files live in
 * a temporary folder that the constructor creates and Dispose removes. xUnit builds a new instance
 * for each test and each theory row, so no case sees another's files. Successful runs are checked
 * against SaveStore and EncryptUtils directly, failing ones by their exit code and message.
 */
using System.Text;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;

namespace Tessera.App.Tests;

public sealed class SaveCommandTests : IDisposable
{
    /// <summary>
    /// Written without whitespace because the tests compare it as exact text: a change in spacing
    /// or property order here breaks the round trip even where the data is equal.
    /// </summary>
    private const string SaveJson =
        "{\"isRated\":\"no\",\"isLoadCloudData\":false,\"tutorialStatus\":3,\"isShowLastEpilogue\":false," +
        "\"isShowChapterScrollGuide\":false,\"settings\":null,\"lastPlayInfo\":{\"chapter\":1,\"gameIdx\":-1,\"groupIdx\":0,\"stageIdx\":0}," +
        "\"chapterPlayInfo\":[],\"storyDialogFlow\":[[1,0]],\"chapterProgress\":[]}";

    private readonly string folder = Directory.CreateTempSubdirectory("tessera-cli-").FullName;

    private string PathOf(string name) => Path.Combine(folder, name);

    private static (int code, string output, string error) Run(params string[] args)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var code = CommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Encode_then_decode_gives_the_save_data_back()
    {
        // Adds a line break after each comma and a byte order mark, so the round trip also proves
        // that encoding accepts both and stores the compact form. No string value holds a comma,
        // so the data itself is unchanged.
        File.WriteAllText(PathOf("in.json"), SaveJson.Replace(",", ",\n  "), new UTF8Encoding(true));

        var encoded = Run("save", "encode", PathOf("in.json"), PathOf("game.dat"));
        Assert.Equal(0, encoded.code);
        Assert.Equal(SaveJson, SaveStore.DecodeJson(File.ReadAllBytes(PathOf("game.dat"))));

        var decoded = Run("save", "decode", PathOf("game.dat"));
        Assert.Equal((0, SaveJson + Environment.NewLine, ""), decoded);
    }

    [Fact]
    public void Decode_indented_spreads_the_json_over_lines()
    {
        File.WriteAllText(PathOf("game.dat"), EncryptUtils.Encrypt(SaveJson));
        var (code, output, _) = Run("save", "decode", PathOf("game.dat"), "--indented");
        Assert.Equal(0, code);
        // Line endings are normalised first, so the expected text matches on Windows as well.
        Assert.Contains("\n  \"tutorialStatus\": 3,", output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Encoding_over_a_save_keeps_the_old_one_as_backup()
    {
        File.WriteAllText(PathOf("game.dat"), "old save");
        File.WriteAllText(PathOf("in.json"), SaveJson);
        Assert.Equal(0, Run("save", "encode", PathOf("in.json"), PathOf("game.dat")).code);
        Assert.Equal("old save", File.ReadAllText(PathOf("game.dat.bak")));
    }

    [Theory]
    [InlineData(new[] { "save" }, "usage")]
    [InlineData(new[] { "save", "decode" }, "usage")]
    [InlineData(new[] { "save", "peek", "x" }, "usage")]
    [InlineData(new[] { "save", "decode", "" }, "empty")]
    [InlineData(new[] { "save", "decode", "@missing.dat" }, "cannot read")]
    [InlineData(new[] { "save", "decode", "@" }, "cannot read")]
    [InlineData(new[] { "save", "decode", "@garbage.dat" }, "is not a save file")]
    [InlineData(new[] { "save", "decode", "@notsave.dat" }, "is not save data")]
    [InlineData(new[] { "save", "encode", "@missing.json", "@out.dat" }, "cannot read")]
    [InlineData(new[] { "save", "encode", "@bad.json", "@out.dat" }, "is not save data")]
    [InlineData(new[] { "save", "encode", "@good.json", "@good.json/out.dat" }, "could not write")]
    [InlineData(new[] { "save", "encode", "@good.json", "@out.dat\0" }, "cannot write")]
    public void Bad_input_gets_one_line_and_exit_code_2(string[] args, string reason)
    {
        File.WriteAllText(PathOf("garbage.dat"), "this is not base64 !!");
        File.WriteAllText(PathOf("notsave.dat"), EncryptUtils.Encrypt("[1,2,3]"));
        File.WriteAllText(PathOf("bad.json"), "{\"tutorialStatus\":\n\"lots\"}");
        File.WriteAllText(PathOf("good.json"), SaveJson);
        var resolved = args.Select(a => a.StartsWith('@') ? PathOf(a[1..]) : a).ToArray();

        var (code, output, error) = Run(resolved);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.StartsWith("tessera: ", error);
        Assert.Contains(reason, error);
        // TrimEnd drops the final line break, so any break that is left would split the message
        // into a second line and fail.
        Assert.Single(error.TrimEnd().Split('\n'));
        // A refused encode must not leave an output file behind; the rows that never name out.dat
        // pass this trivially.
        Assert.False(File.Exists(PathOf("out.dat")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
