using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Game.Bubbles;

/// <summary>What one neighbour reaction of a shot did to the shot's bookkeeping.</summary>
public struct ShotMarks
{
    /// <summary>Something reacted, so an empty group is no miss.</summary>
    public bool reaction;

    /// <summary>A hanging point was hit: the combo is left alone.</summary>
    public bool hangingPoint;

    /// <summary>Highest y of the bursts that need the camera to pan up first (null when none).</summary>
    public float? cameraY;
}

/// <summary>
/// Resolves a shot once the fired bubble has snapped: the group of its kind bursts in waves, the
/// special bubbles beside it react, the combo moves on; afterwards the per-frame poll cuts loose
/// whatever no longer hangs from the top or a hanging point.
/// </summary>
public sealed partial class RemoveController : Component
{
    private static readonly SceneSlot<RemoveController> instance = new();
    private static readonly HostSlot<bool> whileTrue = new(false);

    /// <summary>The removal step of the running level scene, or null.</summary>
    public static RemoveController? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>The moving elf's stepping mode (moving-board levels).</summary>
    public static bool bwhileturestart { get => whileTrue.Value; set => whileTrue.Value = value; }

    public bool isFallBubble, isFallBubbleCheck;
    public float skillRemoveTime;
    public int shootIndex;
    public bool bMoveNextBubble = true, binit = true, bBoss3Change;

    /// <summary>The marks of the shot being resolved.</summary>
    public ShotMarks marks;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Instance = this;
        bwhileturestart = false;
        if (MapMoveSpawner.Instance is { } scroll) scroll.FallCheckAllowed += () => isFallBubbleCheck = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The combo multiplier: 1 for a combo of 0 to 4, 2 for 5 to 9, 3 from 10.</summary>
    public static int ComboMultiplier(int combo) => combo >= 10 ? 3 : combo >= 5 ? 2 : 1;

    /// <summary>Resolves the shot whose bubble has just snapped; <paramref name="mkey"/> is the magic elf's colour.</summary>
    public void CheckRemove(GameObject bubble, string mkey)
    {
        var board = BubbleSpawner.Instance;
        var s = bubble.GetComponent<BubbleObj>();
        if (board == null || s == null) return;
        board.isCheckMove = true;
        board.checkMove();
        skillRemoveTime = 0;
        marks = default;

        if (s.skillhuo || s.skillmu || s.skilldian || s.skillbing || s.skillbbb || s.skillzhadan)
        {
            if (s.Registry.Powers.Shot(this, s)) return;
            marks.reaction = true;
        }
        s.Behaviours.OnLanded(this, s, mkey);

        var group = findClearBubble(s);
        var members = new List<BubbleObj>(group.Count);
        foreach (var cell in group)
            if (board.BubbleAt((int)cell.X, (int)cell.Y) is { } m)
            {
                m.isReadyRemove = true;
                members.Add(m);
            }

        React(board, s);
        Feedback(s, members);
        GroupBurstsBeside(board, members);

        foreach (var m in members) m.RemoveBubble(false, 0, false, true);

        if (marks.cameraY is { } y && MapMoveSpawner.Instance is { } scroll) scroll.MoveCamera(y);
        else isFallBubbleCheck = true;

        shootIndex++;
        DataManager.Instance.bPlayzhizhuOne = true;
        ShotResolved?.Invoke();
    }

    /// <summary>Raised at the end of every shot's resolution (not for the ice booster's frozen shots).</summary>
    public event Action? ShotResolved;

    /// <summary>The shot bubble bursts (back on its cell centre first) unless it already is.</summary>
    public void ShotBursts(BubbleObj s, float delay)
    {
        if (s.isRemove) return;
        s.ResetPos();
        s.RemoveBubble(false, delay, false, true);
    }

