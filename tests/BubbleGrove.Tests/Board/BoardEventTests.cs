/*
 * Replays shipped levels in parallel and, at each callback from GoldenReplayTests.Play, sets three
 * incrementally kept views of the board against fresh reads. A Follower per level builds its
 * picture from BubbleChanged, while the fall check and the shot tracer are compared with results
 * worked out anew. Mismatches are collected rather than thrown, so one run reports faults from
 * many levels, and the assertions come after all levels have finished.
 */
using System.Numerics;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Tests.Bubbles;
using BubbleGrove.Tests.Golden;

namespace BubbleGrove.Tests.Board;

/// <summary>
/// Nothing changes the board behind its event: through seeded play of shipped levels, after
/// every shot a picture kept only from the event (cells, keys, marks), the fall check and the shot
/// tracer each agree with a fresh read of the board.
/// </summary>
public class BoardEventTests
{
    /// <summary>What a listener knows of the board from its event alone.</summary>
    private sealed class Follower
    {
        private readonly BubbleObj?[] cells = new BubbleObj?[BubbleSpawner.rows * BubbleSpawner.cols];
        /// <summary>
        /// Keyed by object identity, so two bubbles with equal contents keep separate entries.
        /// Entries stay after a bubble leaves its cell; Compare looks up just those on the board.
        /// </summary>
        private readonly Dictionary<BubbleObj, (string key, bool burst, bool fall)> told = new(ReferenceEqualityComparer.Instance);
        public readonly List<string> Faults = new();

        /// <summary>
        /// Bubbles placed before the subscription were not heard, so the starting picture is read
        /// from the board itself. From then on the event is the sole source.
        /// </summary>
        public Follower(BubbleSpawner board)
        {
            for (var r = 0; r < BubbleSpawner.rows; r++)
                for (var c = 0; c < BubbleSpawner.cols; c++)
                    if (board.BubbleArray[r, c]?.GetComponent<BubbleObj>() is { } b)
                    {
                        cells[r * BubbleSpawner.cols + c] = b;
                        Note(b);
                    }
            board.BubbleChanged += Heard;
        }

        private void Note(BubbleObj b) => told[b] = (b.mBubbleData.key, b.isRemove, b.isFall);

        private void Heard(BoardEvent e)
        {
            Note(e.Bubble);
            // Other changes affect just the key and marks noted above. A cell is emptied only if
            // it still holds the bubble that leaves: if a newcomer's Placed came before the old
            // bubble's Vacated for the same cell, that would be recorded as a fault.
            if (e.What is not (BoardChange.Placed or BoardChange.Vacated)) return;
            var i = e.Row * BubbleSpawner.cols + e.Col;
            if (e.What == BoardChange.Placed) cells[i] = e.Bubble;
            else if (ReferenceEquals(cells[i], e.Bubble)) cells[i] = null;
            else Faults.Add($"({e.Row},{e.Col}) left by a bubble it did not hold");
        }

        public void Compare(BubbleSpawner board, string when)
        {
            for (var r = 0; r < BubbleSpawner.rows; r++)
                for (var c = 0; c < BubbleSpawner.cols; c++)
                {
                    var held = cells[r * BubbleSpawner.cols + c];
                    // Two nulls count as equal, so an empty cell passes. Objects are compared by
                    // reference, which also catches a swap between bubbles of the same key.
                    if (!ReferenceEquals(held?.gameObject, board.BubbleArray[r, c])) Faults.Add($"{when}: cell ({r},{c}) changed unannounced");
                    if (board.BubbleAt(r, c) is not { } b) continue;
                    if (!told.TryGetValue(b, out var t)) Faults.Add($"{when}: ({r},{c}) never announced");
                    else if (t != (b.mBubbleData.key, b.isRemove, b.isFall))
                        Faults.Add($"{when}: ({r},{c}) announced as {t}, is ({b.mBubbleData.key}, {b.isRemove}, {b.isFall})");
                }
        }
    }

    /// <summary>
    /// Fifteen directions with x from -1.05 to 1.05 before normalising, so about 46 degrees to
    /// either side; i = 7 points straight up. Each is scaled to length 0.99.
    /// </summary>
    private static readonly Vector3[] Fan = Enumerable.Range(0, 15)
        .Select(i => Vector3.Normalize(new Vector3(-1.05f + i * 0.15f, 1, 0)) * 0.99f).ToArray();

    private static object[] Traces(ShotTrace t, BubbleSpawner board, Vector3 from)
    {
        t.Load(board);
        // Boxed tuples compare by value, so SequenceEqual demands the same cells, steps and
        // positions in the same order, with no tolerance.
        return Fan.Select(d => t.Trace(from, d)).Select(p => (object)(p.row, p.col, p.Steps, p.Lands, p.oldmovepos)).ToArray();
    }

    [Fact]
    public void After_every_shot_of_seeded_play_the_board_is_as_its_listeners_were_told()
    {
        // Levels run on several threads, hence the concurrent bag and the interlocked shot count.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        var shots = 0;
        // The golden levels, and later ones that bring colour changers, bosses and the other kinds.
        var levels = Enumerable.Range(1, 40).Concat([51, 53, 66, 85, 97, 150, 250, 350, 450, 600]);
        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, level =>
        {
            Follower? follower = null;
            var n = 0;
            GoldenReplayTests.Play(level, board =>
            {
                // Created at the first callback, as the board does not exist before Play builds
                // it.
                follower ??= new Follower(board);
                var when = $"level {level} shot {n++}";
                follower.Compare(board, when);
                if (RemoveController.Instance is { } removal && !removal.checkFallBubble().SequenceEqual(FallCheckCopyTests.Expected(board)))
                    faults.Add($"{when}: the fall check's cells differ from a fresh walk");
                // Without a live loaded bubble there is no starting point to trace from, so the
                // comparison is skipped.
                if (board.ready_1 is { IsDestroyed: false } loaded
                    && !Traces(board.Tracer, board, loaded.transform.position).SequenceEqual(Traces(new ShotTrace(observe: false), board, loaded.transform.position)))
                    faults.Add($"{when}: the tracer's paths differ from a fresh tracer's");
                Interlocked.Increment(ref shots);
            });
            foreach (var f in follower?.Faults ?? []) faults.Add(f);
        });
        // Guards against a hollow pass: with 50 levels, more than eight callbacks per level on
        // average are needed.
        Assert.True(shots > 400, $"only {shots} shots were played");
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Take(20)));
    }
}
