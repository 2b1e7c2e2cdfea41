using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// Records every attempt at a level: when a level scene begins it seeds the game's randomness
/// afresh, notes the player's stored values and starts a tape of the input; when the scene ends
/// (or the game closes) the attempt is written to the data folder's "replays" folder, the newest
/// <see cref="Kept"/> kept. Playing a replay, it starts the level from the recorded seed and
/// stored values instead and keeps what the attempt ended with.
/// </summary>
public sealed class AttemptRecorder : IHostSystem
{
    /// <summary>Attempts kept in the replays folder.</summary>
    public const int Kept = 50;

    /// <summary>The folder under the data folder that holds the attempts.</summary>
    public const string FolderName = "replays";

    /// <summary>File name ending of a replay.</summary>
    public const string Extension = ".bgr";

    // Frames of a few minutes at a high frame rate; one tape serves every attempt (it is written
    // out when the attempt ends), so recording makes nothing per frame once it has grown.
    private const int TapeRoom = 1 << 15;

    private readonly GameHost host;
    private readonly RecordingInput? input;
    private InputTape? tape;
    private readonly ReplayFile? replaying;
    private ReplayFile? attempt;
    private bool replayStarted;

    public int Order => 1000;

    /// <summary>The attempt of the replay played, once it has ended (scene left); null before.</summary>
    public AttemptSummary? ReplayResult { get; private set; }

    /// <summary>The file the last finished attempt was written to.</summary>
    public string? LastWritten { get; private set; }

    private AttemptRecorder(GameHost host, RecordingInput? input, ReplayFile? replaying)
    {
        this.host = host;
        this.input = input;
        this.replaying = replaying;
        host.Scenes.SceneLoading += OnLoading;
    }

    /// <summary>Records the attempts played through <paramref name="input"/>.</summary>
    public static AttemptRecorder Record(GameHost host, RecordingInput input) => host.AddSystem(new AttemptRecorder(host, input, null));

    /// <summary>Plays back <paramref name="replay"/>: its first level scene starts as the recorded one did.</summary>
    public static AttemptRecorder Replay(GameHost host, ReplayFile replay) => host.AddSystem(new AttemptRecorder(host, null, replay));

    private bool InLevel => host.Scenes.ActiveScene.name == GameBoot.GameScene;

    private void OnLoading(string next)
    {
        if (InLevel) Finish();
        if (next != GameBoot.GameScene) return;
        if (replaying != null)
        {
            if (replayStarted) return;
            replayStarted = true;
            host.Seed(replaying.Seed);
            TestScript.Instance.Restore(replaying.Store);
            host.FindSystem<Level.KeyboardAim>()?.Reset();
            return;
        }
        if (input == null) return;
        var seed = (int)(host.Random.NextUInt() & 0x7fffffff);
        host.Seed(seed);
        host.FindSystem<Level.KeyboardAim>()?.Reset();
        var level = LevelManager.Instance.iNowSelectLevelIndex;
        tape ??= new InputTape(TapeRoom);
        tape.Clear();
        attempt = new ReplayFile
        {
            Tape = tape,
            Build = BuildId.Current, LevelHash = BuildId.LevelContent(host, level), Level = level,
            LevelDir = host.Content.LevelDir ?? "", Seed = seed, StartUtc = host.Clock.UtcNow,
            Store = TestScript.Instance.Snapshot(),
        };
        input.Tape = attempt.Tape;
    }

    /// <summary>Ends the attempt in play, if any: writes it (recording) or keeps its result (replaying).</summary>
    public void Finish()
    {
        if (replaying != null)
        {
            if (replayStarted && ReplayResult == null && InLevel) ReplayResult = AttemptSummary.Now();
            return;
        }
        if (attempt == null || input == null) return;
        input.Tape = null;
        var done = attempt;
        attempt = null;
        // An attempt the player never played (no frames) is not worth a file.
        if (done.Tape.Count == 0) return;
        done.Result = AttemptSummary.Now();
        try
        {
            var folder = Path.Combine(host.DataDir, FolderName);
            Directory.CreateDirectory(folder);
            var name = string.Create(CultureInfo.InvariantCulture, $"attempt-{done.StartUtc:yyyyMMdd-HHmmss-fff}-level{done.Level}{Extension}");
            var path = Path.Combine(folder, name);
            done.Write(path);
            LastWritten = path;
            var old = Directory.GetFiles(folder, "attempt-*" + Extension).OrderByDescending(f => f, StringComparer.Ordinal).Skip(Kept);
            foreach (var f in old) File.Delete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Write(LogLevel.Warning, $"The attempt could not be saved as a replay: {e.Message}");
        }
    }
}
