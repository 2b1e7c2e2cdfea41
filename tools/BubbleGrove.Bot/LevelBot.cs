using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Bot;

/// <summary>
/// A player bot: plays a level through the real game on a headless host, as a player would. It
/// waits until the shooter would fire, tries taps over the whole fan through the shooter's own aim
/// and the board's tracer, scores each landing on a copy of the board, may swap when the next
/// bubble lands better, and taps full buckets. Every play starts from empty player data on a fresh
/// host (its own clock, physics and randomness), so a seed gives the same play wherever it runs.
/// </summary>
public sealed class LevelBot
{
    // Simulated seconds without anything to do before the play counts as stuck.
    private const double StuckSeconds = 60;

    // Shots after which a play stops whatever the level says (a level with huge overrides still ends).
    private const int ShotCap = 400;

    // Taps in a row the game may refuse before the play counts as stuck.
    private const int RefusalCap = 300;

    // Every play starts at the same moment of the same day.
    private static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    /// <summary>Boss variants are not opened by their own number: the boss level is, and a first visit draws the first variant.</summary>
    public const int FirstBoss = 80001;

    /// <summary>Time spent choosing aims (the rest of a play is the game's own frames).</summary>
    public TimeSpan Thinking { get; private set; }

    private readonly BoardCopy copy = new();
    private readonly AimSearch search = new();

