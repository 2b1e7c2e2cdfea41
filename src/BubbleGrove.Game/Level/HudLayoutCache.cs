using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The display's layout files, read and checked once per host: every level scene builds its
/// display from the same nodes instead of parsing the files again. A file that cannot be read is
/// not kept, so each level reports it.
/// </summary>
internal static class HudLayoutCache
{
    private static readonly HostSlot<Dictionary<string, UiLayoutNode>?> read = new();

    /// <summary>The checked layout at a content path; throws <see cref="UiLayoutException"/> saying what is wrong.</summary>
    public static UiLayoutNode Read(string path)
    {
        var known = read.Value ??= new Dictionary<string, UiLayoutNode>();
        if (!known.TryGetValue(path, out var node)) known[path] = node = UiLayout.Load(path);
        return node;
    }
}
