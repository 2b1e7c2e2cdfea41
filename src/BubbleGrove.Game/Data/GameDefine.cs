namespace BubbleGrove.Game.Data;

/// <summary>Fixed sizes of the level map.</summary>
public static class GameDefine
{
    /// <summary>Levels in every map chapter.</summary>
    public const int NUM_LEVEL_PER_MAP = 20;

    /// <summary>Map chapters.</summary>
    public const int NUM_MAP = 30;

    /// <summary>Number of the last map level.</summary>
    public const int MaxLevel = NUM_MAP * NUM_LEVEL_PER_MAP;
}
