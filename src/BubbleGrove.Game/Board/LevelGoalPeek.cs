using System.Text.Json;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// What a level asks of the player, read from its shipped file without loading it: the map's
/// start panel names the goal before the board exists.
/// </summary>
public static class LevelGoalPeek
{
    /// <summary>
    /// The level's goal as (boss, moving elf, elves to rescue), or null when its file is missing or
    /// cannot be read (the panel then shows its general goal text).
    /// </summary>
    public static (bool Boss, bool MovingElf, int Elves)? Read(int level)
    {
        if (LevelKinds.IsBoss(level)) return (true, false, 0);
        try
        {
            var content = GameHost.Current.Content;
            var path = "Data/level/" + LevelManager.LevelFileName(level);
            if (content.LengthOf(path) is > LevelManager.MaxFileBytes) return null;
            var bytes = content.LoadBytes(path);
            if (bytes == null) return null;
            var text = bytes.AsMemory();
            if (text.Span.StartsWith("\uFEFF"u8)) text = text[3..];
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var moving = root.TryGetProperty("qvsub", out var q) && q.ValueKind == JsonValueKind.Array && q.GetArrayLength() > 0;
            var elves = root.TryGetProperty("LevelType", out var t) && t.ValueKind == JsonValueKind.Object
                && t.TryGetProperty("Number", out var n) && n.TryGetInt32(out var v) ? v : 0;
            return (false, moving, elves);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
