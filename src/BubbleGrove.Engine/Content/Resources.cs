using System.Collections.Concurrent;
using System.Text.Json;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Content;

/// <summary>Unity-style access to the current host's content.</summary>
public static class Resources
{
    /// <summary>The text of a resource, or null.</summary>
    public static string? LoadText(string path) => GameHost.Current.Content.LoadText(path);

    /// <summary>A picture by path, or null.</summary>
    public static Sprite? LoadSprite(string path) => GameHost.Current.Content.LoadSprite(path);
}
