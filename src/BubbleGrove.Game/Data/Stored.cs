namespace BubbleGrove.Game.Data;

/// <summary>Typed access to the player store's whole-number entries, by their names in <see cref="StoredKeys"/>.</summary>
public static class Stored
{
    public static StoredInt Gems => new(StoredKeys.Gems);
    public static StoredInt Gold => new(StoredKeys.Gold);
    public static StoredInt Lives => new(StoredKeys.LoveCount);
    public static StoredInt PassedLevel => new(StoredKeys.PassLevel);
    public static StoredInt MapId => new(StoredKeys.MapId);
    public static StoredInt KilledBubbles => new(StoredKeys.KilledBubbles);
    public static StoredInt BucketBubbles => new(StoredKeys.BucketBubbles);
    public static StoredInt FirstLoginGame => new(StoredKeys.FirstLoginGame);

    /// <summary>Best score of a level.</summary>
    public static StoredInt LevelScore(int level) => new(StoredKeys.LevelScore(level));

    /// <summary>Stars of the best score of a level.</summary>
    public static StoredInt LevelStar(int level) => new(StoredKeys.LevelStar(level));

    /// <summary>The failure-help booster <paramref name="n"/> of the start notice.</summary>
    public static StoredInt SkillSelectNew(int n) => new(StoredKeys.SkillSelectNew(n));
}
