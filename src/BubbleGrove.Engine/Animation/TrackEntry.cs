using BubbleGrove.Engine.Diagnostics;

namespace BubbleGrove.Engine.Animation;

/// <summary>
/// One animation placed on a track: playing now, or queued behind the one playing. Its state
/// reuses the entry for a later animation once it stopped playing (or was dropped from the queue)
/// and its events were delivered, so a figure that switches animations for ever makes no garbage:
/// keep no reference to an entry past its <see cref="End"/>.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonAnimation? figure) => Figure = figure;

    /// <summary>The figure this entry animates (null for a state without one).</summary>
    public SkeletonAnimation? Figure { get; }

    /// <summary>The track this entry plays on.</summary>
    public int TrackIndex { get; private set; }

    /// <summary>The animation played.</summary>
    public SkeletonAnimationClip Animation { get; private set; } = null!;

    /// <summary>True when the figure has no animation of the asked name: it then plays nothing and completes at the next update.</summary>
    public bool IsMissing { get; private set; }

    /// <summary>Whether the animation starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Multiplier of the time this entry advances by.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// While playing, seconds before the track time starts to advance. While queued, the track
    /// time the entry before it must reach for this one to take over.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>Seconds this entry has played (it keeps counting past the end of a one-shot).</summary>
    public float TrackTime => (float)trackTime;

    /// <summary>Length of one cycle.</summary>
    public float AnimationEnd => Animation.Duration;

    /// <summary>Position within the current cycle, held at the end once a one-shot is over.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0) return 0;
            if (!Loop) return (float)Math.Min(trackTime, d);
            return (float)(trackTime % d);
        }
    }

    /// <summary>True once a one-shot reached its end, or a loop its first end.</summary>
    public bool IsComplete => completions > 0;

    /// <summary>The entry queued to follow this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Raised when the entry becomes the one playing on its track.</summary>
    public event TrackEntryDelegate? Start;

    /// <summary>Raised when the entry stops playing (replaced, followed by its queued entry, or cleared).</summary>
    public event TrackEntryDelegate? End;

    /// <summary>Raised each time the animation reaches its end: once for a one-shot, at the end of every cycle of a loop.</summary>
    public event TrackEntryDelegate? Complete;

    internal double trackTime;
    internal int completions;
    internal bool ended;

    // Sets the entry up for an animation, as new.
    internal void Reset(int trackIndex, SkeletonAnimationClip animation, bool loop, bool missing)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        IsMissing = missing;
        TimeScale = 1f;
        Delay = 0;
        Next = null;
        trackTime = 0;
        completions = 0;
        ended = false;
        DropHandlers();
    }

    internal void DropHandlers()
    {
        Start = null;
        End = null;
        Complete = null;
    }

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);

    /// <summary>The track time at which the animation next reaches an end: where an entry queued without a delay takes over.</summary>
    internal double NextEndTime()
    {
        var d = (double)Animation.Duration;
        if (!Loop || d <= 0) return d;
        return d * (Math.Floor(trackTime / d + Epsilon) + 1);
    }

    // Frame times are binary fractions that do not add up to round seconds exactly.
    internal const double Epsilon = 1e-5;

    public override string ToString() => Animation.Name;
}
