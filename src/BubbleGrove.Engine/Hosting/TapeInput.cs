using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Engine.Hosting;

/// <summary>Plays a tape frame by frame; after its end it reports nothing.</summary>
public sealed class TapeInput(InputTape tape) : IInputSource
{
    private int next;

    /// <summary>True once every frame of the tape has been played.</summary>
    public bool Done => next >= tape.Count;

    /// <summary>Seconds the next frame lasts on the tape, or null after its end.</summary>
    public double? NextSeconds => Done ? null : tape.Seconds(next);

    public void Poll(InputState state, GameHost host)
    {
        if (Done) return;
        tape.Apply(next++, state);
    }
}
