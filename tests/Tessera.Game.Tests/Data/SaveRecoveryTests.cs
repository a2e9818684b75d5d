/*
 * Puts obstacles such as folders, links, pipes and damaged saves at the names the save uses, then
 * checks that GameHelper still loads and reports what happened. The main theory places good files
 * at the other names, makes the obstacle, loads within time and memory bounds, and saves twice.
 * The hint count of chapter 1's first game tells which file was read. Two further tests take away
 * write permission on the folder and restore it before the hub deletes it.
 */
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;

namespace Tessera.Game.Tests.Data;

/// <summary>
/// The save chain at start against whatever stands at its three names: the load never throws, keeps aside (never
/// deletes) what it cannot read, falls back to the backup, and reports when it cannot save, in bounded time and memory.
/// </summary>
public sealed class SaveRecoveryTests
{
    /// <summary>
    /// The second value is 64 * 1,048,576 = 67,108,864, far below the 1,100,000,000 of the huge
    /// file, so reading that file whole into memory would exceed it.
    /// </summary>
    private static readonly RunBounds Bounds = new(10, 64L << 20);

    /// <summary>
    /// Differs from the 3 hints of the regular save, the 5 behind the link and the 2 in the damaged
    /// saves, so the count identifies the source.
    /// </summary>
    private const int BackupHints = 7;

    /// <summary>What the load should find: the backup's progress, the initial data, or the save itself.</summary>
    public enum Expect
    {
        Backup,
        Initial,
        Save,
    }

    private static GameData Played(int hints)
    {
        var data = HubFixture.InitialData(3);
        data.ChapterProgress![0].GameProgress![0] = new GameProgress { Hint = hints, CompletedPiece = [], CompletedGroupIndexes = [], CompletedStageIndexes = [] };
        return data;
    }

    private static void Put(string path, GameData data) => File.WriteAllText(path, EncryptUtils.Encrypt(Serialize.ToJson(data)));

