using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Desktop;

/// <summary>A scripted run without a frame count ends once its script has played its last line.</summary>
internal static class ScriptRunEnd
{
    /// <summary>The per-frame action: <paramref name="next"/>, then a quit once <paramref name="input"/> has nothing left to play.</summary>
    public static Action After(GameHost host, ScriptedInput input, Action? next) => () =>
    {
        next?.Invoke();
        if (!input.Busy) host.Quit();
    };
}
