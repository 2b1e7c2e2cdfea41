/*
 * Starts real Xvfb servers to check how DisplayProbe.Hold and the launched game behave when a
 * display lacks OpenGL, disappears or cannot be reached, and how a failed screenshot is reported.
 * StartServer returns the server process together with its display number; the tests pass that
 * number to Hold, or to a child game through DISPLAY. Disposing a Process only releases the
 * handle, so the tests that start a server also kill it in a finally block. The last test needs no
 * server and runs without Xvfb.
 */
using System.Diagnostics;
using BubbleGrove.Engine.RaylibHost;

namespace BubbleGrove.Tests.Desktop;

/// <summary>A test that needs the virtual X server binary; skipped where it is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        // A non-null Skip makes xUnit report the test as skipped with this text; left null, the
        // test runs.
        if (!File.Exists("/usr/bin/Xvfb")) Skip = "Xvfb is not installed";
    }
}

public class DisplayHoldTests
{
    // The server picks a free display itself (-displayfd) and removes lock files that dead servers
    // left behind, so stale locks in /tmp cannot run the test out of display numbers.
    private static Process StartServer(string arguments, out int n)
    {
        // With -displayfd 1 the server writes its display number to descriptor 1, its standard
        // output. That is why the output is redirected and its first line is read below.
        var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", $"-displayfd 1 -nolisten tcp -screen 0 320x240x24 {arguments}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        // The empty handler drains standard error. Without a reader the pipe could fill up and
        // block the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        // The bounded wait comes first, so line.Result cannot block. A server that dies early
        // closes its output, the line is null, TryParse fails, and the same error path is taken.
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out n))
        {
            // The caller has no process handle yet, so its finally block could not stop this
            // server.
            if (!server.HasExited) server.Kill();
            throw new InvalidOperationException($"Xvfb did not report a display: '{(line.IsCompleted ? line.Result : "(nothing in 20 s)")}'");
        }
        // The number alone does not show that clients can connect, so wait for the socket file.
        // The loop also ends on a timeout or when the server exits, and the process is returned in
        // those cases too.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!File.Exists($"/tmp/.X11-unix/X{n}") && DateTime.UtcNow < until && !server.HasExited) Thread.Sleep(20);
        return server;
    }

    [XvfbFact]
    public void A_display_without_OpenGL_is_refused_before_the_window_tries_it()
    {
        // With GLX switched off the server still accepts connections, so the refusal has to come
        // from the OpenGL check and not from a failed connection.
        using var server = StartServer("-extension GLX", out var n);
        try
        {
            Assert.Null(DisplayProbe.Hold(out var why, $":{n}"));
            Assert.Equal($"the X display ':{n}' offers no OpenGL (its GLX extension is missing)", why);
        }
        finally
        {
            if (!server.HasExited) server.Kill();
        }
    }

    [XvfbFact]
    public void The_display_check_keeps_a_server_that_quits_with_its_last_client_alive_until_released()
    {
        // -terminate: the server quits when its last client goes, as a resetting server drops its screens.
        using var server = StartServer("-terminate", out var n);
        try
        {
            // This lease is the client that keeps the server up. It is disposed by hand below and
            // again at the end of the scope, so its Dispose must tolerate a second call.
            using var lease = DisplayProbe.Hold(out var why, $":{n}");
            Assert.True(lease != null, why);
            // Another client coming and going (what a check that closes its connection does) leaves the server up.
            DisplayProbe.Hold(out _, $":{n}")!.Dispose();
            // WaitForExit returns false while the process still runs; the half second gives a
            // server that lost its last client time to quit.
            Assert.False(server.WaitForExit(500), "the server quit while the check still held it");
            lease!.Dispose();
            // The counter-check: if the server stayed up even now, -terminate would have had no
            // effect and the assertion above would prove nothing.
            Assert.True(server.WaitForExit(10_000), "the server outlived its last client: the test shows nothing");
        }
        finally
        {
            if (!server.HasExited) server.Kill();
        }
    }

    [XvfbFact]
    public void A_display_that_goes_away_in_play_ends_the_game_with_its_line_and_exit_one()
    {
        using var server = StartServer("", out var n);
        // The name is unique, so a game.log from another run cannot end the wait below too early.
        var data = Path.Combine(Path.GetTempPath(), "bubble-grove-lost-display-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The game runs in a child process of its own: a window is no business of the test process.
            var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "BubbleGrove.dll")}\" --data-dir \"{data}\" --level 1 --frames 100000")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            // Set for the child only; the test process keeps its own DISPLAY.
            start.Environment["DISPLAY"] = $":{n}";
            using var game = Process.Start(start)!;
            // Both streams are read from the start, as a full pipe would block the game and look
            // like a hang.
            var errors = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            // The log file is opened once the window is up.
            var until = DateTime.UtcNow.AddSeconds(60);
            while (!File.Exists(Path.Combine(data, "game.log")) && !game.HasExited && DateTime.UtcNow < until) Thread.Sleep(50);
            // errors.Result is complete only once the game has closed its error stream, so it is
            // read after an exit.
            if (game.HasExited) Assert.Fail($"the game ended before the display went away: {errors.Result}");
            server.Kill();
            Assert.True(game.WaitForExit(60_000), "the game hung after losing its display");
            Assert.Equal(1, game.ExitCode);
            // EndsWith allows earlier lines on the error stream but requires this one to be the
            // last, with no stack trace after it.
            Assert.EndsWith($"Bubble Grove lost its display: the X display ':{n}' went away.", errors.Result.TrimEnd());
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [XvfbFact]
    public void A_screenshot_that_cannot_be_written_ends_in_one_line_and_exit_one()
    {
        using var server = StartServer("", out var n);
        var data = Path.Combine(Path.GetTempPath(), "bubble-grove-bad-shot-" + Guid.NewGuid().ToString("N"));
        try
        {
            // /proc takes no new files, whoever runs the test, so writing the picture is bound to
            // fail. Five frames let the game end by itself.
            var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "BubbleGrove.dll")}\" --data-dir \"{data}\" --frames 5 --screenshot /proc/no-such-picture.png")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            start.Environment["DISPLAY"] = $":{n}";
            using var game = Process.Start(start)!;
            var errors = game.StandardError.ReadToEndAsync();
            var output = game.StandardOutput.ReadToEndAsync();
            Assert.True(game.WaitForExit(120_000), "the game did not end");
            Assert.Equal(1, game.ExitCode);
            // Both streams are joined, so the line counts on whichever it appears. Lines that
            // mention sound are dropped; any other extra line breaks the equality below.
            var lines = (output.Result + errors.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(l => !l.Contains("sound", StringComparison.OrdinalIgnoreCase)).ToList();
            Assert.Equal(["[error] Screenshot could not be written: /proc/no-such-picture.png"], lines);
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void An_unreachable_display_is_named()
    {
        Assert.Null(DisplayProbe.Hold(out var why, ":987654"));
        Assert.Equal("the X display ':987654' cannot be reached", why);
    }
}
