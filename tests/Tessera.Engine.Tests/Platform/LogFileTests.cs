/*
 * Takes the static Log through three runs in one folder and checks that each opening moves the
 * existing log to the previous name, so two runs are kept.
 */
using Tessera.Engine.Logging;

namespace Tessera.Engine.Tests.Platform;

public class LogFileTests
{
    [Fact]
    public void Each_start_keeps_the_previous_runs_log_as_log_dot_one()
    {
        using var temp = new TempFolder();
        var log = Path.Combine(temp.Path, Log.FileName);
        var previous = Path.Combine(temp.Path, Log.PreviousFileName);
        try
        {
            Log.OpenFile(temp.Path);
            Log.Warning("first run");
            // There is no CloseFile before this second opening, so rotation has to work while the
            // first log is still open.
            Log.OpenFile(temp.Path);
            Log.Warning("second run");
            Log.CloseFile();

            Assert.Contains("first run", File.ReadAllText(previous));
            Assert.DoesNotContain("first run", File.ReadAllText(log));
            Assert.Contains("second run", File.ReadAllText(log));

            Log.OpenFile(temp.Path);
            Log.Warning("third run");
            Log.CloseFile();

            Assert.Contains("second run", File.ReadAllText(previous));
            Assert.DoesNotContain("first run", File.ReadAllText(previous));
            Assert.Contains("third run", File.ReadAllText(log));
        }
        finally
        {
            // Log is static, so a failed assertion must not leave it holding a file in the folder
            // that temp deletes next.
            Log.CloseFile();
        }
    }
}