    /// <summary>Plays <paramref name="level"/> once.</summary>
    public PlayResult Play(int level, BotOptions options)
    {
        var dir = Path.Combine(Path.GetTempPath(), "bubble-grove-bot", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using var host = new HeadlessHost(new HostOptions
            {
                DataDir = dir,
                Seed = options.Seed,
                InputSource = new ScriptedInput(),
                Clock = new FakeClock(Start),
                ContentRoot = options.ContentRoot,
                LevelDir = options.LevelDir,
                LogToConsole = false,
            });
            // Nothing is drawn: play does not depend on the draw lists.
            host.Renderer = null;
            host.MakeCurrent();
            return new Session(this, host, level, options).Run();
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private sealed class Session(LevelBot bot, HeadlessHost host, int level, BotOptions o)
    {
        private readonly System.Random rng = new(o.Seed * 7919 + level);
        private static readonly bool Trace = Environment.GetEnvironmentVariable("BUBBLE_GROVE_BOT_TRACE") == "1";
        private long frames;
        private int fired, swaps, powers, boosters, refused, leftAtWin = -1;
        private bool swappedForLanding;
        private int swapsSinceShot;

        public PlayResult Run()
        {
            if (o.Shots > 0) TestScript.Instance.SetInt(DataManager.SDBNO + "DB_Level" + level, o.Shots);
            // The boss is weak on a player's very first boss fight only; the bot meets it at full health.
            if (level >= FirstBoss) TestScript.Instance.SetInt(DataManager.SDBNO + StoredKeys.FirstBossBar, 1);
            // A boss variant n is what a first visit to level n - 1 opens (player data starts empty).
            for (var kind = 1; kind <= 3 && o.Boosters > 0; kind++)
            {
                // The in-play boosters are numbers 4 to 6 of the player's stock.
                TestScript.Instance.SetInt(DataManager.SDBNO + StoredKeys.SkillOpen(kind + 3), 1);
                TestScript.Instance.SetInt(DataManager.SDBNO + PayManager.SkillCountKey + (kind + 3), o.Boosters);
            }
            GameBoot.Start(host, new BootOptions { Level = level >= FirstBoss ? level - 1 : level });
            var board = BubbleSpawner.Instance;
            if (board == null || board.LoadError != null) return Result("load-failed", board?.LoadError ?? "no board");
            if (!Until(() => board.LoadError != null || (PassLevel.bGameStart && board.initReady && !board.gameMove), 30))
                return Result("stuck", "the level never started");
            if (board.LoadError != null) return Result("load-failed", board.LoadError);

            var turns = 0;
            while (fired < ShotCap)
            {
                // Every turn either fires, swaps, taps a bucket or waits; a play that turns this
                // often without ending is going round in a circle.
                if (++turns > 20 * ShotCap) return Result("stuck", $"{turns} turns without an end at shot {fired}");
                if (!Until(() => Ended() != null || CanAct(board) || LessonOpen(), StuckSeconds)) return Result("stuck", $"nothing to do after shot {fired} ({Blocker(board)})");
                if (Ended() is { } end) return Finish(end);
                if (LessonOpen())
                {
                    ReadLesson();
                    continue;
                }
                // A lesson that holds fire until the filled gauges are used is followed, whatever the options.
                if ((o.BucketPowers || GameGuide.Instance is { isCanShoot: false }) && UseFullBucket(board)) continue;
                var shooter = board.ready_1!;
                var shot = shooter.GetComponent<BubbleObj>()!;
                var (best, value) = Best(board, shooter.transform.position, shot, fresh: true);
                if (o.Boosters > 0 && value < 50 && PowerOf(shot, shot.Kind.attributes) is < 10 && PressBooster(board)) continue;
                if (o.Swap && swapsSinceShot < 2 && SwapPays(board, shot, value))
                {
                    if (Swap(board)) continue;
                }
                if (best is not { } aim)
                {
                    // Nowhere to land: a swap may help (once), else the level cannot go on.
                    if (!swappedForLanding && Swap(board))
                    {
                        swappedForLanding = true;
                        continue;
                    }
                    return Result("stuck", $"no tap lands anywhere at shot {fired}");
                }
                swappedForLanding = false;
                var rb = shooter.GetComponent<ReadyBubble>()!;
                host.Click(aim.X, aim.Y);
                frames += 2;
                if (!rb.move)
                {
                    if (Ended() is { } e2) return Finish(e2);
                    // The game would not take the shot (the tutorial wants something else first).
                    if (++refused > RefusalCap) return Result("stuck", $"{refused} taps refused at shot {fired} (aim {aim.X:F0},{aim.Y:F0} to row {aim.Row} column {aim.Col})");
                    if (GameGuide.Instance is { isCanShoot: false } && Swap(board)) continue;
                    Step(1);
                    continue;
                }
                fired++;
                refused = 0;
                swapsSinceShot = 0;
                if (Trace) Console.Error.WriteLine($"shot {fired}: {shot.mBubbleData.key} power={PowerOf(shot, shot.Kind.attributes)} at ({aim.Row},{aim.Col}) left={LevelManager.Instance.iBubbleCount} r2={board.ready_2?.GetComponent<BubbleObj>()?.mBubbleData.key}");
                if (PassLevel.bWin && leftAtWin < 0) leftAtWin = LevelManager.Instance.iBubbleCount;
            }
            return Result("stuck", "shot cap reached");
        }

        private PlayResult Finish(string end)
        {
            if (end == "won")
            {
                if (leftAtWin < 0) leftAtWin = LevelManager.Instance.iBubbleCount;
                // A challenge level goes on to the next of its chain instead of a result screen.
                if (o.FinishWins && level < 10001) Until(() => WinPanmove.action is { bShown: true }, 60);
            }
            return Result(end, null);
        }

        private PlayResult Result(string outcome, string? fault) => new()
        {
            Level = level,
            Seed = o.Seed,
            Outcome = outcome,
            ShotsFired = fired,
            ShotsUsed = LevelManager.Instance.RBubbleSum,
            ShotsLeft = outcome == "won" ? Math.Max(0, leftAtWin) : 0,
            Score = LevelManager.Instance.iNowScore,
            Stars = Math.Max(LevelManager.Instance.iNowStar, GameUI.action?.iNowStar ?? 0),
            Swaps = swaps,
            Powers = powers,
            Boosters = boosters,
            Frames = frames,
            Fault = fault,
        };

        private static string? Ended()
        {
            if (PassLevel.bWin) return "won";
            if (!UI.Exists) return null;
            var top = UI.Instance.GetTopPanelType();
            return top is UIPanelType.NowBuyBubbleUI or UIPanelType.Lose ? "out-of-shots" : null;
        }

        /// <summary>The moment the shooter would take a release (the same gates it checks itself).</summary>
        private static bool CanAct(BubbleSpawner board)
        {
            if (board.ready_1 is not { IsDestroyed: false } loaded) return false;
            if (loaded.GetComponent<ReadyBubble>() is not { enabled: true, move: false, isReady: true }) return false;
            if (UI.PanelBlocksBoard() || FindPath.bpath || FindPath.bpath2) return false;
            if (GameUI.action is { } hud && (hud.CheckOpenUI() || hud.bUseSkill)) return false;
            if (!PassLevel.bGameStart || board.gameMove || RemoveController.Instance is { bBoss3Change: true }) return false;
            if (!LevelManager.Instance.CheckBubble()) return false;
            var scroll = MapMoveSpawner.Instance;
            return board.RemoveParent.childCount == 0 && !board.isReadyMove && (scroll == null || scroll.isMoveEnd);
        }

        /// <summary>The first gate that keeps the shooter from firing, in words.</summary>
        private static string Blocker(BubbleSpawner board)
        {
            if (board.ready_1 is not { IsDestroyed: false } loaded) return $"nothing loaded, {LevelManager.Instance.iBubbleCount} shots left, top panel {(UI.Exists ? UI.Instance.GetTopPanelType() : UIPanelType.NONE)}, checking {board.isCheckMove}";
            if (loaded.GetComponent<ReadyBubble>() is not { } rb) return "loaded bubble has no shooter";
            if (!rb.enabled || rb.move || !rb.isReady)
                return FormattableString.Invariant($"shooter enabled={rb.enabled} move={rb.move} ready={rb.isReady} key={loaded.GetComponent<BubbleObj>()?.mBubbleData.key} aimed at ({rb._row},{rb._col}) for ({rb.row},{rb.col}) at {rb.transform.position} canMove={rb.canMove} ended={rb.isMoveEnd}{(rb._row >= 0 ? FormattableString.Invariant($", that bubble at {board.BubbleAt(rb._row, rb._col)?.transform.position}, its cell at {board.GetSquare(rb._row, rb._col).transform.position}") : "")}");
            if (UI.PanelBlocksBoard()) return "panel " + UI.Instance.GetTopPanelType();
            if (FindPath.bpath || FindPath.bpath2) return "moving elf walking";
            if (GameUI.action is { } hud && (hud.CheckOpenUI() || hud.bUseSkill)) return "hud busy";
            if (!PassLevel.bGameStart || board.gameMove) return "level not started";
            if (RemoveController.Instance is { bBoss3Change: true })
                return $"boss change (checking {board.isCheckMove}, turn count {LevelManager.Instance.bBossHuang3Change}, stuck shots left: {string.Join(" ", board.BoardBubbles().Where(b => !b.BbossInit && !b.isRemove).Select(b => $"{b.mBubbleData.key}@{b.mBubbleData.row},{b.mBubbleData.col} fall={b.isFall}"))})";
            if (!LevelManager.Instance.CheckBubble()) return $"no shots (left {LevelManager.Instance.iBubbleCount})";
            if (board.RemoveParent.childCount != 0) return $"{board.RemoveParent.childCount} bubbles bursting";
            if (board.isReadyMove) return "queue moving";
            return "board scrolling";
        }

        /// <summary>A level's big lesson card is up; it holds the board until it is closed.</summary>
        private static bool LessonOpen() =>
            UI.Exists && UI.Instance.GetTopPanelType() == UIPanelType.GuideMaxPanel && GuideMaxUIPanel.panel?.detail.NextBtn2_Button != null;

        // The bot reads the card and presses its button, as a player does.
        private void ReadLesson()
        {
            var r = GuideMaxUIPanel.panel!.detail.NextBtn2_Button.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
            host.Click(r.X + r.W / 2, r.Y + r.H / 2);
            frames += 2;
            Step(30);
        }

        private bool Until(Func<bool> condition, double seconds)
        {
            var limit = (long)(seconds * 60);
            for (long f = 0; f < limit; f++)
            {
                host.MakeCurrent();
                if (condition()) return true;
                host.Step();
                frames++;
            }
            host.MakeCurrent();
            return condition();
        }

        private void Step(int n)
        {
            host.Step(n);
            frames += n;
        }

        // The landings of the taps do not depend on the bubble's colour: the swap test reuses them.
        private IReadOnlyList<Aim> landings = [];

        private (Aim? aim, double value) Best(BubbleSpawner board, Vector3 from, BubbleObj shot, bool fresh)
        {
            var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            try
            {
                if (fresh)
                {
                    bot.copy.Read(board);
                    landings = bot.search.Landings(board, from, o.TapPoints);
                }
                return Choose(shot);
            }
            finally { bot.Thinking += System.Diagnostics.Stopwatch.GetElapsedTime(t0); }
        }

        private (Aim? aim, double value) Choose(BubbleObj shot)
        {
            var kind = shot.Kind;
            Aim? best = null;
            var bestValue = double.NegativeInfinity;
            foreach (var aim in landings)
            {
                var v = bot.copy.Try(aim.Row, aim.Col, kind.type, PowerOf(shot, kind.attributes)).Value + rng.NextDouble();
                if (v > bestValue)
                {
                    bestValue = v;
                    best = aim;
                }
            }
            return (best, bestValue);
        }

        private static int PowerOf(BubbleObj b, int attributes)
        {
            if (b.skillhuo) return 10;
            if (b.skilldian) return 11;
            if (b.skillbing) return 12;
            if (b.skillmu) return 13;
            if (b.skillzhadan) return 20;
            if (b.skillbbb) return 32;
            return attributes;
        }

        /// <summary>True when the next bubble's best landing beats the loaded one's clearly.</summary>
        private bool SwapPays(BubbleSpawner board, BubbleObj loaded, double loadedValue)
        {
            if (board.ready_2 is not { IsDestroyed: false } next || next.GetComponent<BubbleObj>() is not { } nb) return false;
            if (loaded.skillbing || loaded.skilldian || loaded.skillhuo || loaded.skillmu || loaded.skillzhadan || loaded.skillbbb) return false;
            if (nb.mBubbleData.key == loaded.mBubbleData.key) return false;
            var (_, nextValue) = Best(board, board.ready_1!.transform.position, nb, fresh: false);
            return nextValue > loadedValue + 40;
        }

        private bool Swap(BubbleSpawner board)
        {
            if (board.ready_2 is not { IsDestroyed: false }) return false;
            var control = board.moveObj?.Find(ReadyBubble.SwapControlName);
            var cam = Camera.main;
            if (control == null || cam == null) return false;
            var p = HeadlessHost.WorldToClick(cam, control.position);
            var before = board.ready_1;
            host.Click(p.X, p.Y);
            frames += 2;
            if (!board.isReadyMove && ReferenceEquals(before, board.ready_1)) return false;
            swaps++;
            swapsSinceShot++;
            return true;
        }

        /// <summary>Presses the first in-play booster button that has one to give (once per shot).</summary>
        private bool PressBooster(BubbleSpawner board)
        {
            if (boostedShot == fired) return false;
            foreach (var view in host.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<SkillView>(true)))
            {
                if (view.IsLocked || view.iSkillCount < 1) continue;
                var before = board.ready_1;
                view.SkillClick();
                Step(1);
                boostedShot = fired;
                if (ReferenceEquals(before, board.ready_1) && before?.GetComponent<BubbleObj>() is { } b && PowerOf(b, b.Kind.attributes) < 10) continue;
                boosters++;
                return true;
            }
            return false;
        }

        private int boostedShot = -1;

        private bool UseFullBucket(BubbleSpawner board)
        {
            var cam = Camera.main;
            if (cam == null || !board.isCanUseSkill()) return false;
            for (var i = 1; i <= 5; i++)
            {
                var go = GameObject.Find("MuTong" + i);
                var mt = go?.GetComponent<MuTong>();
                if (mt == null || !mt.isSkill || !mt.IsFull || mt.MT == null || !board.isCanUseGanSkill(i)) continue;
                var p = HeadlessHost.WorldToClick(cam, mt.MT.transform.position);
                host.Click(p.X, p.Y);
                frames += 2;
                if (mt.IsFull) continue;
                powers++;
                return true;
            }
            return false;
        }
    }
}
