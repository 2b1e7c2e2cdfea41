using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// Checks that a loaded level can be played before the board is built: every bubble key is a
/// kind of the bubble table, cells lie on the board one bubble to a cell, the spawn list can deal
/// colours, and the bubble table holds every colour the rotation can turn the level's keys into.
/// </summary>
public static class LevelContentCheck
{
    /// <summary>Resource path of the bubble table, as its faults name it.</summary>
    public const string BubbleTablePath = "Data/Bubble";

    /// <summary>
    /// The whole message of the first fault (against the level file <paramref name="levelFile"/>,
    /// or against the bubble table when a row is missing there), or null when the level can be played.
    /// </summary>
    public static string? Describe(LevelManager lm, string levelFile)
    {
        // Without a bubble table every key of every level would be "not a bubble kind".
        if (BubbleKinds.Instance.IsEmpty)
            return $"Table \"{BubbleTablePath}\": " + (Engine.Core.GameHost.Current.Content.Exists(BubbleTablePath)
                ? "it has no rows, so no bubble kind is known." : "the file is missing, so no bubble kind is known.");
        if (Find(lm) is { } fault) return $"Level file \"Data/level/{levelFile}\": {fault}.";
        if (FindTableFault(lm) is { } table) return $"Table \"{BubbleTablePath}\": {table}.";
        return null;
    }

    /// <summary>The first fault of the level record, or null when it can be played.</summary>
    public static string? Find(LevelManager lm)
    {
        var kinds = BubbleKinds.Instance;
        if (lm.gemSpawnChance.Count == 0) return "the spawn list \"ObjChance\" is empty";
        for (var k = 0; k < lm.gemSpawnChance.Count; k++)
            if (!kinds.Has(lm.gemSpawnChance[k].key))
                return $"\"ObjChance[{k}].Key\" \"{FaultText.Quote(lm.gemSpawnChance[k].key)}\" is not a bubble kind";
        var taken = new int[BubbleSpawner.rows, BubbleSpawner.cols];
        for (var k = 0; k < lm.LTbubble.Count; k++)
        {
            var d = lm.LTbubble[k];
            if (!BubbleSpawner.IsValidPos(d.row, d.col)) return $"\"bubble[{k}]\" lies outside the board (row {d.row}, column {d.col})";
            if (d.key != "@" && !kinds.Has(d.key)) return $"\"bubble[{k}].key\" \"{FaultText.Quote(d.key)}\" is not a bubble kind";
            if (taken[d.row, d.col] != 0) return $"\"bubble[{k}]\" lies on the cell of \"bubble[{taken[d.row, d.col] - 1}]\" (row {d.row}, column {d.col})";
            taken[d.row, d.col] = k + 1;
        }
        foreach (var (list, name) in new[] { (lm.LTsub, "sub"), (lm.Lqvsub, "qvsub"), (lm.LTDown, "down") })
            for (var k = 0; k < list.Count; k++)
                if (!BubbleSpawner.IsValidPos(list[k].row, list[k].col))
                    return $"\"{name}[{k}]\" lies outside the board (row {list[k].row}, column {list[k].col})";
        return ElementRecordCheck.Find(lm);
    }

    /// <summary>
    /// A key this level can put on the board that the bubble table has no row for, or null: the
    /// colours the rotation deals, and what colour changers turn into (a dealt key and "1").
    /// </summary>
    public static string? FindTableFault(LevelManager lm)
    {
        var kinds = BubbleKinds.Instance;
        foreach (var e in lm.gemSpawnChance)
            if (Missing(e.key, true, kinds) is { } m) return m;
        foreach (var d in lm.LTbubble)
            if (Missing(d.key, false, kinds) is { } m) return m;
        var dealt = lm.gemSpawnChance.SelectMany(e => BubbleSpawner.RotationKeys(e.key, true)).ToHashSet(StringComparer.Ordinal);
        var onBoard = lm.LTbubble.SelectMany(d => BubbleSpawner.RotationKeys(d.key, false)).Concat(dealt);
        if (!onBoard.Any(k => kinds.Find(k) is { attributes: ColourChangerAttribute })) return null;
        foreach (var k in dealt)
            if (!kinds.Has(k + "1"))
                return $"there is no row \"{FaultText.Quote(k)}1\", and a colour changer of this level can turn into it";
        return null;
    }

    /// <summary>Attribute code of a colour changer: after each shot it takes a dealt colour's changer key.</summary>
    public const int ColourChangerAttribute = 1;

    private static string? Missing(string key, bool spawnEntry, BubbleKinds kinds)
    {
        foreach (var turned in BubbleSpawner.RotationKeys(key, spawnEntry))
            if (!kinds.Has(turned))
                return $"there is no row \"{FaultText.Quote(turned)}\", and the colour rotation can turn \"{FaultText.Quote(key)}\" into it";
        return null;
    }
}
