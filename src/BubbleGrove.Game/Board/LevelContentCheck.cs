using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>
/// Checks that a loaded level can be played before the board is built: every bubble key is a
/// kind of the bubble table, cells lie on the board and the spawn list can deal colours.
/// </summary>
public static class LevelContentCheck
{
    /// <summary>The first fault of the level record, or null when it can be played.</summary>
    public static string? Find(LevelManager lm)
    {
        var kinds = BubbleKinds.Instance;
        if (lm.gemSpawnChance.Count == 0) return "the spawn list \"ObjChance\" is empty";
        for (var k = 0; k < lm.gemSpawnChance.Count; k++)
            if (!kinds.Has(lm.gemSpawnChance[k].key))
                return $"\"ObjChance[{k}].Key\" \"{lm.gemSpawnChance[k].key}\" is not a bubble kind";
        for (var k = 0; k < lm.LTbubble.Count; k++)
        {
            var d = lm.LTbubble[k];
            if (!BubbleSpawner.IsValidPos(d.row, d.col)) return $"\"bubble[{k}]\" lies outside the board (row {d.row}, column {d.col})";
            if (d.key != "@" && !kinds.Has(d.key)) return $"\"bubble[{k}].key\" \"{d.key}\" is not a bubble kind";
        }
        foreach (var (list, name) in new[] { (lm.LTsub, "sub"), (lm.Lqvsub, "qvsub"), (lm.LTDown, "down") })
            for (var k = 0; k < list.Count; k++)
                if (!BubbleSpawner.IsValidPos(list[k].row, list[k].col))
                    return $"\"{name}[{k}]\" lies outside the board (row {list[k].row}, column {list[k].col})";
        return ElementRecordCheck.Find(lm);
    }
}
