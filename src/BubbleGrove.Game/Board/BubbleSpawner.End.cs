using System.Collections;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Board;

/// <summary>The end of a won level on the board (<see cref="WinFireworks"/> runs it).</summary>
public sealed partial class BubbleSpawner
{
    private WinFireworks? fireworks;
    private WinFireworks Fireworks => fireworks ??= new WinFireworks(this);

    /// <summary>Shots left when the fireworks started (the launch spread depends on it).</summary>
    public int iOverShootBubbleCount => Fireworks.iOverShootBubbleCount;

    /// <summary>The sideways launch index (-5 to 5) and whether it is rising.</summary>
    public int launchIndex => Fireworks.launchIndex;
    public bool launchUp => Fireworks.launchUp;

    /// <summary>Bubbles launched as fireworks so far in this level.</summary>
    public int iLaunchCount => Fireworks.iLaunchCount;

    /// <summary>The launch index each fireworks bubble was thrown with, in order.</summary>
    public List<int> launchHistory => Fireworks.launchHistory;

    /// <summary>Seconds a queue bubble takes to reach the loaded place before its launch.</summary>
    public const float QueueLaunchMove = 0.2f;

    /// <summary>Seconds a new fireworks bubble takes from the waiting place to the loaded place.</summary>
    public const float FireworkMove = 0.05f;

    /// <summary>Starts the end-of-level sequence (once): the board clears, then the fireworks.</summary>
    public void WinFallBubble() => Fireworks.Start();

    /// <summary>Bursts every bubble on the board for 100 points, drops what is left and starts the fireworks.</summary>
    public IEnumerator IEWinFallBubble() => Fireworks.ClearBoard();

    /// <summary>The fireworks: the queue bubbles first, then one new bubble per shot left; then the end check.</summary>
    public IEnumerator GameOverShootBubble() => Fireworks.Launches();

    /// <summary>One shot becomes a fireworks bubble: made at the waiting place, brought to the loaded place and launched.</summary>
    public void moveani() => Fireworks.LaunchNext();

    /// <summary>The bend point of a short curved move from <paramref name="s"/> to <paramref name="e"/>.</summary>
    public static Vector3 BendPoint(Vector3 s, Vector3 e)
    {
        var m = (s + e) / 2;
        var d = m - s;
        return new Vector3(m.X + d.Y / 5, m.Y - d.X / 5, s.Z);
    }
}
