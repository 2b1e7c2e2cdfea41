using BubbleGrove.Engine.Diagnostics;

namespace BubbleGrove.Engine.Animation;

/// <summary>
/// The animations a figure plays, one per track, each with a queue. Time advances in
/// <see cref="Update"/>; start, end and completion events go to the entry's handlers first,
/// then to this state's.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> tracks = new();
    private readonly List<(TrackEntry entry, int kind)> events = new();
    // Entries done with, handed back to the pool once the events in flight were delivered.
    private readonly List<TrackEntry> retired = new();
    private readonly Stack<TrackEntry> pool = new();
    private readonly SkeletonAnimation? owner;
    private readonly HashSet<string> reportedWithoutData = new(StringComparer.Ordinal);
    private bool draining;

    internal AnimationState(SkeletonAnimation? owner) => this.owner = owner;

    /// <summary>The figure data animations are looked up in.</summary>
    public SkeletonDataAsset? Data { get; internal set; }

    /// <summary>Multiplier of the time every track advances by.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised when any entry starts playing.</summary>
    public event TrackEntryDelegate? Start;

    /// <summary>Raised when any entry stops playing.</summary>
    public event TrackEntryDelegate? End;

    /// <summary>Raised when any entry reaches the end of its animation (every cycle for loops).</summary>
    public event TrackEntryDelegate? Complete;

    /// <summary>The tracks in use (some may be empty).</summary>
    public int TrackCount => tracks.Count;

    /// <summary>The entry playing on a track, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Plays an animation now on a track, dropping what was playing or queued there.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var entry = NewEntry(trackIndex, animationName, loop);
        EnsureTrack(trackIndex);
        var old = tracks[trackIndex];
        tracks[trackIndex] = entry;
        if (old != null) EndChain(old);
        Queue(entry, 0);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one on a track. A delay above 0 is the track time the
    /// entry before must reach; 0 or less is counted from that entry's next end (its length, or
    /// the end of its current cycle when it loops). On an empty track it plays after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var entry = NewEntry(trackIndex, animationName, loop);
        EnsureTrack(trackIndex);
        var last = tracks[trackIndex];
        if (last == null)
        {
            entry.Delay = Math.Max(0, delay);
            tracks[trackIndex] = entry;
            Queue(entry, 0);
            Drain();
            return entry;
        }
        while (last.Next != null) last = last.Next;
        entry.Delay = delay > 0 ? delay : (float)Math.Max(0, last.NextEndTime() + delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops a track and drops its queue.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= tracks.Count || tracks[trackIndex] is not { } cur) return;
        tracks[trackIndex] = null;
        EndChain(cur);
        Drain();
    }

    /// <summary>Stops every track.</summary>
    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } cur) continue;
            tracks[i] = null;
            EndChain(cur);
        }
        Drain();
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds (before the time scales).</summary>
    public void Update(float delta)
    {
        var d = (double)delta * TimeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            var cur = tracks[i];
            if (cur == null) continue;
            var step = d * cur.TimeScale;
            if (cur.Delay > 0)
            {
                var left = cur.Delay - step;
                if (left > 0) { cur.Delay = (float)left; continue; }
                cur.Delay = 0;
                step = -left;
            }
            Advance(cur, step);
            // A queued entry takes over once the current one reached its delay, keeping the time
            // left over so chained animations add up exactly.
            while (cur.Next is { } next && cur.trackTime >= next.Delay - TrackEntry.Epsilon)
            {
                var over = Math.Max(0, cur.trackTime - next.Delay);
                cur.Next = null;
                next.Delay = 0;
                tracks[i] = next;
                cur.ended = true;
                retired.Add(cur);
                Queue(cur, 1);
                Queue(next, 0);
                Advance(next, over * (cur.TimeScale == 0 ? 1 : next.TimeScale / cur.TimeScale));
                cur = next;
            }
        }
        Drain();
    }

    private void Advance(TrackEntry e, double step)
    {
        if (step <= 0 && !(e.IsMissing && e.completions == 0)) return;
        e.trackTime += Math.Max(0, step);
        var duration = (double)e.Animation.Duration;
        if (duration <= 0)
        {
            // Nothing to play: a one-shot ends at its first update, a loop reports one cycle per update.
            if (e.Loop || e.completions == 0) { e.completions++; Queue(e, 2); }
            return;
        }
        var reached = (int)Math.Floor(e.trackTime / duration + TrackEntry.Epsilon);
        if (!e.Loop) reached = Math.Min(reached, 1);
        while (e.completions < reached)
        {
            e.completions++;
            Queue(e, 2);
        }
    }

    private TrackEntry NewEntry(int trackIndex, string animationName, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        var clip = Data?.FindAnimation(animationName);
        if (clip != null) return Take(trackIndex, clip, loop, false);
        var figure = Data?.Name ?? owner?.gameObject.name ?? "?";
        var message = Data == null
            ? $"Figure '{figure}' has no animation data; cannot play '{animationName}'."
            : $"Figure '{figure}' has no animation '{animationName}' (has: {string.Join(", ", Data.Animations.Keys)}).";
        if (Data != null) Data.ReportOnce("anim:" + animationName, message);
        else if (reportedWithoutData.Add(animationName)) Debug.LogError(message);
        return Take(trackIndex, new SkeletonAnimationClip(animationName, 0), false, true);
    }

    private TrackEntry Take(int trackIndex, SkeletonAnimationClip clip, bool loop, bool missing)
    {
        var e = pool.Count > 0 ? pool.Pop() : new TrackEntry(owner);
        e.Reset(trackIndex, clip, loop, missing);
        return e;
    }

    private void EnsureTrack(int index)
    {
        while (tracks.Count <= index) tracks.Add(null);
    }

    private void EndChain(TrackEntry e)
    {
        // Queued entries never started, so only the playing one reports its end.
        for (var queued = e.Next; queued != null; queued = queued.Next) retired.Add(queued);
        e.Next = null;
        if (e.ended) return;
        e.ended = true;
        retired.Add(e);
        Queue(e, 1);
    }

    private void Queue(TrackEntry e, int kind) => events.Add((e, kind));

    private void Drain()
    {
        // Handlers may set animations, which queue more events; the outer drain delivers them.
        if (draining) return;
        draining = true;
        try
        {
            for (var i = 0; i < events.Count; i++)
            {
                var (e, kind) = events[i];
                switch (kind)
                {
                    case 0: e.RaiseStart(); Start?.Invoke(e); break;
                    case 1: e.RaiseEnd(); End?.Invoke(e); break;
                    default: e.RaiseComplete(); Complete?.Invoke(e); break;
                }
            }
        }
        finally
        {
            events.Clear();
            draining = false;
            foreach (var e in retired)
            {
                e.DropHandlers();
                e.Next = null;
                pool.Push(e);
            }
            retired.Clear();
        }
    }
}
