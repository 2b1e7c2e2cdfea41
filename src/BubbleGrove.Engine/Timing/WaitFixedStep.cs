using System.Collections;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Timing;

/// <summary>Waits for the next fixed step.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();
}
