using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>The commands of one frame, in drawing order.</summary>
public sealed class RenderList
{
    private readonly List<DrawCommand> commands = new(1024);

    /// <summary>Colour the screen is cleared with.</summary>
    public Color ClearColor = Color.black;

    public IReadOnlyList<DrawCommand> Commands => commands;

    public int Count => commands.Count;

    public void Add(in DrawCommand c) => commands.Add(c);

    public void Clear() => commands.Clear();

    internal List<DrawCommand> Raw => commands;
}
