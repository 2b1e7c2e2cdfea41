using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// Plays a recorded attempt again without a window, on a throwaway data folder, and compares what
/// it ends with to what was recorded. Exit codes: 0 the same, 1 different or from another build,
/// 2 not a readable replay.
/// </summary>
public static class ReplayCheck
{
    public const int Match = 0, Mismatch = 1, Unreadable = 2;

    /// <summary>Reads a replay, or gives the one line that says why it cannot be read.</summary>
    public static ReplayFile? Load(string path, out string? problem)
    {
        problem = null;
        try
        {
            return ReplayFile.Read(path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = $"{path} is not a readable replay: {e.Message}";
            return null;
        }
    }

    /// <summary>Why this build cannot play the replay as it was recorded, or null when it can.</summary>
    public static string? OtherBuild(ReplayFile replay, GameHost host)
    {
        if (replay.Build != BuildId.Current)
            return $"the replay was recorded by build {replay.Build}; this is build {BuildId.Current}, which may play it differently";
        var content = BuildId.LevelContent(host, replay.Level);
        return content != replay.LevelHash ? $"level {replay.Level} or the bubble table is not the one the replay was recorded with" : null;
    }

    /// <summary>Checks the replay at <paramref name="path"/>; returns the exit code and its one line.</summary>
    public static (int Code, string Line) Verify(string path)
    {
        var replay = Load(path, out var problem);
        if (replay == null) return (Unreadable, problem!);
        var data = Path.Combine(Path.GetTempPath(), "bubble-grove-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var tape = new TapeInput(replay.Tape);
            using var host = new HeadlessHost(new HostOptions
            {
                DataDir = data, Seed = replay.Seed, InputSource = tape, Clock = new FakeClock(replay.StartUtc),
                LevelDir = replay.LevelDir.Length > 0 ? replay.LevelDir : null, LogToConsole = false,
            });
            host.Renderer = null;
            host.MakeCurrent();
            if (OtherBuild(replay, host) is { } other) return (Mismatch, other);
            var got = Play(host, replay, tape);
            var want = replay.Result;
            return got == want
                ? (Match, $"the replay matches: level {replay.Level}, {want}")
                : (Mismatch, $"the replay does not match: level {replay.Level} recorded {want}, played {got}");
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Boots the replay's level in <paramref name="host"/> and runs the tape through; returns what it ended with.</summary>
    public static AttemptSummary Play(GameHost host, ReplayFile replay, TapeInput tape)
    {
        var recorder = Start(host, replay);
        for (var i = 0; i < replay.Tape.Count && recorder.ReplayResult == null; i++) host.Frame(replay.Tape.Seconds(i));
        recorder.Finish();
        return recorder.ReplayResult ?? AttemptSummary.Now();
    }

    /// <summary>Boots the replay's level in a host whose input is the replay's tape.</summary>
    public static AttemptRecorder Start(GameHost host, ReplayFile replay)
    {
        host.MakeCurrent();
        var recorder = AttemptRecorder.Replay(host, replay);
        Data.TestScript.Instance.Restore(replay.Store);
        GameBoot.Start(host, new BootOptions { Level = replay.Level });
        return recorder;
    }
}
