using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Timing;

/// <summary>The clocks of one host: game time (scaled), real time and the fixed step.</summary>
public sealed class GameTime
{
    /// <summary>Game seconds since start, as a double so long plays keep exact sums.</summary>
    public double timeD;

    /// <summary>Real seconds since start.</summary>
    public double unscaledTimeD;

    /// <summary>Game seconds of fixed steps run so far.</summary>
    public double fixedTimeD;

    /// <summary>Game seconds of this frame.</summary>
    public float deltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public float unscaledDeltaTime;

    /// <summary>Speed of game time against real time; 0 pauses.</summary>
    public float timeScale = 1f;

    /// <summary>The fixed step of physics and shot flight.</summary>
    public float fixedDeltaTime = 0.02f;

    /// <summary>A frame longer than this (a hitch) counts as this long.</summary>
    public double maximumDeltaTime = 1.0 / 3.0;

    /// <summary>Frames run so far.</summary>
    public long frameCount;

    internal bool inFixedStep;
}