    /// <summary>
    /// Delay before a burst at height <paramref name="y"/>: 0 when it is on screen, otherwise the
    /// camera's travel time, remembering that the camera must pan up to show it.
    /// </summary>
    public float CameraDelay(float y)
    {
        var scroll = MapMoveSpawner.Instance;
        var cam = scroll?.cameraTransform ?? Camera.main?.transform;
        if (scroll == null || cam == null || y <= cam.position.Y + 6) return 0;
        var delay = scroll.GetTime(y);
        marks.cameraY = Math.Max(marks.cameraY ?? float.MinValue, y);
        skillRemoveTime = Math.Max(skillRemoveTime, delay);
        return delay;
    }

    private void React(BubbleSpawner board, BubbleObj s)
    {
        var around = new List<BubbleObj>(6);
        foreach (var c in BubbleSpawner.GetAround(s.mBubbleData.row, s.mBubbleData.col))
            if (board.BubbleAt((int)c.X, (int)c.Y) is { } n) around.Add(n);
        foreach (var n in around)
        {
            if (n.isCheck || n.gameObject.IsDestroyed) continue;
            foreach (var overlay in n.Registry.Overlays) overlay.OnHit(n);
            n.Behaviours.OnHit(this, s, n, around);
        }
    }

    private void Feedback(BubbleObj s, List<BubbleObj> group)
    {
        var level = LevelContext.Current;
        var combined = (s.skillhuo ? 1 : 0) + (s.skillmu ? 1 : 0) + (s.skilldian ? 1 : 0) + (s.skillbing ? 1 : 0);
        var p = 10 * ComboMultiplier(BubbleSpawner.Combo);
        var n = group.Count;
        var textPos = new Vector3(s.transform.position.X >= 0 ? 176 : -176, -80, 0);
        if (combined >= 3)
        {
            GameAudio.PlaySound("combo1");
            level.OnTextShown(combined == 3 ? 5 : 6, Vector3.Zero, 0);
            level.OnCharacterCue(LevelContext.FaultCue, true);
        }
        else if (n >= 7)
        {
            GameAudio.PlaySound("combo1");
            foreach (var m in group)
                if (m.mType < 6) m.isAddScore = false;
            level.OnTextShown(n >= 17 ? 8 : 7, textPos, n * p);
            if (n >= 17) level.OnCharacterCue(LevelContext.LivelyCue, false);
            else level.OnCharacterCue(LevelContext.CheerCue, true);
            level.OnCharacterCue(LevelContext.FaultCue, true);
        }
        else
        {
            level.OnCharacterCue(LevelContext.CheerCue, true);
            if (n == 0 && combined == 0 && !marks.reaction && !s.skillzhadan)
            {
                level.OnCharacterCue(LevelContext.FaultCue, false);
                GameAudio.PlaySound("b_hit_no_match");
            }
            else
            {
                level.OnCharacterCue(LevelContext.FaultCue, true);
            }
        }

        var elves = 0;
        foreach (var m in group)
            if (m.mType < BubbleTypes.FirstNonPlain && m.Behaviours.FreesElf) elves++;
        if (elves >= 3)
        {
            GameAudio.PlaySound("combo1");
            level.OnTextShown(elves >= 6 ? 4 : 3, Vector3.Zero, 0);
        }

        if (n == 0)
        {
            if (!marks.reaction)
            {
                GameAudio.PlaySound("b_hit_no_match");
                BubbleSpawner.Combo = 0;
                BubbleSpawner.NoKill++;
            }
        }
        else if (!marks.hangingPoint)
        {
            BubbleSpawner.Combo++;
            BubbleSpawner.NoKill = 0;
        }
        level.OnComboChanged(BubbleSpawner.Combo);
        BubbleSpawner.Instance?.SetBubbleCheck();
    }

    // Plain bubbles of the group tell the bubbles beside them (mirrors take their colour).
    private static void GroupBurstsBeside(BubbleSpawner board, List<BubbleObj> group)
    {
        foreach (var b in group)
        {
            if (!BubbleTypes.IsPlain(b.mType)) continue;
            foreach (var c in BubbleSpawner.GetAround(b.mBubbleData.row, b.mBubbleData.col))
                if (board.BubbleAt((int)c.X, (int)c.Y) is { isCheck: false } n) n.Behaviours.OnGroupBurstBeside(n, b);
        }
    }

