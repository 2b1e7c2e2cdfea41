using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Input;

/// <summary>Fills the input of each frame (the window, or a script in tests).</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame with the cleared per-frame events.</summary>
    void Poll(InputState state, GameHost host);
}
