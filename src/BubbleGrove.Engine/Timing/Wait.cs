using System.Collections;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Timing;

/// <summary>Short names for the yield instructions.</summary>
public static class Wait
{
    /// <summary>Resume after <paramref name="seconds"/> of game time.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resume after <paramref name="seconds"/> of real time.</summary>
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    /// <summary>Resume on the first frame the condition holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>Resume on the first frame the condition no longer holds.</summary>
    public static WaitWhile While(Func<bool> condition) => new(condition);
}
