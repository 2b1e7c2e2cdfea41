using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Input;

/// <summary>An input source that never reports anything.</summary>
public sealed class NoInput : IInputSource
{
    public void Poll(InputState state, GameHost host) { }
}
