using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// Wraps the real input source: rounds every frame's pointer as <see cref="InputTape"/> keeps it
/// (so live play runs on exactly what a replay will feed) and adds the frames to a tape while one
/// is given.
/// </summary>
public sealed class RecordingInput(IInputSource inner) : IInputSource
{
    /// <summary>The tape frames are added to, or null while nothing records.</summary>
    public InputTape? Tape { get; set; }

    public IInputSource Inner => inner;

    public void Poll(InputState state, GameHost host)
    {
        inner.Poll(state, host);
        InputTape.RoundInPlace(state);
        Tape?.Add(state, host.Time.unscaledDeltaTime);
    }
}
