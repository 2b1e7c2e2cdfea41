using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Golden;

/// <summary>
/// The safety net for reshaping the game: a seeded player plays the shipped levels through the
/// real game as the desktop program boots them, and each level's play is reduced to one hashed
/// line (the board after every shot, score, shots, stars, frames, outcome). A change that alters
/// play shows as a changed line. BUBBLE_GROVE_WRITE_GOLDEN=1 writes the lines anew instead.
/// </summary>
public class GoldenReplayTests
{
    private const int FirstLevel = 1, LastLevel = 40;

    // A level either ends (won, or out of shots) or the player stops after this many shots.
    private const int MaxShots = 60;

    private const string FileName = "golden-replay.txt";

    [Fact]
    public void Seeded_play_of_the_shipped_levels_matches_the_committed_digests()
    {
        var levels = Enumerable.Range(FirstLevel, LastLevel - FirstLevel + 1).ToArray();
        var lines = new string[levels.Length];
        Parallel.For(0, levels.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) },
            i => lines[i] = Play(levels[i]));
        var path = Path.Combine(SourceFolder(), FileName);
        if (Environment.GetEnvironmentVariable("BUBBLE_GROVE_WRITE_GOLDEN") == "1")
        {
            File.WriteAllLines(path, lines);
            return;
        }
        Assert.True(File.Exists(path), $"{path} is missing: run the tests once with BUBBLE_GROVE_WRITE_GOLDEN=1");
        var expected = File.ReadAllLines(path);
        var changed = levels.Where((_, i) => i >= expected.Length || expected[i] != lines[i]).ToList();
        Assert.True(changed.Count == 0 && expected.Length == lines.Length,
            $"play changed on level(s) {string.Join(", ", changed)}:\n" + string.Join("\n", changed.Select(l => lines[l - FirstLevel])));
    }

    /// <summary>
    /// Plays one level with the level's own seed and returns its line; <paramref name="watch"/>
    /// (when given) sees the board when play starts and after every shot.
    /// </summary>
    internal static string Play(int level, Action<BubbleSpawner>? watch = null)
    {
        using var data = new TempFolder();
        using var host = new HeadlessHost(dataDir: data.Path, seed: level);
        // Nothing is drawn: the digests cover play, and the draw lists would only cost time.
        host.Renderer = null;
        // The aims come from their own seeded sequence, so the game's draws do not move them.
        var aims = new Random(level * 7919);
        var trail = new StringBuilder();
        GameBoot.Start(host, new BootOptions { Level = level });
        long frames = 0;
        bool Run(Func<bool> until, double seconds)
        {
            var limit = (long)(seconds * 60);
            for (long f = 0; f < limit; f++)
            {
                host.MakeCurrent();
                if (until()) return true;
                host.Step();
                frames++;
            }
            return until();
        }
        string outcome;
        if (!Run(() => PassLevel.bGameStart && BubbleSpawner.Instance is { initReady: true, gameMove: false }, 30))
            outcome = "never-started";
        else
        {
            outcome = "stopped";
            var board = BubbleSpawner.Instance!;
            watch?.Invoke(board);
            for (var shot = 0; shot < MaxShots; shot++)
            {
                if (!Run(() => Ended() != null || CanFire(board) || Tutor(host, board, act: false), 60)) { outcome = "stuck"; break; }
                if (Ended() is { } end) { outcome = end; break; }
                if (Tutor(host, board, act: true))
                {
                    shot--;
                    frames += 2;
                    continue;
                }
                // Aims fall below the band of booster buttons under the goal counter, which take their clicks.
                var x = 40 + aims.Next(640);
                var y = 180 + aims.Next(640);
                host.Click(x, y);
                frames += 2;
                if (!Run(() => Ended() != null || CanFire(board) || Tutor(host, board, act: false), 60)) { outcome = "stuck"; break; }
                trail.Append(shot).Append('@').Append(x).Append(',').Append(y).Append(':');
                Board(board, trail);
                watch?.Invoke(board);
                trail.Append('|').Append(LevelManager.Instance.iNowScore).Append('/').Append(LevelManager.Instance.iBubbleCount).Append('\n');
            }
            if (outcome is "won") Run(() => WinPanmove.action is { bShown: true }, 30);
        }
        var lm = LevelManager.Instance;
        var summary = string.Create(CultureInfo.InvariantCulture,
            $"score={lm.iNowScore} shots={lm.iBubbleCount} stars={GameUI.action?.iNowStar ?? -1} frames={frames} outcome={outcome}");
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(trail + summary)))[..16];
        return $"level {level}: {summary} digest={hash}";
    }

    /// <summary>
    /// Whether the level's tutorial waits for the player (and with <paramref name="act"/>, does
    /// what it asks, as a player would): the big panel's button, the swap, a filled gauge's bucket.
    /// </summary>
    private static bool Tutor(HeadlessHost host, BubbleSpawner board, bool act)
    {
        if (!UI.Exists || GameGuide.Instance is not { } guide) return false;
        if (!board.initReady || board.isReadyMove || board.ready_1 is not { IsDestroyed: false }) return false;
        if (UI.Instance.GetTopPanelType() == UIPanelType.GuideMaxPanel)
        {
            if (Game.Panels.GuideMaxUIPanel.panel is not { } big || big.detail.NextBtn2_Button == null) return false;
            if (!act) return true;
            var r = big.detail.NextBtn2_Button.gameObject.GetComponent<BubbleGrove.Engine.UI.RectTransform>()!.GetScreenRect();
            host.Click(r.X + r.W / 2, r.Y + r.H / 2);
            host.Step(30);
            return true;
        }
        if (guide.isCanShoot || UI.PanelBlocksBoard()) return false;
        BubbleGrove.Engine.Core.Transform? target = null;
        if (GameGuide.Level == 3 && guide.shouzhi is { ActiveSelf: true }) target = guide.shouzhi.transform.Parent;
        foreach (var mt in new[] { guide.MT1, guide.MT2, guide.MT4, guide.MT5 })
            if (target == null && mt is { IsFull: true, shouzhi.ActiveSelf: true, MT: not null }) target = mt.MT.transform;
        if (target == null) return false;
        if (!act) return true;
        var cam = BubbleGrove.Engine.Rendering.Camera.main!;
        var p = cam.WorldToScreenPoint(target.position);
        host.Click(p.X, BubbleGrove.Engine.Rendering.Camera.DesignHeight - p.Y);
        host.Step(30);
        return true;
    }

    private static string? Ended()
    {
        if (PassLevel.bWin) return "won";
        if (!UI.Exists) return null;
        var top = UI.Instance.GetTopPanelType();
        return top is UIPanelType.NowBuyBubbleUI or UIPanelType.Lose ? "out-of-shots" : null;
    }

    private static void Board(BubbleSpawner board, StringBuilder into)
    {
        foreach (var b in board.BoardBubbles())
        {
            if (b.isRemove || b.isFall) continue;
            into.Append(b.mBubbleData.row).Append('.').Append(b.mBubbleData.col).Append('=').Append(b.mBubbleData.key).Append(';');
        }
    }

    /// <summary>Nothing is bursting, falling or pending, the next bubble is loaded and the board is still.</summary>
    private static bool CanFire(BubbleSpawner board)
    {
        var removal = RemoveController.Instance;
        var scroll = MapMoveSpawner.Instance;
        return removal != null && board.ready_1 is { IsDestroyed: false } next && next.GetComponent<ReadyBubble>() is { enabled: true, move: false }
            && board.RemoveParent.childCount == 0 && board.FallParent.childCount == 0 && !board.isReadyMove && !board.gameMove
            && (scroll == null || scroll.isMoveEnd) && !removal.isFallBubble && !removal.isFallBubbleCheck && !board.isCheckMove
            && !UI.PanelBlocksBoard();
    }

    private static string SourceFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException("the repository root (BubbleGrove.slnx) was not found above the test folder");
        return Path.Combine(dir.FullName, "tests", "BubbleGrove.Tests", "Golden");
    }
}
