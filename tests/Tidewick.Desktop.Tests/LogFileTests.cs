/*
 * Tests the log file on a real file in the test's folder. A LogFile takes in what Log writes until
 * it is disposed, and a new one moves the log of the run before to game.previous.log. Length is
 * limited twice: each message is cut, and the whole file closes first to ordinary lines and then
 * to faults.
 */
using Tidewick.Desktop;

namespace Tidewick.Tests;

public sealed class LogFileTests : BareRuntime
{
    string LogPath => Path.Combine(Folder, "game.log");

    string[] Lines() => File.ReadAllLines(LogPath);

    [Fact]
    public void A_long_message_is_cut_and_the_run_before_keeps_its_own_log()
    {
        using (new LogFile(Runtime))
            Log.Info("the run before");
        using (new LogFile(Runtime))
        {
            Log.Info("saveStringTiles: " + new string('x', 100_000));
            Log.Info("datahash save complete");
        }

        var (island, saved) = (Lines()[0], Lines()[1]);
        Assert.Contains(" Info: saveStringTiles: xxx", island);
        // The prefix "saveStringTiles: " has 17 characters, so the message is 100,017 long and the
        // tail counts what was cut from it.
        Assert.EndsWith($"... ({100_000 + 17 - LogFile.LongestMessage} more characters)", island);
        Assert.InRange(island.Length, LogFile.LongestMessage, LogFile.LongestMessage + 60);
        Assert.EndsWith("Info: datahash save complete", saved);
        Assert.Contains("the run before", File.ReadAllText(Path.Combine(Folder, "game.previous.log")));
    }

    [Fact]
    public void A_run_that_logs_without_end_keeps_its_faults_for_a_while_and_then_stops()
    {
        using (new LogFile(Runtime))
        {
            var line = new string('i', 200);
            while (new FileInfo(LogPath).Length < LogFile.InfoRoom)
                Log.Info(line);
            Log.Info("an ordinary line too many");
            Log.Error("a fault after the room for ordinary lines");
            // Warnings are needed to fill the rest: ordinary lines no longer make the file grow,
            // and the loop would not end.
            while (new FileInfo(LogPath).Length < LogFile.Room)
                Log.Warning(line);
            Log.Error("a fault too many");
        }

        var text = File.ReadAllText(LogPath);
        Assert.DoesNotContain("an ordinary line too many", text);
        Assert.Contains("Error: a fault after the room for ordinary lines", text);
        Assert.DoesNotContain("a fault too many", text);
        Assert.Contains("only warnings and faults follow", text);
        Assert.EndsWith("stops here.", text.TrimEnd());
        // The margin leaves room for the line that crosses the limit and the closing note.
        Assert.InRange(new FileInfo(LogPath).Length, LogFile.Room, LogFile.Room + 1000);
    }
}
