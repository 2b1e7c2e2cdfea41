/*
 * Takes the game from its command line to an exit code. Main settles what needs no window first:
 * bad options, the help text, a replay check, an unreadable replay and an unusable data folder. It
 * then holds the display, opens the window and hands over to Run for a normal game or RunReplay
 * for a recorded attempt. Both build a GameHost, attach renderer, input and sound, and let the
 * window drive the frames. The window belongs to Main and outlives the host that either method
 * creates.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.RaylibHost;
using BubbleGrove.Game.Startup;

namespace BubbleGrove.Desktop;

/// <summary>The desktop entry: reads the options, opens the window and runs the game in it.</summary>
internal static class Program
{
    private const string Title = "Bubble Grove";

    /// <summary>
    /// The returned number is the process's exit code, and the meanings listed in
    /// LaunchOptions.Usage have to stay true for the paths below.
    /// </summary>
    private static int Main(string[] args)
    {
        LaunchOptions options;
        InputScript? script = null;
        try
        {
            options = LaunchOptions.Parse(args);
            // The script is read and parsed before a window exists, so a mistake in it ends with
            // code 2 and the usage text, just as a bad option does.
            if (options.Script != null) script = InputScript.Parse(File.ReadAllText(options.Script));
        }
        catch (Exception e) when (e is UsageException or FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"bubble-grove: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        // Handled before the display is probed, so a replay can be checked on a machine without a
        // screen.
        if (options.VerifyReplay != null)
        {
            var (code, line) = ReplayCheck.Verify(options.VerifyReplay);
            (code == ReplayCheck.Match ? Console.Out : Console.Error).WriteLine(line);
            return code;
        }
        ReplayFile? replay = null;
        if (options.Replay != null)
        {
            // Loaded before the window opens, so an unreadable file is reported without one
            // flashing up.
            replay = ReplayCheck.Load(options.Replay, out var unreadable);
            if (replay == null)
            {
                Console.Error.WriteLine(unreadable);
                return ReplayCheck.Unreadable;
            }
        }
        // The check creates a missing folder, so it comes after the paths that end early, such as
        // --help. Without --data-dir it is skipped.
        if (options.DataDir != null && DataFolderCheck.WhyUnusable(options.DataDir) is { } badFolder)
        {
            Console.Error.WriteLine($"bubble-grove: the data folder '{options.DataDir}' cannot be used: {badFolder}");
            return 2;
        }
        // Must stay open until the window has its own connection to the display. Using variables
        // are disposed in reverse order, so the window closes before this lease does.
        using var display = DisplayProbe.Hold(out var noDisplay);
        if (display == null)
        {
            Console.Error.WriteLine($"Bubble Grove needs a display: {noDisplay}; run it under xvfb-run for a virtual screen.");
            return 1;
        }

        // The probe can pass and opening still fail, so null is handled here again with the
        // window's own reason.
        using var window = RaylibWindow.Open(Title, options.WindowSize, out var error, options.Uncapped);
        if (window == null)
        {
            Console.Error.WriteLine($"Bubble Grove needs a display: {error}; run it under xvfb-run for a virtual screen.");
            return 1;
        }
        return replay != null ? RunReplay(window, options, replay) : Run(window, options, script);
    }

    /// <summary>
    /// Plays the game or the render test. Gives 0 when the run and its screenshots succeeded, 1
    /// after an error or a failed screenshot, or the code GameStart.Boot stopped with.
    /// </summary>
    private static int Run(RaylibWindow window, LaunchOptions options, InputScript? script)
    {
        var contentRoot = options.RenderTest ? RenderTestScene.PrepareContent() : null;
        using var host = new GameHost(new HostOptions { DataDir = options.DataDir, Seed = options.Seed, ContentRoot = contentRoot, LevelDir = options.LevelDir });
        // The folder comes from the host, because the option is null when the user named none.
        host.Log.OpenFile(Path.Combine(host.DataDir, "game.log"));
        host.Renderer = window.CreateRenderer(host);
        host.ContainComponentErrors();
        // Counts failures from the script's screenshots and the final one. A failed picture does
        // not stop the run; it turns the exit code into 1.
        var failedShots = 0;
        ScriptedInput? scripted = null;
        if (script != null)
        {
            var input = scripted = new ScriptedInput();
            input.Play(script);
            input.ScreenshotRequested = file => failedShots += SaveScreenshot(window, host, file) ? 0 : 1;
            host.InputSource = input;
        }
        else
        {
            host.InputSource = new RaylibInput();
        }
        // Wraps whichever source was chosen above, so scripted and live input are both recorded.
        // The host must be given the wrapper, or its input would bypass the recording.
        var recording = new RecordingInput(host.InputSource);
        host.InputSource = recording;
        var recorder = AttemptRecorder.Record(host, recording);
        AudioService.Install(host, RaylibAudioBackend.Open(host.Log));

        try
        {
            // A broken table leaves here with its exit code, before any frame runs and without the
            // final screenshot.
            if (GameStart.Boot(host, options, Console.Error) is { } stopped) return stopped;
            var afterFrame = options.Uncapped ? FrameRateLine(host) : null;
            // --frames takes precedence: with a count the script does not end the run. The earlier
            // action is passed along, so an uncapped scripted run still logs its frame rate.
            if (scripted != null && options.Frames == null) afterFrame = ScriptRunEnd.After(host, scripted, afterFrame);
            window.Run(host, options.Frames, afterFrame);
            // Reached when the frame loop ends normally; an exception skips it.
            recorder.Finish();
        }
        catch (Exception e)
        {
            // Line breaks are flattened and the text is cut at 200 characters to keep the notice
            // to one line. The full exception with its stack goes to the log file below.
            var message = e.Message.ReplaceLineEndings(" ");
            host.Log.Write(LogLevel.Error, $"Bubble Grove stopped on an error: {e.GetType().Name}: {(message.Length > 200 ? message[..200] + "..." : message)} (details in game.log)");
            host.Log.WriteToFile(e.ToString());
            return 1;
        }
        // Taken after the loop, while window and host are still alive, so it shows the last frame.
        if (options.Screenshot != null && !SaveScreenshot(window, host, options.Screenshot)) failedShots++;
        return failedShots == 0 ? 0 : 1;
    }

    // A recorded attempt in the window, on a throwaway data folder so the player's own is untouched.
    private static int RunReplay(RaylibWindow window, LaunchOptions options, ReplayFile replay)
    {
        // The random name keeps two replays running at once from sharing a folder.
        var data = Path.Combine(Path.GetTempPath(), "bubble-grove-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            // One tape supplies both the input and the frame lengths, which keeps the two in step.
            var tape = new TapeInput(replay.Tape);
            // Seed, start time and level folder come from the recording, not from the options. An
            // empty level folder in it becomes null.
            using var host = new GameHost(new HostOptions
            {
                DataDir = data, Seed = replay.Seed, InputSource = tape, Clock = new FakeClock(replay.StartUtc),
                LevelDir = replay.LevelDir.Length > 0 ? replay.LevelDir : null,
            });
            host.MakeCurrent();
            // Tested before the renderer and sound are set up; a recording from another build ends
            // with the mismatch code instead of being played.
            if (ReplayCheck.OtherBuild(replay, host) is { } other)
            {
                Console.Error.WriteLine($"bubble-grove: {other}");
                return ReplayCheck.Mismatch;
            }
            host.Renderer = window.CreateRenderer(host);
            host.ContainComponentErrors();
            AudioService.Install(host, RaylibAudioBackend.Open(host.Log));
            try
            {
                ReplayCheck.Start(host, replay);
                // Frames advance by the recorded lengths, not by measured time, so the speed of
                // this machine does not change the steps the game takes. --frames can still set a
                // count.
                window.Run(host, options.Frames, frameLength: () => tape.NextSeconds);
            }
            catch (Exception e)
            {
                host.Log.Write(LogLevel.Error, $"The replay stopped on an error: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
                return 1;
            }
            if (options.Screenshot != null && !SaveScreenshot(window, host, options.Screenshot)) return 1;
            return 0;
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before this delete. A
            // folder that is missing or cannot be removed is ignored, and the exit code stands.
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    // Every five seconds of an uncapped run: the frames drawn per second since the last line.
    private static Action FrameRateLine(GameHost host)
    {
        // The clock and the counter live on in the returned action, so separate calls to this
        // method count separately.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        return () =>
        {
            frames++;
            if (clock.Elapsed.TotalSeconds < 5) return;
            // Divides by the time that really passed, which is slightly over five seconds: 606
            // frames in 5.05 seconds logs 120.
            host.Log.Write(LogLevel.Notice, $"{frames / clock.Elapsed.TotalSeconds:0} frames a second");
            frames = 0;
            clock.Restart();
        };
    }

    /// <summary>
    /// Logs the outcome with the full path, so a relative name shows where the picture went, and
    /// returns it for the caller's exit code.
    /// </summary>
    private static bool SaveScreenshot(RaylibWindow window, GameHost host, string file)
    {
        if (window.SaveScreenshot(file))
        {
            host.Log.Write(LogLevel.Notice, $"Screenshot saved: {Path.GetFullPath(file)}");
            return true;
        }
        host.Log.Write(LogLevel.Error, $"Screenshot could not be written: {Path.GetFullPath(file)}");
        return false;
    }
}
