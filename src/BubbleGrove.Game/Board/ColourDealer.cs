using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The board's colour dealer: which spawn-list colours are still on the board (and in its lowest
/// twelve rows), the colour dealt to the shooter and the next colour of a colour changer. Its
/// lists and the last deal live on the board under the names the level code reads.
/// </summary>
internal sealed class ColourDealer(BubbleSpawner board)
{
    private readonly HashSet<int> wantedTypes = new(), seenTypes = new();

    /// <summary>Rebuilds the spawn-list colours still present on the board.</summary>
    public void Show()
    {
        board.gameBubbleShow.Clear();
        var lm = LevelManager.Instance;
        var kinds = BubbleKinds.Instance;
        // Only the spawn list's kinds matter: the walk stops as soon as each of them has been met.
        wantedTypes.Clear();
        seenTypes.Clear();
        foreach (var e in lm.gemSpawnChance)
            if (kinds.Find(e.key) is { } k) wantedTypes.Add(k.type);
        if (wantedTypes.Count > 0)
        {
            foreach (var b in board.BoardBubbles())
            {
                if (b.isFall || !wantedTypes.Contains(b.mType) || !seenTypes.Add(b.mType)) continue;
                if (seenTypes.Count == wantedTypes.Count) break;
            }
        }
        foreach (var e in lm.gemSpawnChance)
        {
            var kind = kinds.Find(e.key);
            if (kind != null && seenTypes.Contains(kind.type)) board.gameBubbleShow.Add(new BubbleSpawner.BubbleShow(e.key, true, e.value));
        }
    }

    /// <summary>Rebuilds the colours of the lowest twelve BubbleSpawner.rows, one entry per matching bubble.</summary>
    public void LowShow()
    {
        board.gameBubbleShow1.Clear();
        var lowrow = MapMoveSpawner.Instance?.lowrow ?? LowestRow();
        var spawn = LevelManager.Instance.gemSpawnChance;
        for (var r = BubbleSpawner.rows - 1; r >= 0; r--)
        {
            if (r < lowrow - 11) break;
            for (var c = 0; c < BubbleSpawner.cols - (r % 2); c++)
            {
                if (board.BubbleAt(r, c) is not { isFall: false } b) continue;
                var key = b.mBubbleData.key;
                foreach (var e in spawn)
                {
                    if (e.key == key || e.key == key + "J" || e.key == key + "1")
                    {
                        board.gameBubbleShow1.Add(e.key);
                        break;
                    }
                }
            }
        }
    }

    private int LowestRow()
    {
        for (var r = BubbleSpawner.rows - 1; r >= 0; r--)
            for (var c = 0; c < BubbleSpawner.cols - (r % 2); c++)
                if (board.BubbleArray[r, c] != null) return r;
        return 0;
    }

    /// <summary>Deals a colour: in proportion to the lowest bubbles, never three times in a row when another is present.</summary>
    public string Deal()
    {
        LowShow();
        Show();
        var spawn = LevelManager.Instance.gemSpawnChance;
        string key;
        if (board.gameBubbleShow1.Count == 0) key = spawn[Random.Range(0, spawn.Count)].key;
        else
        {
            key = board.gameBubbleShow1[Random.Range(0, board.gameBubbleShow1.Count)];
            if (key.Length == 0) key = spawn[0].key;
        }
        if (key == board.readykey)
        {
            board.readyindex++;
            if (board.readyindex >= 2 && board.gameBubbleShow.Count >= 2)
            {
                var others = board.gameBubbleShow.Where(s => s.key != board.readykey).ToList();
                key = others.Count == 1 ? others[0].key : WeightedPick(others) ?? (others.Count > 0 ? others[0].key : key);
            }
        }
        else
        {
            board.readyindex = 1;
        }
        board.readykey = key;
        return key;
    }

    /// <summary>The next key ("A1".."E1") of a colour-changing bubble whose current key is <paramref name="_key"/>.</summary>
    public string NextChangerKey(string _key)
    {
        var spawn = LevelManager.Instance.gemSpawnChance;
        var s = WeightedPick(board.gameBubbleShow) ?? spawn[0].key;
        if (s + "1" == _key && board.gameBubbleShow.Count >= 2)
        {
            var others = board.gameBubbleShow.Where(x => x.key != s).ToList();
            s = WeightedPick(others) ?? spawn[0].key;
        }
        return s + "1";
    }

    private static string? WeightedPick(List<BubbleSpawner.BubbleShow> list)
    {
        var sum = 0;
        foreach (var e in list) sum += e.P;
        if (sum <= 0) return null;
        var a = Random.Range(0, sum);
        var run = 0;
        foreach (var e in list)
        {
            run += e.P;
            if (run > a) return e.key;
        }
        return null;
    }
}
