using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Tweening;

/// <summary>
/// Runs the tweens of one host in its Update phase, after the step routines, in the order they
/// were started: game time, or real time for unscaled tweens. A tween started during a frame
/// first moves on the next frame, like a routine's wait. Tweens whose object was destroyed
/// stop without completing.
/// </summary>
public sealed class TweenSystem : IHostSystem
{
    private readonly GameHost host;
    private readonly List<Tween?> tweens = new();
    private int runnable;
    private int holes;

    // Frame lengths are taken from the host's double clocks rather than the float deltaTime, so
    // a tween ends in the same frame as a routine's wait of the same length started with it.
    private double lastGameTime;
    private double lastRealTime;

    public TweenSystem(GameHost host)
    {
        this.host = host;
        lastGameTime = host.Time.timeD;
        lastRealTime = host.Time.unscaledTimeD;
    }

    /// <summary>The tween runner of <paramref name="host"/>, created on first use.</summary>
    public static TweenSystem Of(GameHost host) => host.GetSystem(static h => new TweenSystem(h));

    public int Order => 0;

    /// <summary>Number of top-level tweens still running (sequences count once).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in tweens)
                if (t != null && t.parent == null && t.status == TweenStatus.Running) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    /// <summary>Stops every running tween that animates <paramref name="target"/> (sequences holding one included); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // Tweens started by completion callbacks of this call are left alone.
        var n = tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t == null || t.parent != null || t.status != TweenStatus.Running || !t.IsTarget(target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Stops every running tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var n = tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t == null || t.parent != null || t.status != TweenStatus.Running) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    void IHostSystem.EarlyUpdate(GameHost h) => runnable = tweens.Count;

    void IHostSystem.Update(GameHost h)
    {
        var time = host.Time;
        var scaled = time.timeD - lastGameTime;
        var real = time.unscaledTimeD - lastRealTime;
        lastGameTime = time.timeD;
        lastRealTime = time.unscaledTimeD;
        var n = Math.Min(runnable, tweens.Count);
        for (var i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t == null) continue;
            if (t.parent == null && t.status == TweenStatus.Running)
            {
                if (t.TargetGone) t.status = TweenStatus.Killed;
                else if (!t.paused)
                {
                    var dt = t.unscaled ? real : scaled;
                    if (dt > 0) t.Advance(dt);
                }
                if (t.status == TweenStatus.Running) continue;
            }
            tweens[i] = null;
            holes++;
        }
        runnable = 0;
        if (holes > 32 && holes * 2 > tweens.Count) Compact();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (t != null) tweens[w++] = t;
        }
        tweens.RemoveRange(w, tweens.Count - w);
        holes = 0;
    }
}
