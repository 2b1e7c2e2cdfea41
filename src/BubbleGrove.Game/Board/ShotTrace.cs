using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>Where a traced shot ends: the cell it settles in and the bubble it was aimed at.</summary>
public struct ShotPath
{
    /// <summary>A cell to settle in was found.</summary>
    public bool Lands;

    /// <summary>The trace ended on a bubble or above the top row (not by running out of steps or past the short-line limit).</summary>
    public bool Ended;

    /// <summary>The cell the bubble will occupy.</summary>
    public int row, col;

    /// <summary>The cell of the bubble it was aimed at; both -1 when it attaches to the top row without touching one.</summary>
    public int _row, _col;

    /// <summary>The step number (from 0) the trace ended on, or the number of steps taken when it ran out.</summary>
    public int Steps;

    /// <summary>Mirrored path point of the step before the last.</summary>
    public Vector3 oldmovepos;
}

/// <summary>
/// The one path tracer of the shooter and its guide line: small straight steps folded between
/// the side walls until the path comes close to a board bubble or passes the top row. Sharing it
/// is what keeps the line's tip on the cell the bubble really lands in.
/// </summary>
public sealed class ShotTrace
{
    /// <summary>Contact distance while tracing, and at the walls for the half-cells of odd rows.</summary>
    public const float Contact = 0.4f, WallContact = 0.6f;

    /// <summary>Beyond this |x| (mirrored) the wall threshold applies.</summary>
    public const float WallZone = 3.2f;

    /// <summary>The guide line's short form ends when the unmirrored path passes this |x|.</summary>
    public const float ShortLimit = 4.5f - BubbleSpawner.offsetStep + 0.6f;

    /// <summary>
    /// A direction that cannot rise (y part 0 or below) would step for ever: a trace ends without
    /// a landing after this many steps. Firing and drawing need a y part of 0.3, so a real path
    /// rises at least 0.03 a step and reaches the top row of any board long before.
    /// </summary>
    public const int MaxSteps = 20000;

    private const int Attr_Fragile = 3;

    private struct Entry
    {
        public int order, row, col;
        public BubbleObj bubble;
        public Vector2 pos;
        public bool fragile;
    }

    // Board bubbles bucketed by row so a step only looks at the two or three rows near it;
    // "order" keeps the container order that breaks ties between two close bubbles. A shot
    // only comes near a few rows, so positions and kinds are read when a row is first looked at.
    private readonly Entry[][] byRow = new Entry[BubbleSpawner.rows][];
    private readonly int[] rowCount = new int[BubbleSpawner.rows];
    private readonly int[] rowReadAt = new int[BubbleSpawner.rows];
    private int loadCount;
    private readonly List<Entry> offGrid = new();
    private float rowZeroY, rowStep;
    private BubbleSpawner? board;

    // The container's children with their bubble component as of the last load: the container
    // changes little from one shot to the next, so most components are found here again.
    private Transform?[] knownChild = new Transform?[64];
    private BubbleObj?[] knownBubble = new BubbleObj?[64];
    private int knownCount;

    public ShotTrace()
    {
        for (var i = 0; i < byRow.Length; i++) byRow[i] = new Entry[BubbleSpawner.cols];
    }

    /// <summary>Mirrors an unmirrored path point between the side walls, also past the fourth reflection.</summary>
    /// <remarks>
    /// The board's mirror covers four reflections and gives the origin beyond. A shallow shot on
    /// an open board can go further; it keeps bouncing here (the same fold, repeated every four
    /// wall widths), so the trace and the flight still follow one path and always end at a bubble
    /// or the top row.
    /// </remarks>
    public static Vector3 Mirror(Vector3 p)
    {
        const float b = BubbleSpawner.WallBound;
        if (MathF.Abs(p.X) <= 9 * b) return BubbleSpawner.MoveToPos(p);
        var x = (p.X + b) % (4 * b);
        if (x < 0) x += 4 * b;
        x -= b;
        if (x > b) x = 2 * b - x;
        return new Vector3(x, p.Y, p.Z);
    }

    /// <summary>Takes a snapshot of the board's bubbles in container order.</summary>
    public void Load(BubbleSpawner spawner)
    {
        board = spawner;
        Array.Clear(rowCount);
        offGrid.Clear();
        if (++loadCount == int.MaxValue)
        {
            Array.Clear(rowReadAt);
            loadCount = 1;
        }
        rowZeroY = spawner.GetSquare(0, 0).transform.position.Y;
        rowStep = rowZeroY - spawner.GetSquare(1, 0).transform.position.Y;
        var container = spawner.BallParent;
        var n = container.childCount;
        if (knownChild.Length < n)
        {
            Array.Resize(ref knownChild, n * 2);
            Array.Resize(ref knownBubble, n * 2);
        }
        // Written in place: a child and its component always go in together, so an entry that
        // is overwritten before it is read only costs a fresh component search.
        var j = 0;
        for (var k = 0; k < n; k++)
        {
            var t = container.GetChild(k);
            var go = t.gameObject;
            if (go.IsDestroyed) continue;
            var b = Known(t, ref j) ?? go.GetComponent<BubbleObj>();
            knownChild[k] = t;
            knownBubble[k] = b;
            if (b == null || b.isRemove || b.isFall) continue;
            var e = new Entry { order = k, row = b.mBubbleData.row, col = b.mBubbleData.col, bubble = b };
            if (e.row >= 0 && e.row < BubbleSpawner.rows) AddToRow(e);
            else offGrid.Add(Read(e));
        }
        knownCount = Math.Max(knownCount, n);
    }

