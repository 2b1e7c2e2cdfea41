using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The one path tracer of the shooter and its guide line: small straight steps folded between
/// the side walls until the path comes close to a board bubble or passes the top row. Sharing it
/// is what keeps the line's tip on the cell the bubble really lands in.
/// </summary>
public sealed class ShotTrace : IChildListObserver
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


    private struct Entry
    {
        public int member, order, row, col;
        public BubbleObj bubble;
        public Vector2 pos;
        public bool fragile;
    }

    // One child of the board container. "order" follows the container order (children only
    // ever join at the end), which breaks ties between two close bubbles.
    private struct Member
    {
        public Transform child;
        public BubbleObj? bubble;
        public int order, bucket, slot;
        public bool dirty;
    }

    private const int OffGrid = BubbleSpawner.rows, NoBucket = -1;

    // The container's bubbles bucketed by row (the last bucket holds those off the grid), so a
    // step only looks at the two or three rows near it. The buckets follow the container as it
    // changes (told by the container and by the bubbles themselves), so a shot costs what
    // changed since the last one, not the whole board; positions and kinds move with tweens and
    // changes of kind, so they are read when a row is first looked at in a trace.
    private readonly Entry[][] byRow = new Entry[BubbleSpawner.rows + 1][];
    private readonly int[] rowCount = new int[BubbleSpawner.rows + 1];
    private readonly int[] rowReadAt = new int[BubbleSpawner.rows + 1];
    private int loadCount;
    private float rowZeroY, rowStep;
    private BubbleSpawner? board;

    private Member[] members = new Member[256];
    private int memberCount, nextOrder;
    private readonly Stack<int> freeMembers = new();
    private readonly Dictionary<Transform, int> memberOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> dirty = new();
    private Transform? container;
    private bool rebuild = true;

    private readonly bool observe;

    /// <summary>A tracer that follows the container's changes between loads.</summary>
    public ShotTrace() : this(observe: true)
    {
    }

    /// <summary>With <paramref name="observe"/> false every load reads the whole container again and nothing is told to the tracer (a reference to check the other against).</summary>
    internal ShotTrace(bool observe)
    {
        this.observe = observe;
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

    /// <summary>Brings the tracer's picture of the board's bubbles up to date (in container order).</summary>
    public void Load(BubbleSpawner spawner)
    {
        if (observe && !ReferenceEquals(heard, spawner))
        {
            if (heard != null) heard.BubbleChanged -= OnBubbleChanged;
            spawner.BubbleChanged += OnBubbleChanged;
            heard = spawner;
        }
        board = spawner;
        if (++loadCount == int.MaxValue)
        {
            Array.Clear(rowReadAt);
            loadCount = 1;
        }
        rowZeroY = spawner.GetSquare(0, 0).transform.position.Y;
        rowStep = rowZeroY - spawner.GetSquare(1, 0).transform.position.Y;
        var c = spawner.BallParent;
        if (!observe || rebuild || !ReferenceEquals(c, container) || !ReferenceEquals(c.ChildObserver, this)) Rebuild(c);
        // A member still without a bubble files itself again behind the ones looked at now.
        var n = dirty.Count;
        for (var i = 0; i < n; i++) Evaluate(dirty[i]);
        dirty.RemoveRange(0, n);
    }

    /// <summary>Times the tracer read the whole container (the first load, a new container, a reorder).</summary>
    internal int Rebuilds { get; private set; }

    private void Rebuild(Transform c)
    {
        Rebuilds++;
        if (container != null && ReferenceEquals(container.ChildObserver, this)) container.ChildObserver = null;
        memberCount = 0;
        freeMembers.Clear();
        memberOf.Clear();
        dirty.Clear();
        Array.Clear(rowCount);
        container = c;
        if (observe) c.ChildObserver = this;
        rebuild = false;
        nextOrder = 0;
        for (var k = 0; k < c.childCount; k++) Join(c.GetChild(k));
    }

    private void Join(Transform child)
    {
        if (nextOrder == int.MaxValue)
        {
            rebuild = true;
            return;
        }
        var id = freeMembers.Count > 0 ? freeMembers.Pop() : memberCount++;
        if (id == members.Length) Array.Resize(ref members, members.Length * 2);
        members[id] = new Member { child = child, order = nextOrder++, bucket = NoBucket };
        memberOf[child] = id;
        MarkDirty(id);
    }

    void IChildListObserver.ChildAdded(Transform child)
    {
        if (!rebuild) Join(child);
    }

    void IChildListObserver.ChildRemoved(Transform child)
    {
        if (rebuild || !memberOf.Remove(child, out var id)) return;
        TakeOut(id);
        members[id] = default;
        members[id].bucket = NoBucket;
        freeMembers.Push(id);
    }

    void IChildListObserver.ChildrenReset() => rebuild = true;

    /// <summary>A bubble of the container changed its cell, its burst or fall marks or its component: look at it again.</summary>
    // The board whose bubble changes this tracer follows.
    private BubbleSpawner? heard;

    // A bubble this tracer holds in its picture changed: its entry is read again at the next load.
    // Its picture reads the record's cell, the burst and fall marks and whether the bubble lives;
    // a cell of the table, a key or the changed-this-shot mark does not move it.
    private void OnBubbleChanged(BoardEvent e)
    {
        if (e.What is not (BoardChange.Cell or BoardChange.BurstMark or BoardChange.FallMark or BoardChange.Gone)) return;
        var b = e.Bubble;
        if (!rebuild && memberOf.TryGetValue(b.transform, out var id) && ReferenceEquals(members[id].bubble, b)) MarkDirty(id);
    }

    private void MarkDirty(int id)
    {
        ref var m = ref members[id];
        if (m.dirty) return;
        m.dirty = true;
        dirty.Add(id);
    }

    private void Evaluate(int id)
    {
        ref var m = ref members[id];
        if (!m.dirty) return;
        m.dirty = false;
        var go = m.child.gameObject;
        var b = m.bubble;
        if (b == null || b.IsDestroyed)
        {
            var found = go.IsDestroyed ? null : go.GetComponent<BubbleObj>();
            m.bubble = found;
            b = found;
            // A child without a bubble yet (its component comes right after it joins) is looked at again next time.
            if (b == null) MarkDirty(id);
        }
        var want = NoBucket;
        int row = 0, col = 0;
        if (b != null && !go.IsDestroyed && !b.isRemove && !b.isFall)
        {
            row = b.mBubbleData.row;
            col = b.mBubbleData.col;
            want = row >= 0 && row < BubbleSpawner.rows ? row : OffGrid;
        }
        TakeOut(id);
        if (want == NoBucket) return;
        ref var bucket = ref byRow[want];
        var n = rowCount[want];
        if (n == bucket.Length) Array.Resize(ref bucket, n * 2);
        bucket[n] = new Entry { member = id, order = m.order, row = row, col = col, bubble = b! };
        rowCount[want] = n + 1;
        m.bucket = want;
        m.slot = n;
        // A row already read in this load gets the newcomer's position at once.
        if (rowReadAt[want] == loadCount) bucket[n] = Read(bucket[n]);
    }

    private void TakeOut(int id)
    {
        ref var m = ref members[id];
        if (m.bucket == NoBucket) return;
        var bucket = byRow[m.bucket];
        var last = --rowCount[m.bucket];
        if (m.slot != last)
        {
            bucket[m.slot] = bucket[last];
            members[bucket[m.slot].member].slot = m.slot;
        }
        bucket[last] = default;
        m.bucket = NoBucket;
    }

    private static Entry Read(Entry e)
    {
        var p = e.bubble.transform.position;
        e.pos = new Vector2(p.X, p.Y);
        e.fragile = e.bubble.Behaviours.LetsShotsThrough;
        return e;
    }

    private ReadOnlySpan<Entry> Row(int r)
    {
        if (rowReadAt[r] != loadCount)
        {
            rowReadAt[r] = loadCount;
            var stale = false;
            var span = byRow[r].AsSpan(0, rowCount[r]);
            for (var i = 0; i < span.Length; i++)
            {
                // A bubble destroyed without being told (its object never woke) drops out here.
                if (span[i].bubble.IsDestroyed || span[i].bubble.gameObject.IsDestroyed) stale = true;
                else span[i] = Read(span[i]);
            }
            if (stale) DropStale(r);
        }
        return byRow[r].AsSpan(0, rowCount[r]);
    }

    private void DropStale(int r)
    {
        for (var i = rowCount[r] - 1; i >= 0; i--)
        {
            var e = byRow[r][i];
            if (!e.bubble.IsDestroyed && !e.bubble.gameObject.IsDestroyed) continue;
            members[e.member].dirty = true;
            Evaluate(e.member);
        }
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
        Scan(Row(OffGrid), q, ref best);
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
            Span<(int row, int col)> around = stackalloc (int, int)[6];
            var count = BubbleSpawner.GetAround(r, c, around);
            for (var k = 0; k < count; k++)
            {
                var (nr, nc) = around[k];
                var there = spawner.BubbleArray[nr, nc];
                if (there is { IsDestroyed: false } && spawner.BubbleAt(nr, nc)?.mBubbleData.key != BubbleKeys.Air) continue;
                found |= Nearer(nr, nc, q, ref nearest, ref path);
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
        return b == null || b.isRemove || b.Behaviours.GivesWayToShots;
    }

    /// <summary>
    /// A contact whose own neighbours are all taken (only a bubble squeezed between others) would
    /// leave the shot without a cell: it takes the free cell nearest to the contact point instead.
    /// </summary>
    private bool NearestFree(ref ShotPath path, Vector3 q)
    {
        var centre = (int)MathF.Round((rowZeroY - q.Y) / rowStep);
        var best = float.MaxValue;
        var found = false;
        for (var r = Math.Max(0, centre - 3); r <= Math.Min(BubbleSpawner.rows - 1, centre + 3); r++)
            for (var c = 0; c < BubbleSpawner.cols - (r % 2); c++)
                if (IsFree(r, c)) found |= Nearer(r, c, q, ref best, ref path);
        return found;
    }

    private void AttachToTop(ref ShotPath path, Vector3 q)
    {
        var best = float.MaxValue;
        for (var c = 0; c < BubbleSpawner.cols; c++)
            if (IsFree(0, c) && Nearer(0, c, q, ref best, ref path)) path.Lands = true;
        path._row = path._col = -1;
    }

    /// <summary>
    /// The one nearest-cell test of the three searches: when cell (r, c)'s centre lies nearer
    /// <paramref name="q"/> than <paramref name="best"/>, it becomes the path's cell (the first of
    /// equally near cells stays).
    /// </summary>
    private bool Nearer(int r, int c, Vector3 q, ref float best, ref ShotPath path)
    {
        var m = board!.GetSquare(r, c).transform.position;
        var d = Vector2.DistanceSquared(new Vector2(m.X, m.Y), new Vector2(q.X, q.Y));
        if (d >= best) return false;
        best = d;
        path.row = r;
        path.col = c;
        return true;
    }
}
