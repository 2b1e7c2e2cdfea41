using System.Collections;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The boss's turn in a boss level, every third shot: it casts ("skill") under a dimmed sky,
/// refills and re-keys its pattern of bubbles and clears away the shots stuck to the board.
/// </summary>
public sealed class BossTurn : Component
{
    /// <summary>Seconds the boss casts before the pattern is rebuilt.</summary>
    public const float CastTime = 1.5f;

    /// <summary>Seconds the turn waits for its shot's board check to start before it goes on without it.</summary>
    public const float CheckStartWait = 0.5f;

    private static readonly SceneSlot<BossTurn> instance = new();

    /// <summary>The boss turn of the running level scene, or null.</summary>
    public static BossTurn? Instance { get => instance.Value; private set => instance.Value = value; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static readonly string[] Plain = [.. BubbleKeys.Plain];
    private static readonly string[] Obstacles = { "F", "G", "H", "I", "J", "K" };
    private static readonly string[] Powers = { BubbleKeys.WoodPower, BubbleKeys.FirePower, BubbleKeys.LightningPower, BubbleKeys.IcePower };

    /// <summary>A boss turn is running.</summary>
    public bool bBoss3Change { get; private set; }

    /// <summary>Raised when the turn dims (true) or lights (false) the game background.</summary>
    public event Action<bool>? SkyDimmed;

    /// <summary>Counts a resolved shot of a boss level; every third one (level not won) starts the turn.</summary>
    public void ShotResolved(bool won)
    {
        if (BubbleLevel.Current is not { bBossHuang: true } lm) return;
        lm.bBossHuang3Change++;
        if (lm.bBossHuang3Change % 3 != 0 || won) return;
        bBoss3Change = true;
        StartCoroutine(IEBossHuangChange3());
    }

    /// <summary>The timed turn: wait for the board's check, cast, rebuild the pattern, clear out the stuck shots.</summary>
    public IEnumerator IEBossHuangChange3()
    {
        var board = BubbleBoard.Current;
        if (board == null)
        {
            bBoss3Change = false;
            yield break;
        }
        yield return Wait.Seconds(0.001f);
        // A shot whose resolution ends late (a power's blast) may have had its check already: the
        // turn then goes on after a short wait instead of waiting for a check no shot will start
        // (the shooter waits for the turn).
        for (var waited = 0f; !board.isCheckMove && waited < CheckStartWait; waited += 0.1f) yield return Wait.Seconds(0.1f);
        while (board.isCheckMove) yield return Wait.Seconds(0.001f);

        bBoss3Change = true;
        SwitchAniMax("skill");
        Dim(true);
        yield return Wait.Seconds(CastTime);
        Dim(false);
        GameAudio.PlaySound("sfx_snails_shield");
        Rebuild(board);
        while (ClearBossOther(board, bossKill: false) > 0) yield return Wait.Seconds(0.1f);
        bBoss3Change = false;
    }

    /// <summary>Refills the pattern's empty cells with a random member of each record's family and re-keys the occupied ones.</summary>
    public static void Rebuild(IBubbleBoard board)
    {
        var first = true;
        foreach (var record in BubbleLevel.Current?.LTbubbleBoss ?? [])
        {
            if (!BoardGeometry.IsValidPos(record.row, record.col)) continue;
            if (board.BubbleAt(record.row, record.col) is { } b)
            {
                Boss3Change(b);
                continue;
            }
            var data = record;
            data.key = FamilyMember(record.key);
            board.SpawnerInitData(data, first);
            first = false;
        }
    }

    /// <summary>A random key of the family of <paramref name="key"/>: any plain colour, any obstacle, any power; other keys stay.</summary>
    public static string FamilyMember(string key)
    {
        var kind = BubbleKinds.Instance.Find(key);
        if (kind is { type: >= 1 and < BubbleTypes.FirstNonPlain }) return Plain[Engine.Core.Random.Range(0, Plain.Length)];
        if (Array.IndexOf(Obstacles, key) >= 0) return Obstacles[Engine.Core.Random.Range(0, Obstacles.Length)];
        if (Array.IndexOf(Powers, key) >= 0) return Powers[Engine.Core.Random.Range(0, Powers.Length)];
        return key;
    }

    /// <summary>Re-keys one bubble of the pattern: another member of its family, or any plain colour for a plain one.</summary>
    public static void Boss3Change(BubbleObj b)
    {
        var key = b.mBubbleData.key;
        if (b.mType is >= 1 and <= 5)
        {
            b.mBubbleData.key = Plain[Engine.Core.Random.Range(0, Plain.Length)];
            b.RefreshKind();
            return;
        }
        var family = Array.IndexOf(Obstacles, key) >= 0 ? Obstacles : Array.IndexOf(Powers, key) >= 0 ? Powers : null;
        if (family == null) return;
        var others = family.Where(k => k != key).ToArray();
        b.ChangeTo(others[Engine.Core.Random.Range(0, others.Length)], true);
    }

    /// <summary>One pass of the clear-out: removes every bubble that was not part of the level's board; returns how many.</summary>
    public static int ClearBossOther(IBubbleBoard board, bool bossKill = true)
    {
        var stuck = new List<BubbleObj>();
        var container = board.BallParent;
        for (var k = 0; k < container.childCount; k++)
            if (container.GetChild(k).gameObject.GetComponent<BubbleObj>() is { BbossInit: false, isRemove: false } b) stuck.Add(b);
        foreach (var b in stuck) b.RemoveBubble(false, 0, false, bossKill);
        return stuck.Count;
    }

    /// <summary>The boss figure plays <paramref name="aniName"/> once and goes back to "idle".</summary>
    public static void SwitchAniMax(string aniName)
    {
        if (BubbleBoard.Current?.Bossobj?.GetComponent<SkeletonAnimation>() is not { } figure) return;
        figure.state.SetAnimation(0, aniName, false);
        figure.state.AddAnimation(0, "idle", true, 0);
    }

    private void Dim(bool dim)
    {
        GameBackground.Dim(dim);
        SkyDimmed?.Invoke(dim);
    }
}