    /// <summary>
    /// The component found for <paramref name="t"/> at the last load, looked for from the last
    /// match on (children taken out in between are skipped over; new ones are not found).
    /// </summary>
    private BubbleObj? Known(Transform t, ref int j)
    {
        const int lookAhead = 16;
        var end = Math.Min(knownCount, j + lookAhead);
        for (var i = j; i < end; i++)
        {
            if (!ReferenceEquals(knownChild[i], t)) continue;
            j = i + 1;
            var b = knownBubble[i];
            return b is { IsDestroyed: false } ? b : null;
        }
        return null;
    }

    private static Entry Read(Entry e)
    {
        var p = e.bubble.transform.position;
        e.pos = new Vector2(p.X, p.Y);
        e.fragile = e.bubble.Kind.attributes == Attr_Fragile;
        return e;
    }

    private void AddToRow(Entry e)
    {
        ref var row = ref byRow[e.row];
        var n = rowCount[e.row];
        if (n == row.Length) Array.Resize(ref row, n * 2);
        row[n] = e;
        rowCount[e.row] = n + 1;
    }

    private ReadOnlySpan<Entry> Row(int r)
    {
        var span = byRow[r].AsSpan(0, rowCount[r]);
        if (rowReadAt[r] == loadCount) return span;
        rowReadAt[r] = loadCount;
        for (var i = 0; i < span.Length; i++) span[i] = Read(span[i]);
        return span;
    }

    /// <summary>
    /// Traces from <paramref name="start"/> along <paramref name="direction"/> (steps of a tenth of
    /// it). <paramref name="maxSteps"/> and <paramref name="sideLimit"/> (unmirrored |x|) cut the
    /// guide line short; the shot passes neither. The magic arrow (<paramref name="arrow"/>) goes
    /// on through bubbles until it is near a wall or high up the board (row
    /// <paramref name="mrow"/> − 11).
    /// </summary>
    public ShotPath Trace(Vector3 start, Vector3 direction, int maxSteps = MaxSteps, float sideLimit = float.PositiveInfinity, bool arrow = false, int mrow = 0)
    {
        var spawner = board ?? throw new InvalidOperationException("Load the board before tracing.");
        var path = new ShotPath { _row = -1, _col = -1, row = -1, col = -1 };
        var step = direction / 10f;
        var p = start;
        var oldmovepos2 = Vector3.Zero;
        var arrowTopY = spawner.GetSquare(Math.Max(mrow - 11, 0), 0).transform.position.Y;
        maxSteps = Math.Min(maxSteps, MaxSteps);
        for (var k = 0; k < maxSteps; k++)
        {
            p += step;
            var oldmovepos = oldmovepos2;
            var q = Mirror(p);
            oldmovepos2 = q;
            path.Steps = k;
            path.oldmovepos = oldmovepos;

            var contact = FindContact(q);
            if (contact is { } c)
            {
                if (!arrow || p.X >= 3.4f || p.X <= -3.4f || q.Y >= arrowTopY)
                {
                    path.Ended = true;
                    path._row = c.row;
                    path._col = c.col;
                    if (arrow)
                    {
                        path.Lands = true;
                        return path;
                    }
                    ChooseCell(ref path, c, q, oldmovepos);
                    return path;
                }
            }
            if (MathF.Abs(p.X) > sideLimit)
            {
                path.Steps = k;
                return path;
            }
            if (q.Y > rowZeroY)
            {
                path.Ended = true;
                AttachToTop(ref path, q);
                return path;
            }
        }
        path.Steps = maxSteps;
        return path;
    }

    private Entry? FindContact(Vector3 q)
    {
        // Bubbles rest on their markers, pushed ones at most a quarter unit off: rows further
        // than the wall threshold plus that slack cannot be touched.
        const float reach = WallContact + 0.3f;
        var lo = (int)MathF.Floor((rowZeroY - q.Y - reach) / rowStep);
        var hi = (int)MathF.Ceiling((rowZeroY - q.Y + reach) / rowStep);
        lo = Math.Max(lo, 0);
        hi = Math.Min(hi, BubbleSpawner.rows - 1);
        Entry? best = null;
        for (var r = lo; r <= hi; r++) Scan(Row(r), q, ref best);
        Scan(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(offGrid), q, ref best);
        return best;
    }

