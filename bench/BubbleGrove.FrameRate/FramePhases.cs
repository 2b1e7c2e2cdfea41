using System.Diagnostics;
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.FrameRate;

/// <summary>
/// Bytes the window's frame allocates on its own thread and the time it takes, phase by phase:
/// before input, input, update (with the draw list), drawing, and showing the frame. It sits
/// between the host and its input and renderer, so the game runs unchanged.
/// </summary>
public sealed class FramePhases : IRenderer, IInputSource
{
    private const int BeforeInput = 0, Input = 1, Update = 2, Draw = 3, Present = 4;
    private static readonly string[] Names = ["before input", "input", "update", "draw", "present"];

    private readonly IRenderer renderer;
    private readonly IInputSource input;
    private readonly long[] bytes = new long[Names.Length];
    private readonly long[] ticks = new long[Names.Length];
    private long markBytes, markTicks;
    private bool counting;

    public FramePhases(IRenderer renderer, IInputSource input)
    {
        this.renderer = renderer;
        this.input = input;
    }

    /// <summary>Frames counted.</summary>
    public long Frames { get; private set; }

    /// <summary>Starts counting (from the next frame).</summary>
    public void Start()
    {
        counting = true;
        Frames = 0;
        Array.Clear(bytes);
        Array.Clear(ticks);
    }

    /// <summary>Stops counting.</summary>
    public void Stop() => counting = false;

    /// <summary>Call just before the window runs a frame.</summary>
    public void FrameStarts()
    {
        markBytes = GC.GetAllocatedBytesForCurrentThread();
        markTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>Call once the window has shown the frame.</summary>
    public void FrameShown()
    {
        Take(Present);
        if (counting) Frames++;
    }

    private void Take(int phase)
    {
        var nowBytes = GC.GetAllocatedBytesForCurrentThread();
        var nowTicks = Stopwatch.GetTimestamp();
        if (counting)
        {
            bytes[phase] += nowBytes - markBytes;
            ticks[phase] += nowTicks - markTicks;
        }
        markBytes = nowBytes;
        markTicks = nowTicks;
    }

    public void Poll(InputState state, GameHost host)
    {
        Take(BeforeInput);
        input.Poll(state, host);
        Take(Input);
    }

    public void Render(RenderList frame)
    {
        Take(Update);
        renderer.Render(frame);
        Take(Draw);
    }

    public Vector2 MeasureText(string? font, string text, float fontSize) => renderer.MeasureText(font, text, fontSize);

    /// <summary>Bytes a frame, all phases.</summary>
    public double BytesPerFrame => bytes.Sum() / (double)Math.Max(1, Frames);

    /// <summary>Bytes a frame of each phase, as one line.</summary>
    public string BytesByPhase() => string.Join(", ", Names.Select((n, i) => $"{n} {bytes[i] / (double)Math.Max(1, Frames):0}"));

    /// <summary>Milliseconds a frame of each phase, as one line.</summary>
    public string TimeByPhase() => string.Join(", ", Names.Select((n, i) => $"{n} {ticks[i] * 1000.0 / Stopwatch.Frequency / Math.Max(1, Frames):0.000}"));
}
