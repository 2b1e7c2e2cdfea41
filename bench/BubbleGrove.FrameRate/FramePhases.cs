using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.FrameRate;

/// <summary>
/// Bytes the window's frame allocates on its own thread, phase by phase: before input, input,
/// update (with the draw list), drawing, and showing the frame. It sits between the host and its
/// input and renderer, so the game runs unchanged.
/// </summary>
public sealed class FramePhases : IRenderer, IInputSource
{
    private readonly IRenderer renderer;
    private readonly IInputSource input;
    private long mark;
    private bool counting;

    public FramePhases(IRenderer renderer, IInputSource input)
    {
        this.renderer = renderer;
        this.input = input;
    }

    /// <summary>Frames counted.</summary>
    public long Frames { get; private set; }

    /// <summary>Bytes by phase, summed over the counted frames.</summary>
    public long BeforeInput, Input, Update, Draw, Present;

    /// <summary>Starts counting (from the next frame).</summary>
    public void Start()
    {
        counting = true;
        Frames = 0;
        BeforeInput = Input = Update = Draw = Present = 0;
    }

    /// <summary>Stops counting.</summary>
    public void Stop() => counting = false;

    /// <summary>Call just before the window runs a frame.</summary>
    public void FrameStarts() => mark = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Call once the window has shown the frame.</summary>
    public void FrameShown()
    {
        Take(ref Present);
        if (counting) Frames++;
    }

    private void Take(ref long phase)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (counting) phase += now - mark;
        mark = now;
    }

    public void Poll(InputState state, GameHost host)
    {
        Take(ref BeforeInput);
        input.Poll(state, host);
        Take(ref Input);
    }

    public void Render(RenderList frame)
    {
        Take(ref Update);
        renderer.Render(frame);
        Take(ref Draw);
    }

    public Vector2 MeasureText(string? font, string text, float fontSize) => renderer.MeasureText(font, text, fontSize);

    /// <summary>Bytes a frame, all phases.</summary>
    public double PerFrame => (BeforeInput + Input + Update + Draw + Present) / (double)Math.Max(1, Frames);

    /// <summary>Bytes a frame of each phase, as one line.</summary>
    public string Report()
    {
        double f = Math.Max(1, Frames);
        return $"before input {BeforeInput / f:0}, input {Input / f:0}, update {Update / f:0}, draw {Draw / f:0}, present {Present / f:0}";
    }
}