    /// <summary>The group to burst: the bubble's group when it has at least 3 cells, else empty.</summary>
    public List<Vector2> findClearBubble(BubbleObj pReadyBubble)
    {
        var list = findSameBubble(pReadyBubble);
        if (list.Count < 3) list.Clear();
        return list;
    }

    /// <summary>The connected group of the bubble's kind (its cell first), each member stamped with its distance layer.</summary>
    public List<Vector2> findSameBubble(BubbleObj pReadyBubble)
    {
        var list = new List<Vector2> { new(pReadyBubble.mBubbleData.row, pReadyBubble.mBubbleData.col) };
        var board = BubbleSpawner.Instance;
        if (board == null || !BubbleSpawner.IsValidPos(pReadyBubble.mBubbleData.row, pReadyBubble.mBubbleData.col)) return list;
        var seen = NewStamp();
        seen[pReadyBubble.mBubbleData.row, pReadyBubble.mBubbleData.col] = stamp;
        var layer = 0;
        var from = 0;
        // Cells of earlier layers have no unaccepted neighbour left, so each pass only needs to
        // walk the newest layer; the acceptance order is the same as walking the whole list.
        while (true)
        {
            var to = list.Count;
            var accepted = Accept(board, list, from, to, pReadyBubble.mType, seen);
            if (accepted == 0) break;
            layer++;
            for (var k = to; k < list.Count; k++)
                board.BubbleAt((int)list[k].X, (int)list[k].Y)!.iRemoveIndex = layer;
            from = to;
        }
        return list;
    }

    /// <summary>Cells touching <paramref name="_list"/>, not in it, whose bubble can join a group of kind <paramref name="mType"/>.</summary>
    public List<Vector2> GetSameBubble(List<Vector2> _list, int mType)
    {
        var board = BubbleSpawner.Instance;
        var result = new List<Vector2>();
        if (board == null) return result;
        var seen = NewStamp();
        foreach (var c in _list)
            if (BubbleSpawner.IsValidPos((int)c.X, (int)c.Y)) seen[(int)c.X, (int)c.Y] = stamp;
        var work = new List<Vector2>(_list);
        Accept(board, work, 0, work.Count, mType, seen);
        for (var k = _list.Count; k < work.Count; k++) result.Add(work[k]);
        return result;
    }

    private static int Accept(BubbleSpawner board, List<Vector2> list, int from, int to, int mType, int[,] seen)
    {
        var added = 0;
        for (var i = from; i < to; i++)
        {
            var row = (int)list[i].X;
            var col = (int)list[i].Y;
            var d = row % 2 == 1 ? col + 1 : col - 1;
            added += Try(board, list, row, col - 1, mType, seen) + Try(board, list, row, col + 1, mType, seen)
                   + Try(board, list, row - 1, col, mType, seen) + Try(board, list, row + 1, col, mType, seen)
                   + Try(board, list, row - 1, d, mType, seen) + Try(board, list, row + 1, d, mType, seen);
        }
        return added;
    }

    private static int Try(BubbleSpawner board, List<Vector2> list, int r, int c, int mType, int[,] seen)
    {
        if (!BubbleSpawner.IsValidPos(r, c) || seen[r, c] == stamp) return 0;
        var b = board.BubbleAt(r, c);
        if (b == null || !CanJoin(b, mType)) return 0;
        seen[r, c] = stamp;
        list.Add(new Vector2(r, c));
        return 1;
    }

    /// <summary>A bubble joins a group of its own kind unless an overlay keeps it out (chain, web, closed door).</summary>
    public static bool CanJoin(BubbleObj b, int mType) => b.mType == mType && !b.Registry.BlocksGroup(b);

    // One stamp grid per thread of play: a fresh stamp marks cells without clearing the grid.
    [ThreadStatic] private static int[,]? stampGrid;
    [ThreadStatic] private static int stamp;

    private static int[,] NewStamp()
    {
        stampGrid ??= new int[BubbleSpawner.rows, BubbleSpawner.cols];
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stampGrid);
            stamp = 1;
        }
        return stampGrid;
    }
}
