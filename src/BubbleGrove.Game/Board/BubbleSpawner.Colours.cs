using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>Filling the board and dealing colours.</summary>
public sealed partial class BubbleSpawner
{
    /// <summary>A spawn-list colour present on the board.</summary>
    public sealed record BubbleShow(string key, bool show, int P);

    private static readonly string[] Letters = ["A", "B", "C", "D", "E"];

    /// <summary>(img band low, high, the family's five keys) of the plain-colour families.</summary>
    private static readonly (int lo, int hi, string[] keys)[] Families =
    [
        (int.MinValue, 5, ["A", "B", "C", "D", "E"]),
        (6, 10, ["A1", "B1", "C1", "D1", "E1"]),
        (21, 25, ["AJ", "BJ", "CJ", "DJ", "EJ"]),
        (30, 34, ["AA", "AB", "AC", "AD", "AE"]),
        (35, 39, ["JA", "JB", "JC", "JD", "JE"]),
    ];

    /// <summary>Colour rotation of this play, 0 to 4.</summary>
    public int randomindex = 1;

    /// <summary>The spawn-list colours still on the board.</summary>
    public List<BubbleShow> gameBubbleShow = new();

    /// <summary>One spawn-list key per matching bubble in the lowest twelve rows.</summary>
    public List<string> gameBubbleShow1 = new();

    /// <summary>The last colour dealt to the shooter and how often in a row.</summary>
    public string readykey = "";
    public int readyindex;

    /// <summary>Plain colour number t (1 to 5) shown under the rotation of this play.</summary>
    public int Rotate(int t) => (t + randomindex - 1) % 5 + 1;

    /// <summary>Fills the board from the level record.</summary>
    public void createBubble()
    {
        var lm = LevelManager.Instance;
        randomindex = Random.Range(0, 5);
        var kinds = BubbleKinds.Instance;
        for (var k = 0; k < lm.gemSpawnChance.Count; k++)
        {
            var e = lm.gemSpawnChance[k];
            var kind = kinds.Find(e.key);
            if (kind is { type: >= 1 and <= 5 }) lm.gemSpawnChance[k] = e with { key = Letters[Rotate(kind.type) - 1] };
        }
        foreach (var d in lm.LTbubble) SpawnerInitData(d, false);
        foreach (var d in lm.LTsub)
            if (IsValidPos(d.row, d.col) && BubbleArray[d.row, d.col]?.GetComponent<BubbleObj>() is { } b) b.InitTop(d);
        foreach (var d in lm.Lqvsub) SpawnerInitDataFly(d, false);
        foreach (var d in lm.LTDown)
            if (IsValidPos(d.row, d.col) && BubbleArray[d.row, d.col]?.GetComponent<BubbleObj>() is { } b) b.InitDown(d);
    }

    /// <summary>Makes one board bubble from a level record, resolving "@" and the colour rotation.</summary>
    public void SpawnerInitData(BUBBLEDATA data, bool bBoss)
    {
        var marker = GetSquare(data.row, data.col);
        var go = createBall(marker.transform.position);
        BubbleArray[data.row, data.col] = go;
        var lm = LevelManager.Instance;
        data.key = ResolveKey(data.key, lm);
        go.GetComponent<BubbleObj>()!.InitData(data, false, lm.bBossHuang);
    }

    private string ResolveKey(string key, LevelManager lm)
    {
        if (key == "@") return lm.gemSpawnChance[Random.Range(0, lm.gemSpawnChance.Count)].key;
        var kind = BubbleKinds.Instance.Find(key);
        if (kind is not { type: >= 1 and <= 5 }) return key;
        foreach (var (lo, hi, keys) in Families)
            if (kind.img >= lo && kind.img <= hi) return keys[Rotate(kind.type) - 1];
        return key;
    }

    /// <summary>
    /// Every key the colour rotation can turn <paramref name="key"/> into (the key itself for kinds
    /// it leaves alone); "@" and the spawn list draw from the plain letters.
    /// </summary>
    internal static IEnumerable<string> RotationKeys(string key, bool spawnEntry)
    {
        var kind = BubbleKinds.Instance.Find(key);
        if (key == "@" || (spawnEntry && kind is { type: >= 1 and <= 5 })) return Letters;
        if (kind is not { type: >= 1 and <= 5 }) return [key];
        foreach (var (lo, hi, keys) in Families)
            if (kind.img >= lo && kind.img <= hi) return keys;
        return [key];
    }

    /// <summary>Makes the moving elf of a moving-board level (not entered in the grid).</summary>
    public void SpawnerInitDataFly(BUBBLEDATA data, bool bBoss)
    {
        var marker = GetSquare(data.row, data.col);
        var go = createBallFly(marker.transform.position);
        BubbleFlyObj = go;
        data.key = "QV";
        go.GetComponent<BubbleObj>()!.InitDataFly(data);
    }

    /// <summary>The rotated plain letter of a scripted colour number.</summary>
    public string GetKey(int index)
    {
        var v = randomindex + index;
        if (v >= 6) v -= 5;
        return v switch { 2 => "B", 3 => "C", 4 => "D", 5 => "E", _ => "A" };
    }

    private readonly List<BubbleObj> changeBuffer = new();

    private ColourDealer? dealer;
    private ColourDealer Dealer => dealer ??= new ColourDealer(this);

    /// <summary>Rebuilds the spawn-list colours still present on the board.</summary>
    public void GetBubbleShow() => Dealer.Show();

    /// <summary>Alias kept for callers that ask for the first step of a re-key.</summary>
    public void GetBubbleRandomKeyStep1() => GetBubbleShow();

    /// <summary>Rebuilds the colours of the lowest twelve rows, one entry per matching bubble.</summary>
    public void GetBubbleShow1() => Dealer.LowShow();

    /// <summary>The next colour dealt to the shooter.</summary>
    public string GetBubbleRandomKey() => GetBubbleRandomKey1();

    /// <summary>Deals a colour: in proportion to the lowest bubbles, never three times in a row when another is present.</summary>
    public string GetBubbleRandomKey1() => Dealer.Deal();

    /// <summary>The next key ("A1".."E1") of a colour-changing bubble whose current key is <paramref name="_key"/>.</summary>
    public string GetBubbleRandomKeyStep2(string _key) => Dealer.NextChangerKey(_key);

    /// <summary>After a shot: colour changers re-key, doors toggle, gauges redraw, shooter colours stay on the board.</summary>
    public void ChangeRandom(bool opendoor)
    {
        GetBubbleShow();
        // A copy, since re-keying may swap a cell's bubble while the walk runs.
        changeBuffer.Clear();
        foreach (var b in BoardBubbles()) changeBuffer.Add(b);
        foreach (var b in changeBuffer)
        {
            if (b.mBubbleData.key.Length == 0) continue;
            b.Behaviours.AfterShot(b);
            foreach (var overlay in b.Registry.Overlays) overlay.AfterShot(b, opendoor);
        }
        GetBubbleShow();
        foreach (var ready in new[] { ready_1, ready_2, ready_3 })
        {
            if (ready?.GetComponent<BubbleObj>() is not { } rb) continue;
            if (!gameBubbleShow.Any(s => s.key == rb.mBubbleData.key)) rb.ReadyBubbleChange();
        }
    }
}
