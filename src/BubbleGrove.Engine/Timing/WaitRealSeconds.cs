using System.Collections;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Timing;

/// <summary>Waits for a number of real seconds, unaffected by timeScale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
