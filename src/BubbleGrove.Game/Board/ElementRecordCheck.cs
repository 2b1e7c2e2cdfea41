/*
 * Validates a level's overlay and big-bubble records without changing them, returning the text of
 * the first fault met or null. Find indexes the bubbles by cell, checks the top, bottom and
 * moving-elf lists against that index, then passes it to BigBubbles. LevelContentCheck.Find calls
 * it last, once unknown bubble keys, cells off the board and doubled cells have been refused, so
 * the checks here rely on one bubble per cell.
 */
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// Checks the records of a level that lay elements over the board: top layers, booster energy,
/// the moving elf and big bubbles (the boss among them). Each fault names its list and record.
/// </summary>
public static class ElementRecordCheck
{
    /// <summary>The top-layer keys a level may use: cloud, chain, lock, dots, open and closed door.</summary>
    public static readonly string[] TopKeys = { BubbleKeys.Cloud, BubbleKeys.Chain, BubbleKeys.Lock, BubbleKeys.Dots, BubbleKeys.DoorOpen, BubbleKeys.DoorClosed };

    /// <summary>The bottom-layer keys: booster energy for gauge 1 to 4.</summary>
    public static readonly string[] DownKeys = { BubbleKeys.EnergyPrefix + "1", BubbleKeys.EnergyPrefix + "2", BubbleKeys.EnergyPrefix + "3", BubbleKeys.EnergyPrefix + "4" };

    /// <summary>The first fault of the level's element records, or null.</summary>
    public static string? Find(LevelManager lm)
    {
        var cells = new Dictionary<(int, int), BUBBLEDATA>();
        foreach (var d in lm.LTbubble) cells[(d.row, d.col)] = d;

        // Chains are gathered before the main pass because a lock may stand earlier in the list
        // than the chain it needs.
        var chains = new HashSet<(int, int)>();
        foreach (var d in lm.LTsub)
            if (d.key == BubbleKeys.Chain) chains.Add((d.row, d.col));
        for (var k = 0; k < lm.LTsub.Count; k++)
        {
            var d = lm.LTsub[k];
            if (Array.IndexOf(TopKeys, d.key) < 0)
                return $"\"sub[{k}].key\" \"{FaultText.Quote(d.key)}\" is not a top layer (one of {string.Join(", ", TopKeys)})";
            if (!cells.ContainsKey((d.row, d.col))) return $"\"sub[{k}]\" ({d.key}) lies on a cell without a bubble (row {d.row}, column {d.col})";
            // GetAround gives neighbour cells as vectors with the row in X and the column in Y,
            // hence the casts back to whole numbers.
            if (d.key == BubbleKeys.Lock && !BubbleSpawner.GetAround(d.row, d.col).Any(c => chains.Contains(((int)c.X, (int)c.Y))))
                return $"\"sub[{k}]\" is a lock with no chain beside it (row {d.row}, column {d.col})";
        }
        for (var k = 0; k < lm.LTDown.Count; k++)
        {
            var d = lm.LTDown[k];
            if (Array.IndexOf(DownKeys, d.key) < 0)
                return $"\"down[{k}].key\" \"{FaultText.Quote(d.key)}\" is not a bottom layer (one of {string.Join(", ", DownKeys)})";
            if (!cells.ContainsKey((d.row, d.col))) return $"\"down[{k}]\" ({d.key}) lies on a cell without a bubble (row {d.row}, column {d.col})";
        }
        if (lm.Lqvsub.Count > 1) return "\"qvsub[1]\" is a second moving elf (a level has one)";
        if (lm.Lqvsub.Count == 1 && cells.ContainsKey((lm.Lqvsub[0].row, lm.Lqvsub[0].col)))
            return $"\"qvsub[0]\" puts the moving elf on a bubble's cell (row {lm.Lqvsub[0].row}, column {lm.Lqvsub[0].col})";
        return BigBubbles(lm, cells);
    }

    private static string? BigBubbles(LevelManager lm, Dictionary<(int, int), BUBBLEDATA> cells)
    {
        var kinds = BubbleKinds.Instance;
        var bosses = 0;
        for (var k = 0; k < lm.LTbubble.Count; k++)
        {
            var d = lm.LTbubble[k];
            // A key without a row in the bubble table gives null, which fails the pattern too, so
            // it is skipped like an ordinary bubble.
            if (kinds.Find(d.key) is not { shape: 2 }) continue;
            var around = BubbleSpawner.GetAround(d.row, d.col);
            // The record's i tells the pieces apart: 0 is the centre, any other value a part
            // around it.
            if (d.i == 0)
            {
                if (d.key == BubbleKeys.Boss) bosses++;
                // A centre needs six neighbours; at the board's edge GetAround returns fewer, and
                // the loop below would miss the absent parts.
                if (around.Count < 6) return $"\"bubble[{k}]\" ({d.key}) is a big bubble whose parts reach off the board (row {d.row}, column {d.col})";
                // The part's own i must not be 0, so two centres of one key side by side are a
                // fault.
                foreach (var c in around)
                    if (!cells.TryGetValue(((int)c.X, (int)c.Y), out var part) || part.key != d.key || part.i == 0)
                        return $"\"bubble[{k}]\" ({d.key}) is a big bubble missing its part at row {(int)c.X}, column {(int)c.Y}";
            }
            else if (!around.Any(c => cells.TryGetValue(((int)c.X, (int)c.Y), out var centre) && centre.key == d.key && centre.i == 0))
            {
                // One matching centre is enough, so a part lying between two centres of the same
                // key passes.
                return $"\"bubble[{k}]\" ({d.key}) is a big bubble's part with no centre beside it (row {d.row}, column {d.col})";
            }
        }
        // Only centres were counted, so one boss with its six parts gives 1. Levels not flagged as
        // boss levels may hold any number.
        if (lm.bBossHuang && bosses != 1) return bosses == 0 ? "a boss level has no \"HBoss\" centre" : "a boss level has more than one \"HBoss\" centre";
        return null;
    }
}
