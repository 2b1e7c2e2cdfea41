/*
 * Records real attempts on a headless host and checks that ReplayCheck.Verify plays them back to
 * the same result. Record wraps the host's input in a RecordingInput, attaches an AttemptRecorder,
 * boots a level, plays it to a win or loss and returns the path of the written replay. The tests
 * then verify that file, alter it, or put a damaged one in its place and expect a code with a
 * one-line message. Recording must be attached before the game boots, and LastWritten is read only
 * once an attempt has been closed.
 */
using System.IO.Compression;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Replays;

public class ReplayTests
{
    /// <summary>Plays level <paramref name="level"/> with recording on: random shots (and the keyboard), then the win key or shots until none are left.</summary>
    private static string Record(TempFolder data, int level, bool win)
    {
        using var host = new HeadlessHost(dataDir: data.Path, seed: 11 * level);
        host.Renderer = null;
        // The wrapper replaces the host's input before the recorder and the game start, so that
        // input passes through it from the first frame.
        var recording = new RecordingInput(host.InputSource);
        host.InputSource = recording;
        var recorder = AttemptRecorder.Record(host, recording);
        GameBoot.Start(host, new BootOptions { Level = level });
        // Shooting waits until play has begun, the spawner is ready and no panel blocks the board;
        // otherwise the first shots could be lost.
        Assert.True(host.RunUntil(() => PassLevel.bGameStart && BubbleSpawner.Instance is { initReady: true } && !UI.PanelBlocksBoard(), 40));
        var aims = new Random(level);
        // A lost level shows either the offer of more bubbles or the lose panel, so both count as
        // an end.
        bool Ended() => PassLevel.bWin || UI.Instance.GetTopPanelType() is UIPanelType.NowBuyBubbleUI or UIPanelType.Lose;
        // A win needs only 3 shots before the win key; a loss may take up to 80 and stops as soon
        // as the level ends.
        for (var shot = 0; shot < (win ? 3 : 80) && !Ended(); shot++)
        {
            // Odd shots by mouse (a fraction of a pixel off the grid), even ones by the keyboard.
            if (shot % 2 == 1) host.Click(40 + aims.Next(640) + 0.3f, 180 + aims.Next(640));
            else
            {
                host.PressKey(aims.Next(2) == 0 ? KeyCode.Left : KeyCode.Right);
                host.PressKey(KeyCode.Space);
            }
            // Waits for the next bubble to be loaded and at rest. The result is not asserted:
            // after a timeout the loop simply goes on.
            host.RunUntil(() => Ended() || BubbleSpawner.Instance?.ready_1?.GetComponent<ReadyBubble>() is { enabled: true, move: false } && !BubbleSpawner.Instance.isReadyMove, 20);
            host.Step(20);
        }
        if (win) host.PressKey(KeyCode.L);
        Assert.True(host.RunUntil(Ended, 60), "the level never ended");
        host.RunFor(3);
        recorder.Finish();
        Assert.NotNull(recorder.LastWritten);
        return recorder.LastWritten!;
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void A_recorded_attempt_plays_again_to_the_same_score_shots_and_board(int level, bool win)
    {
        using var data = new TempFolder();
        var path = Record(data, level, win);
        Assert.True(new FileInfo(path).Length < 16 * 1024, $"{new FileInfo(path).Length} bytes");
        var replay = ReplayFile.Read(path);
        Assert.Equal(level, replay.Level);
        // Guards against a nearly empty tape.
        Assert.True(replay.Tape.Count > 300);
        var (code, line) = ReplayCheck.Verify(path);
        Assert.True(code == ReplayCheck.Match, line);
        Assert.Contains($"level {level}", line);

        // A changed recorded result is caught: the check compares, it does not just run.
        replay.Result = replay.Result with { Score = replay.Result.Score + 10 };
        // Overwrites the file with the same tape and a score 10 higher, so only the comparison of
        // results can reject it.
        replay.Write(path);
        Assert.Equal(ReplayCheck.Mismatch, ReplayCheck.Verify(path).Code);
    }

    [Fact]
    public void Each_attempt_of_a_session_replays_on_its_own()
    {
        // The recorder keeps one tape for every attempt: the second must not carry the first's frames.
        using var data = new TempFolder();
        using var host = new HeadlessHost(dataDir: data.Path, seed: 5);
        host.Renderer = null;
        var recording = new RecordingInput(host.InputSource);
        host.InputSource = recording;
        var recorder = AttemptRecorder.Record(host, recording);
        GameBoot.Start(host, new BootOptions { Level = 3 });
        var written = new List<string>();
        // Reloading the scene closes the first attempt and writes its replay, so its path is
        // collected at the start of the second pass.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            if (attempt > 0)
            {
                // A replay is named by its start time; the fake clock stands still unless moved.
                host.FakeClock.Advance(TimeSpan.FromMinutes(1));
                host.Scenes.LoadSceneNow(GameBoot.GameScene);
                written.Add(recorder.LastWritten!);
            }
            Assert.True(host.RunUntil(() => PassLevel.bGameStart && BubbleSpawner.Instance is { initReady: true } && !UI.PanelBlocksBoard(), 40));
            // Two shots in the first attempt and three in the second, so the tapes differ.
            for (var shot = 0; shot < 2 + attempt; shot++)
            {
                host.Click(200 + 150 * shot, 500);
                host.RunUntil(() => BubbleSpawner.Instance?.ready_1?.GetComponent<ReadyBubble>() is { enabled: true, move: false } && !BubbleSpawner.Instance.isReadyMove, 20);
                host.Step(20);
            }
        }
        // No scene load follows the second attempt, so Finish has to write it.
        recorder.Finish();
        written.Add(recorder.LastWritten!);

        Assert.Equal(2, written.Distinct().Count());
        var tapes = written.Select(p => ReplayFile.Read(p).Tape.Count).ToList();
        // A tape that still held the first attempt's frames would be about as long as both
        // together, roughly twice the first or more.
        Assert.True(tapes[1] < tapes[0] * 2, $"{tapes[0]} then {tapes[1]} frames");
        foreach (var path in written)
        {
            var (code, line) = ReplayCheck.Verify(path);
            Assert.True(code == ReplayCheck.Match, line);
        }
    }

