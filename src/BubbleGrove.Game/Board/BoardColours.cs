using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The colour bookkeeping of a board: the colour rotation of this play, which spawn-list colours
/// are still on the board (and in its lowest twelve rows), the colour dealt to the shooter and
/// the next colour of a colour changer.
/// </summary>
public sealed class BoardColours(BubbleSpawner board)
{
    private static readonly string[] Letters = [.. BubbleKeys.Plain];

    /// <summary>(img band low, high, the family's five keys) of the plain-colour families.</summary>
    private static readonly (int lo, int hi, string[] keys)[] Families =
    [
        (int.MinValue, 5, Letters),
        (6, 10, ["A1", "B1", "C1", "D1", "E1"]),
        (21, 25, ["AJ", "BJ", "CJ", "DJ", "EJ"]),
        (30, 34, ["AA", "AB", "AC", "AD", "AE"]),
        (35, 39, ["JA", "JB", "JC", "JD", "JE"]),
    ];

    /// <summary>Colour rotation of this play, 0 to 4 (1 before the board is filled).</summary>
    public int Rotation = 1;

    /// <summary>The spawn-list colours still on the board.</summary>
    public List<BubbleShow> Present { get; } = new();

    /// <summary>One spawn-list key per matching bubble in the lowest twelve rows.</summary>
    public List<string> Visible { get; } = new();

    /// <summary>The last colour dealt to the shooter and how often in a row.</summary>
    public string LastDealt = "";
    public int Repeats;

    /// <summary>Plain colour number t (1 to 5) shown under the rotation of this play.</summary>
    public int Rotate(int t) => (t + Rotation - 1) % 5 + 1;

    /// <summary>Draws the rotation of this play and turns the spawn list's plain colours by it.</summary>
    public void DrawRotation(LevelManager lm)
    {
        Rotation = Random.Range(0, 5);
        var kinds = BubbleKinds.Instance;
        for (var k = 0; k < lm.gemSpawnChance.Count; k++)
        {
            var e = lm.gemSpawnChance[k];
            var kind = kinds.Find(e.key);
            if (kind is { type: >= 1 and < BubbleTypes.FirstNonPlain }) lm.gemSpawnChance[k] = e with { key = Letters[Rotate(kind.type) - 1] };
        }
    }

    /// <summary>A level record's key as this play shows it: "@" draws a spawn-list colour, plain families rotate.</summary>
    public string ResolveKey(string key, LevelManager lm)
    {
        if (key == "@") return lm.gemSpawnChance[Random.Range(0, lm.gemSpawnChance.Count)].key;
        var kind = BubbleKinds.Instance.Find(key);
        if (kind is not { type: >= 1 and < BubbleTypes.FirstNonPlain }) return key;
        foreach (var (lo, hi, keys) in Families)
            if (kind.img >= lo && kind.img <= hi) return keys[Rotate(kind.type) - 1];
        return key;
    }

    /// <summary>
    /// Every key the colour rotation can turn <paramref name="key"/> into (the key itself for kinds
    /// it leaves alone); "@" and the spawn list draw from the plain letters.
    /// </summary>
    public static IEnumerable<string> RotationKeys(string key, bool spawnEntry)
    {
        var kind = BubbleKinds.Instance.Find(key);
        if (key == "@" || (spawnEntry && kind is { type: >= 1 and < BubbleTypes.FirstNonPlain })) return Letters;
        if (kind is not { type: >= 1 and < BubbleTypes.FirstNonPlain }) return [key];
        foreach (var (lo, hi, keys) in Families)
            if (kind.img >= lo && kind.img <= hi) return keys;
        return [key];
    }

    /// <summary>The rotated plain letter of a scripted colour number.</summary>
    public string ScriptedKey(int index)
    {
        var v = Rotation + index;
        if (v >= 6) v -= 5;
        return v is >= 2 and <= 5 ? BubbleKeys.PlainOf(v) : BubbleKeys.Red;
    }

    /// <summary>Rebuilds the spawn-list colours still present on the board.</summary>
    public void Show()
    {
        Present.Clear();
        var lm = LevelManager.Instance;
        var kinds = BubbleKinds.Instance;
        var census = board.Census;
        foreach (var e in lm.gemSpawnChance)
            if (kinds.Find(e.key) is { } kind && census.CountOf(kind.type) > 0) Present.Add(ShowOf(e.key, e.value));
    }

    // The entries are records of the spawn list's key and weight: one of each serves every rebuild.
    private readonly List<BubbleShow> shows = new();

    private BubbleShow ShowOf(string key, int weight)
    {
        foreach (var s in shows)
            if (s.key == key && s.P == weight) return s;
        var made = new BubbleShow(key, true, weight);
        shows.Add(made);
        return made;
    }

    /// <summary>Rebuilds the colours of the lowest twelve rows, one entry per matching bubble.</summary>
    public void LowShow()
    {
        Visible.Clear();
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
                    if (e.key == key || IsKeyWith(e.key, key, 'J') || IsKeyWith(e.key, key, '1'))
                    {
                        Visible.Add(e.key);
                        break;
                    }
                }
            }
        }
    }

    // True when entry is key followed by the one letter (without making the joined string).
    private static bool IsKeyWith(string entry, string key, char letter) =>
        entry.Length == key.Length + 1 && entry[^1] == letter && entry.AsSpan(0, key.Length).SequenceEqual(key);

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
        if (Visible.Count == 0) key = spawn[Random.Range(0, spawn.Count)].key;
        else
        {
            key = Visible[Random.Range(0, Visible.Count)];
            if (key.Length == 0) key = spawn[0].key;
        }
        if (key == LastDealt)
        {
            Repeats++;
            if (Repeats >= 2 && Present.Count >= 2)
            {
                var others = Present.Where(s => s.key != LastDealt).ToList();
                key = others.Count == 1 ? others[0].key : WeightedPick(others) ?? (others.Count > 0 ? others[0].key : key);
            }
        }
        else
        {
            Repeats = 1;
        }
        LastDealt = key;
        return key;
    }

    /// <summary>The next key ("A1".."E1") of a colour-changing bubble whose current key is <paramref name="current"/>.</summary>
    public string NextChangerKey(string current)
    {
        var spawn = LevelManager.Instance.gemSpawnChance;
        var s = WeightedPick(Present) ?? spawn[0].key;
        if (s + "1" == current && Present.Count >= 2)
        {
            var others = Present.Where(x => x.key != s).ToList();
            s = WeightedPick(others) ?? spawn[0].key;
        }
        return s + "1";
    }

    /// <summary>True when <paramref name="key"/> is one of the present colours.</summary>
    public bool IsPresent(string key)
    {
        foreach (var s in Present)
            if (s.key == key) return true;
        return false;
    }

    private static string? WeightedPick(List<BubbleShow> list)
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
