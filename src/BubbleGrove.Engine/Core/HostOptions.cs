using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Core;

/// <summary>Settings a host starts with.</summary>
public sealed class HostOptions
{
    public string? ContentRoot { get; init; }

    /// <summary>A folder of level files played instead of the shipped ones.</summary>
    public string? LevelDir { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public IInputSource? InputSource { get; init; }
    public IRenderer? Renderer { get; init; }
    public IClock? Clock { get; init; }
    public bool LogToConsole { get; init; } = true;
}
