using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Map;

/// <summary>The chapter pictures of the world view, as the map asset names them: one scene of the grove each.</summary>
public static class MapBackgrounds
{
    /// <summary>Path of a chapter's picture, or null when the asset names none.</summary>
    public static string? PathOf(int chapter) => MapNewLevelPosConfigs._instance?.MapPicture(chapter);

    /// <summary>The chapter's picture, or null (the picture is then left as it was).</summary>
    public static Sprite? Sprite(int chapter) => PathOf(chapter) is { } path ? Resources.LoadSprite(path) : null;
}