    private static void Scan(ReadOnlySpan<Entry> span, Vector3 q, ref Entry? best)
    {
        for (var i = 0; i < span.Length; i++)
        {
            ref readonly var e = ref span[i];
            if (e.fragile || (best is { } b && b.order < e.order)) continue;
            var t = Contact;
            if (e.row % 2 == 1 && ((q.X < -WallZone && e.col == 0) || (q.X > WallZone && e.col == 9))) t = WallContact;
            var dx = e.pos.X - q.X;
            var dy = e.pos.Y - q.Y;
            if (dx * dx + dy * dy < t * t) best = e;
        }
    }

    private void ChooseCell(ref ShotPath path, Entry contact, Vector3 q, Vector3 oldmovepos)
    {
        var spawner = board!;
        int r = contact.row, c = contact.col;
        var nearest = float.MaxValue;
        var found = false;
        if (BubbleSpawner.IsValidPos(r, c))
        {
            foreach (var cell in BubbleSpawner.GetAround(r, c))
            {
                int nr = (int)cell.X, nc = (int)cell.Y;
                var there = spawner.BubbleArray[nr, nc];
                if (there is { IsDestroyed: false } && spawner.BubbleAt(nr, nc)?.mBubbleData.key != "G") continue;
                var m = spawner.GetSquare(nr, nc).transform.position;
                var d = Vector2.DistanceSquared(new Vector2(m.X, m.Y), new Vector2(q.X, q.Y));
                if (d < nearest)
                {
                    nearest = d;
                    path.row = nr;
                    path.col = nc;
                    found = true;
                }
            }
        }

        // The side the path came from decides between the cells beside and below the bubble.
        var v = new Vector2(contact.pos.X - oldmovepos.X, contact.pos.Y - oldmovepos.Y);
        var a = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        var odd = r % 2;
        (int r, int c)? pick = null;
        if (a > -90 && a < 30) pick = (r, c - 1);
        else if (a >= 30 && a <= 90)
        {
            var cc = c + odd - 1;
            pick = cc == -1 ? (BubbleSpawner.IsValidPos(r + 1, 0) ? (r + 1, 0) : null) : (r + 1, cc);
        }
        else if (a > 90 && a < 150)
        {
            pick = BubbleSpawner.IsValidPos(r + 1, c + odd) ? (r + 1, c + odd) : BubbleSpawner.IsValidPos(r + 1, c + odd - 1) ? (r + 1, c + odd - 1) : null;
        }
        else pick = (r, c + 1);
        if (pick is { } pc && IsFree(pc.r, pc.c))
        {
            path.row = pc.r;
            path.col = pc.c;
            found = true;
        }
        if (!found || !IsFree(path.row, path.col)) found = NearestFree(ref path, q);
        path.Lands = found;
    }

    /// <summary>Valid and empty, or holding a fragile bubble that the shot bursts on its way.</summary>
    private bool IsFree(int r, int c)
    {
        if (!BubbleSpawner.IsValidPos(r, c)) return false;
        var there = board!.BubbleArray[r, c];
        if (there == null || there.IsDestroyed) return true;
        var b = board.BubbleAt(r, c);
        return b == null || b.isRemove || b.Kind.attributes == Attr_Fragile || b.mBubbleData.key == "G";
    }

    /// <summary>
    /// A contact whose own neighbours are all taken (only a bubble squeezed between others) would
    /// leave the shot without a cell: it takes the free cell nearest to the contact point instead.
    /// </summary>
    private bool NearestFree(ref ShotPath path, Vector3 q)
    {
        var spawner = board!;
        var centre = (int)MathF.Round((rowZeroY - q.Y) / rowStep);
        var best = float.MaxValue;
        var found = false;
        for (var r = Math.Max(0, centre - 3); r <= Math.Min(BubbleSpawner.rows - 1, centre + 3); r++)
        {
            for (var c = 0; c < BubbleSpawner.cols - (r % 2); c++)
            {
                if (!IsFree(r, c)) continue;
                var m = spawner.GetSquare(r, c).transform.position;
                var d = Vector2.DistanceSquared(new Vector2(m.X, m.Y), new Vector2(q.X, q.Y));
                if (d < best)
                {
                    best = d;
                    path.row = r;
                    path.col = c;
                    found = true;
                }
            }
        }
        return found;
    }

    private void AttachToTop(ref ShotPath path, Vector3 q)
    {
        var spawner = board!;
        var best = float.MaxValue;
        for (var c = 0; c < BubbleSpawner.cols; c++)
        {
            if (!IsFree(0, c)) continue;
            var m = spawner.GetSquare(0, c).transform.position;
            var d = Vector2.DistanceSquared(new Vector2(m.X, m.Y), new Vector2(q.X, q.Y));
            if (d < best)
            {
                best = d;
                path.row = 0;
                path.col = c;
                path.Lands = true;
            }
        }
        path._row = path._col = -1;
    }
}
