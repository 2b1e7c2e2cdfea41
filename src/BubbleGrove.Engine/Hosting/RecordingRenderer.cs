using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Hosting;

/// <summary>Keeps a copy of the last frame's draw commands.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCommand> last = new(1024);

    /// <summary>Commands of the last frame.</summary>
    public IReadOnlyList<DrawCommand> Last => last;

    public void Render(RenderList frame)
    {
        last.Clear();
        last.AddRange(frame.Commands);
    }

    public Vector2 MeasureText(string? font, string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
}