    /// <summary>
    /// A replay from another build can still be read, so it is a Mismatch; the other rows are
    /// Unreadable.
    /// </summary>
    public static TheoryData<string, int, string> Damaged => new()
    {
        { "not-gzip", ReplayCheck.Unreadable, "not a replay of this game" },
        { "other-magic", ReplayCheck.Unreadable, "not a replay of this game" },
        { "truncated", ReplayCheck.Unreadable, "cut short" },
        { "other-build", ReplayCheck.Mismatch, "recorded by build 0123456789ab" },
        { "missing", ReplayCheck.Unreadable, "not a readable replay" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_foreign_replay_is_refused_in_one_line(string damage, int code, string says)
    {
        using var data = new TempFolder();
        var good = Record(data, 3, win: true);
        var path = Path.Combine(data.Path, "bad.bgr");
        var bytes = File.ReadAllBytes(good);
        // "missing" has no case here, so bad.bgr is never created and Verify meets an absent file.
        switch (damage)
        {
            case "not-gzip": File.WriteAllText(path, "hello, this is text"); break;
            case "other-magic":
                // This is valid gzip with a wrong header, so it must be refused after unpacking.
                // The inner stream closes first and completes the data before the file closes.
                using (var f = File.Create(path))
                using (var gz = new GZipStream(f, CompressionMode.Compress)) gz.Write("BGRQ\u0001rest"u8);
                break;
            // Keeps the first two thirds: 900 bytes would become 600.
            case "truncated": File.WriteAllBytes(path, bytes[..(bytes.Length * 2 / 3)]); break;
            case "other-build":
                var r = ReplayFile.Read(good);
                // Only Build gets a new value; the rest is copied from the good replay.
                new ReplayFile { Build = "0123456789ab", LevelHash = r.LevelHash, Level = r.Level, Seed = r.Seed, StartUtc = r.StartUtc, Store = r.Store, Tape = r.Tape, Result = r.Result }.Write(path);
                break;
        }
        var (got, line) = ReplayCheck.Verify(path);
        Assert.Equal(code, got);
        Assert.Contains(says, line);
        Assert.DoesNotContain("\n", line);
    }

    /// <summary>
    /// A stored value that raises an I/O error when the writer turns it into text, as a full disk
    /// would.
    /// </summary>
    private sealed class FailsMidWrite
    {
        public override string ToString() => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_replay_write_cut_short_raises_and_leaves_no_file_behind()
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, "cut.bgr");
        // The failing value comes second, after an entry that can be written.
        var replay = new ReplayFile { Build = "b", Level = 3, Store = [("DB_Gold", 0, 5L), ("DB_Name", 0, new FailsMidWrite())] };
        Assert.Throws<IOException>(() => replay.Write(path));
        // The folder must be empty: neither the target nor a temporary file may remain.
        Assert.Empty(Directory.GetFiles(data.Path));
    }
}
