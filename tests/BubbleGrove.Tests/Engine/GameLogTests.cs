/*
 * Checks where log lines end up: in memory, in the file and on the console, depending on their
 * level and on whether the file can be written. One test uses the log of a HeadlessHost, the other
 * a GameLog of its own with console output switched on.
 */
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Tests.Engine;

public class GameLogTests
{
    [Fact]
    public void A_log_file_on_a_full_disk_drops_and_counts_its_lines_and_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        // Every write to /dev/full fails with "no space left on device".
        host.Log.OpenFile("/dev/full");
        host.Log.Write(LogLevel.Info, "first");
        host.Log.Write(LogLevel.Error, "second");
        Assert.Equal(2, host.Log.DroppedLines);
        // The lines stay in memory although the file lost them. Only the last two are compared, so
        // lines logged earlier by the host do not matter.
        Assert.Equal(["first", "[error] second"], host.Log.Lines.TakeLast(2));
        host.Log.Dispose();
    }

    [Theory]
    [InlineData(LogLevel.Info, false, false)]
    [InlineData(LogLevel.Notice, true, false)]
    [InlineData(LogLevel.Warning, true, false)]
    [InlineData(LogLevel.Error, false, true)]
    public void Info_lines_stay_in_the_log_file_and_the_rest_reach_the_console_too(LogLevel level, bool onOut, bool onError)
    {
        var (oldOut, oldError) = (Console.Out, Console.Error);
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        var file = Path.Combine(Path.GetTempPath(), "bubble-grove-log-" + Guid.NewGuid().ToString("N") + ".log");
        try
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
            // Created after the console writers are swapped and disposed before the file is read,
            // so that the file is closed by then.
            using (var log = new GameLog(toConsole: true))
            {
                log.OpenFile(file);
                log.Write(level, "line-under-test");
            }
        }
        finally
        {
            // The console writers belong to the whole process and must be put back even when the
            // log throws.
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
        Assert.Equal(onOut, stdout.ToString().Contains("line-under-test"));
        Assert.Equal(onError, stderr.ToString().Contains("line-under-test"));
        Assert.Contains("line-under-test", File.ReadAllText(file));
        File.Delete(file);
    }
}
