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
        Assert.Equal(["first", "[error] second"], host.Log.Lines.TakeLast(2));
        host.Log.Dispose();
    }
}
