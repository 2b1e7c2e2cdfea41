using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Timing;

/// <summary>Unity-style access to the current host's clocks.</summary>
public static class Time
{
    private static GameTime T => GameHost.Current.Time;

    /// <summary>Game seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => T.inFixedStep ? T.fixedDeltaTime : T.deltaTime;

    /// <summary>Game seconds since start.</summary>
    public static float time => (float)T.timeD;

    /// <summary>Real seconds of this frame.</summary>
    public static float unscaledDeltaTime => T.unscaledDeltaTime;

    /// <summary>Real seconds since start.</summary>
    public static float unscaledTime => (float)T.unscaledTimeD;

    /// <summary>The fixed step (0.02 s).</summary>
    public static float fixedDeltaTime => T.fixedDeltaTime;

    /// <summary>Game seconds of fixed steps run.</summary>
    public static float fixedTime => (float)T.fixedTimeD;

    /// <summary>Frames run so far.</summary>
    public static int frameCount => (int)T.frameCount;

    /// <summary>Speed of game time; 0 pauses the game but not real-time routines.</summary>
    public static float timeScale
    {
        get => T.timeScale;
        set => T.timeScale = Math.Max(0, value);
    }
}
