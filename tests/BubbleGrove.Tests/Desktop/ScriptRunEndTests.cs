/*
 * Checks that the callback made by ScriptRunEnd.After, called after each host step, asks the host
 * to quit once the script has nothing left to play.
 */
using BubbleGrove.Desktop;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Tests.Desktop;

public class ScriptRunEndTests
{
    [Fact]
    public void A_scripted_run_without_a_frame_count_ends_right_after_the_scripts_last_line()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        var after = ScriptRunEnd.After(host, host.Script, () => calls++);
        host.Script.Play(InputScript.Parse("frames 5\nclick 360 640\nframes 3\n"));
        var frames = 0;
        var busyUntil = 0;
        // The limit of 100 turns a run that never quits into a failure instead of an endless loop.
        while (!host.QuitRequested && frames < 100)
        {
            host.Step();
            frames++;
            if (host.Script.Busy) busyUntil = frames;
            after();
        }
        Assert.True(host.QuitRequested);
        // Not before the eight frames the script waits, and on the first frame with nothing left to play.
        Assert.True(frames >= 8, $"ended after {frames} frames");
        Assert.Equal(busyUntil + 1, frames);
        Assert.Equal(frames, calls);
    }
}
