using System.Text.Json;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The designers' map asset "configs/MapNewLevelPosConfigs": the five chapter layouts (level
/// places and path-dot pictures; chapter c uses layout c mod 5) and every chapter's picture.
/// </summary>
public sealed class MapNewLevelPosConfigs
{
    /// <summary>Resource path of the asset.</summary>
    public const string ResourcePath = "configs/MapNewLevelPosConfigs";

    private static readonly HostSlot<MapNewLevelPosConfigs?> instance = new(null);
    private static readonly HostSlot<bool> loaded = new(false);

    /// <summary>One chapter layout: dot pictures, button places and, per button, the path dots towards the next one.</summary>
    public sealed record MapNewLevelPosConfig(int id, string[] sprDots, float[][] levelPosies, float[][][]? dotPosies = null);

    /// <summary>One chapter's pictures.</summary>
    public sealed record MapNewSpriteConfig(string name, string sprIcon, string sprMap);

    public List<MapNewLevelPosConfig> levelPosConfigs { get; init; } = new();
    public List<MapNewSpriteConfig> mapSpriteConfigs { get; init; } = new();

    /// <summary>The asset, loaded once per game; null when it is missing or unreadable (logged once).</summary>
    public static MapNewLevelPosConfigs? _instance
    {
        get
        {
            if (loaded.Value) return instance.Value;
            loaded.Value = true;
            var text = GameHost.Current.Content.LoadText(ResourcePath);
            if (text == null)
            {
                Debug.LogWarning($"Map asset \"{ResourcePath}\" is missing; chapters keep their pictures.");
                return null;
            }
            try
            {
                instance.Value = JsonSerializer.Deserialize<MapNewLevelPosConfigs>(text);
            }
            catch (JsonException e)
            {
                Debug.LogWarning($"Map asset \"{ResourcePath}\" is not readable: {e.Message}");
            }
            return instance.Value;
        }
    }

    /// <summary>The layout of an id by linear search, or null.</summary>
    public MapNewLevelPosConfig? Layout(int id) => levelPosConfigs.FirstOrDefault(l => l.id == id);

    /// <summary>The picture path of a chapter (beyond 30 taken modulo 30), or null when the list is too short.</summary>
    public string? MapPicture(int chapter)
    {
        if (chapter > 30) chapter %= 30;
        return chapter >= 0 && chapter < mapSpriteConfigs.Count ? mapSpriteConfigs[chapter].sprMap : null;
    }
}