    /// <summary>Makes what the case names stand at <paramref name="path"/>.</summary>
    private static void Make(string what, string path)
    {
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                // A file inside lets the test check later that the folder was moved with its
                // contents.
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case "dangling link": SpecialFiles.Link(path, path + ".gone"); break;
            case "link loop": SpecialFiles.LinkLoop(path); break;
            case "pipe": SpecialFiles.Pipe(path); break;
            case "huge": SpecialFiles.Sparse(path, 1_100_000_000); break;
            case "unreadable": SpecialFiles.Unreadable(path, EncryptUtils.Encrypt(Serialize.ToJson(Played(3)))); break;
            // The text decrypts and parses, but the status is outside the enum and must count as
            // unreadable. The replacement relies on the exact JSON text: if the serializer wrote
            // it differently, nothing would be replaced and the save would load normally.
            case "status past the last": File.WriteAllText(path, EncryptUtils.Encrypt(Serialize.ToJson(Played(2)).Replace("\"tutorialStatus\":0", "\"tutorialStatus\":77"))); break;
            // Chapter 1 is the one whose list starts with an unlocked panel, written as 1, so only
            // its first state becomes -5.
            case "lock state below locked": File.WriteAllText(path, EncryptUtils.Encrypt(Serialize.ToJson(Played(2)).Replace("\"gameGroupStageStatus\":[1,", "\"gameGroupStageStatus\":[-5,"))); break;
            case "link to a save": Put(path + ".target", Played(5)); SpecialFiles.Link(path, path + ".target"); break;
            default: throw new ArgumentException(what);
        }
    }

    /// <summary>
    /// An obstacle at game.dat must lead to the backup, unless it still yields a readable save. One
    /// at the backup or temporary name must not keep the good save from being read.
    /// </summary>
    public static TheoryData<string, string, Expect> Cases()
    {
        var data = new TheoryData<string, string, Expect>();
        foreach (var what in new[] { "folder", "dangling link", "link loop", "pipe", "huge", "status past the last", "lock state below locked" })
            data.Add("game.dat", what, Expect.Backup);
        // Root reads a file whatever its permission bits say: the save is then simply read.
        data.Add("game.dat", "unreadable", SpecialFiles.IsAdministrator ? Expect.Save : Expect.Backup);
        data.Add("game.dat", "link to a save", Expect.Save);
        foreach (var what in new[] { "folder", "dangling link", "link loop", "pipe" })
        {
            data.Add("game.dat.bak", what, Expect.Save);
            data.Add("game.dat.tmp", what, Expect.Save);
        }
        return data;
    }

    [UnixTheory]
    [MemberData(nameof(Cases))]
    public void Whatever_stands_at_a_save_name_the_game_starts_and_saves_again(string name, string what, Expect expect)
    {
        using var hub = new HubFixture();
        var saved = Played(3);
        // The name under test is left free for the obstacle. When that is game.dat.tmp, both the
        // save and the backup are good.
        if (name != "game.dat") Put(hub.SavePath, saved);
        if (name != "game.dat.bak") Put(hub.BackupPath, Played(BackupHints));
        Make(what, Path.Combine(hub.Folder, name));

        Within.Bounds($"{name} as {what}", Bounds, () =>
        {
            GameHelper.LoadGameData();
            return 0;
        });

        var report = GameHelper.lastLoadReport;
        var hints = GameHelper.GetGame(1, 0)?.Hint;
        switch (expect)
        {
            case Expect.Backup:
                Assert.Equal(SaveLoadOutcome.RestoredFromBackup, report.Outcome);
                Assert.Equal(BackupHints, hints);
                break;
            case Expect.Save:
                Assert.Equal(SaveLoadOutcome.Loaded, report.Outcome);
                Assert.Equal(what == "link to a save" ? 5 : 3, hints);
                break;
        }
        Assert.Null(report.WriteError);
        // What could not be read is kept under another name, whole.
        foreach (var aside in report.SetAsideFiles)
        {
            // What was set aside may be a folder, for which File.Exists would answer false.
            Assert.True(RegularFile.AnythingAt(aside), aside);
            if (what == "folder") Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        }
        // An obstacle is set aside even at the backup or temporary name, where the save itself
        // loads, so the count is 1 there too. It is 0 when the file at game.dat could be read
        // after all.
        Assert.Equal(what is "link to a save" || (what == "unreadable" && expect == Expect.Save) ? 0 : 1, report.SetAsideFiles.Count);

        // Nothing at any of the names stands in the way of the next saves.
        GameHelper.GetGame(1, 0)!.Hint = 42;
        // The second save has to replace the backup left by the first, so both the temporary and
        // the backup name are used again.
        GameHelper.Save();
        GameHelper.Save();
        Assert.Equal(42, GameData.FromEncryptJson(File.ReadAllBytes(hub.SavePath)).ChapterProgress![0].GameProgress![0].Hint);
    }

    public static TheoryData<string, bool> ReadOnlyCases => new()
    {
        { "no save yet", false },
        { "a save that reads", true },
    };

    [UnixTheory]
    [MemberData(nameof(ReadOnlyCases))]
    public void A_read_only_data_folder_loads_what_it_can_and_reports_that_it_cannot_save(string name, bool withSave)
    {
        using var hub = new HubFixture();
        if (withSave) Put(hub.SavePath, Played(3));
        Assert.True(SpecialFiles.ReadOnly(hub.Folder), "the folder could not be made read-only");
        try
        {
            Within.Bounds(name, Bounds, () =>
            {
                GameHelper.LoadGameData();
                return 0;
            });

            var report = GameHelper.lastLoadReport;
            if (withSave)
            {
                // Reading a complete save needs no write, so the report carries no error. Without
                // a save, the initial data is still loaded into memory, and the failed write goes
                // into the report instead of being thrown.
                Assert.Equal((SaveLoadOutcome.Loaded, (string?)null, 3), (report.Outcome, report.WriteError, GameHelper.GetGame(1, 0)!.Hint));
            }
            else
            {
                Assert.Equal(SaveLoadOutcome.CreatedFromInitialData, report.Outcome);
                Assert.Contains("could not write the save file", report.WriteError);
                Assert.Equal(SaveLoadReport.CannotSaveKey, report.MessageKey);
            }
            Assert.Throws<SaveWriteException>(GameHelper.Save);
        }
        finally
        {
            // This runs before the hub is disposed at the end of the method, as deleting the
            // folder's contents needs write permission.
            SpecialFiles.Writable(hub.Folder);
        }
    }

    /// <summary>
    /// Moving the obstacle aside needs write permission on the folder, so it stays and nothing is
    /// set aside. The backup is still loaded, and its bytes must be unchanged, since it is the last
    /// good copy.
    /// </summary>
    [UnixFact]
    public void An_unreadable_save_in_a_read_only_folder_is_left_alone_and_nothing_is_written_over_the_backup()
    {
        using var hub = new HubFixture();
        Directory.CreateDirectory(hub.SavePath);
        Put(hub.BackupPath, Played(BackupHints));
        var backup = File.ReadAllBytes(hub.BackupPath);
        Assert.True(SpecialFiles.ReadOnly(hub.Folder), "the folder could not be made read-only");
        try
        {
            Within.Bounds("a folder at game.dat", Bounds, () =>
            {
                GameHelper.LoadGameData();
                return 0;
            });

            var report = GameHelper.lastLoadReport;
            Assert.Equal(SaveLoadOutcome.RestoredFromBackup, report.Outcome);
            Assert.Equal(BackupHints, GameHelper.GetGame(1, 0)!.Hint);
            Assert.Contains("cannot be read or moved aside", report.WriteError);
            Assert.Empty(report.SetAsideFiles);
        }
        finally
        {
            SpecialFiles.Writable(hub.Folder);
        }
        Assert.True(Directory.Exists(hub.SavePath));
        Assert.Equal(backup, File.ReadAllBytes(hub.BackupPath));
    }
}
