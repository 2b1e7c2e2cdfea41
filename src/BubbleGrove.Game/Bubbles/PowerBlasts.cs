using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// What the powers a bursting bubble carries do to the board: fire, ice, lightning, wood, laser
/// and bomb, their two-, three- and four-power combinations, and the sweep of the magic elf.
/// Each effect takes its victims with their delays and plays its own animation for its length.
/// </summary>
public sealed class PowerBlasts
{
    /// <summary>Lengths of the single effects' animations (and how long the board waits for them).</summary>
    public const float FireTime = 1.52f, IceTime = 1.44f, ZapTime = 0.733f, WoodTime = 1.2f, LaserTime = 1.16f, BombTime = 0.6f;

    /// <summary>Lengths of the combinations' sweeps.</summary>
    public const float ThreeSweepTime = 1.567f, ThreeSecondSweepTime = 1.667f, FourSweepTime = 7f;

    private enum Power { Fire, Ice, Lightning, Wood }

    /// <summary>Runs the power of a bursting bubble; true when an effect took it over (and will destroy it).</summary>
    public bool checkSkill(BubbleObj b)
    {
        var a = b.Kind.attributes;
        if (b.skillzhadan)
        {
            if (a != (int)Attr.Bomb) return false;
            RemoveZhadan(b, destroy: true);
            return true;
        }
        // Asked for every bursting bubble, so the carried powers are gathered without allocating.
        Span<Power> flags = stackalloc Power[4];
        var count = 0;
        if (b.skillhuo) flags[count++] = Power.Fire;
        if (b.skillmu) flags[count++] = Power.Wood;
        if (b.skilldian) flags[count++] = Power.Lightning;
        if (b.skillbing) flags[count++] = Power.Ice;
        switch (count)
        {
            case 0:
                switch (a)
                {
                    case (int)Attr.Fire: RemoveHuo(b, true); return true;
                    case (int)Attr.Lightning: RemoveShandian(b, true); return true;
                    case (int)Attr.Ice: RemoveBing(b, true); return true;
                    case (int)Attr.Wood: RemoveMu(b, true); return true;
                    case (int)Attr.Laser: RemoveBongbongbong(b, true); return true;
                    default: return false;
                }
            case 1:
                if (a != OwnCode(flags[0])) return false;
                Run(b, flags[0], true);
                return true;
            case 2:
                Later(() => UserManager.Instance.SetPassTask("Gang2Skill", 1));
                scaleFX(b);
                Pair(b, flags[0], flags[1]);
                return true;
            case 3:
                Later(() => UserManager.Instance.SetPassTask("Gang2Skill", 1));
                Three(b);
                return true;
            default:
                Later(() =>
                {
                    UserManager.Instance.SetPassTask("Gang2Skill", 1);
                    UserManager.Instance.SetPassTask("Gang4Skill", 1);
                    UserManager.Instance.SetPassTask1("Skill4", 1);
                });
                Four(b);
                return true;
        }
    }

    private static int OwnCode(Power p) => p switch
    {
        Power.Fire => (int)Attr.Fire, Power.Wood => (int)Attr.Wood, Power.Lightning => (int)Attr.Lightning, _ => (int)Attr.Ice,
    };

    private void Run(BubbleObj b, Power p, bool destroy)
    {
        switch (p)
        {
            case Power.Fire: RemoveHuo(b, destroy); break;
            case Power.Ice: RemoveBing(b, destroy); break;
            case Power.Lightning: RemoveShandian(b, destroy); break;
            default: RemoveMu(b, destroy); break;
        }
    }

    private static float Length(Power p) => p switch { Power.Fire => FireTime, Power.Ice => IceTime, Power.Lightning => ZapTime, _ => WoodTime };

    // Two powers: the first (by the fixed order fire, ice, lightning, wood) plays, then the second
    // once the first's animation is over; fire and ice together only burn.
    private void Pair(BubbleObj b, Power x, Power y)
    {
        var (first, second) = Order(x) <= Order(y) ? (x, y) : (y, x);
        if (first == Power.Fire && second == Power.Ice)
        {
            SetDelay(FireTime);
            RemoveHuo(b, true);
            return;
        }
        var wait = Length(first);
        var total = wait + Length(second);
        Run(b, first, false);
        SetDelay(total);
        Runner(b).StartCoroutine(After(wait, b, () =>
        {
            Run(b, second, true);
            // The board waits for the whole pair, not only the second effect.
            SetDelay(total);
        }));
    }

    private static int Order(Power p) => p switch { Power.Fire => 0, Power.Ice => 1, Power.Lightning => 2, _ => 3 };

    private static IEnumerator After(float seconds, BubbleObj b, Action act)
    {
        yield return Wait.Seconds(seconds);
        if (!b.IsDestroyed) act();
    }

    // The task store writes to disk; the count lands a frame later so the blast itself stays quick.
    private static void Later(Action write)
    {
        if (BubbleBoard.Current is { } board) board.StartCoroutine(NextFrame(write));
        else write();
    }

    private static IEnumerator NextFrame(Action write)
    {
        yield return null;
        write();
    }

    /// <summary>Fire: ring 1 after 0.5 s, ring 2 after 0.7 s.</summary>
    public void RemoveHuo(BubbleObj b, bool destroy)
    {
        SetDelay(FireTime);
        var hit = new BossMark();
        var board = BubbleBoard.Current;
        if (board != null)
        {
            int r = b.mBubbleData.row, c = b.mBubbleData.col;
            foreach (var (rr, cc) in PowerArea.Ring1(r, c))
            {
                // Taken twice: the second call can still reach a boss the first did not.
                Take(board, rr, cc, 0.5f, v => v.isRemoveByHuo = true, hit);
                Take(board, rr, cc, 0.5f, v => v.isRemoveByHuo = true, hit);
            }
            foreach (var (rr, cc) in PowerArea.Ring2(r, c)) Take(board, rr, cc, 0.7f, v => v.isRemoveByHuo = true, hit);
        }
        GameAudio.PlaySound("b_fire");
        b.PlayFX("fx_fire_remove", FireTime, destroy, 0);
    }

    /// <summary>Ice: ring 1 (not the bubbles chosen for the current group) after 0.7 s.</summary>
    public void RemoveBing(BubbleObj b, bool destroy)
    {
        SetDelay(IceTime);
        var hit = new BossMark();
        if (BubbleBoard.Current is { } board)
            foreach (var (rr, cc) in PowerArea.Ring1(b.mBubbleData.row, b.mBubbleData.col))
                if (board.BubbleAt(rr, cc) is { isReadyRemove: false })
                    Take(board, rr, cc, 0.7f, v => v.isRemoveByBing = true, hit);
        GameAudio.PlaySound("b_bingshuang");
        b.PlayFX("fx_ice_remove", IceTime, destroy, 0);
    }

    /// <summary>Lightning: every cell of its row after 0.5 s.</summary>
    public void RemoveShandian(BubbleObj b, bool destroy)
    {
        SetDelay(ZapTime);
        var hit = new BossMark();
        if (BubbleBoard.Current is { } board)
            foreach (var (rr, cc) in PowerArea.Row(b.mBubbleData.row)) Take(board, rr, cc, 0.5f, v => v.isRemoveByShangdian = true, hit);
        GameAudio.PlaySound("b_lightning");
        BubbleEffects.Play(b, "fx_zap_remove", ZapTime, destroy, 0, EffectPlace.AcrossRow);
    }

    /// <summary>Wood: five rows up its column, 0.2 s later for each row; it hurts a boss once per wood bubble.</summary>
    public void RemoveMu(BubbleObj b, bool destroy)
    {
        SetDelay(WoodTime);
        if (BubbleBoard.Current is { } board)
            foreach (var (rr, cc, k) in PowerArea.WoodColumn(b.mBubbleData.row, b.mBubbleData.col)) RemoveBoss5mu(b, board, rr, cc, 0.2f * k);
        if (RemoveController.Instance is { } rc) rc.isFallBubbleCheck = true;
        GameAudio.PlaySound("b_wood");
        b.PlayFX("fx_wood_remove", WoodTime, destroy, 0);
    }

    /// <summary>Wood's removal of one bubble; the first boss cell it reaches is hurt, once per wood bubble.</summary>
    public void RemoveBoss5mu(BubbleObj wood, IBubbleBoard board, int r, int c, float delay)
    {
        if (board.BubbleAt(r, c) is not { isRemove: false } v) return;
        v.isRemoveByMuQiu = true;
        var bskill = false;
        if (v.mBubbleData.key == BubbleKeys.Boss && wood.bmuBoss5)
        {
            wood.bmuBoss5 = false;
            bskill = true;
        }
        v.RemoveBubble(false, delay, bskill, true);
    }

    /// <summary>Laser: ring 1 after 0.2 s, with one shake of the camera.</summary>
    public void RemoveBongbongbong(BubbleObj b, bool destroy)
    {
        SetDelay(LaserTime);
        var hit = new BossMark();
        if (BubbleBoard.Current is { } board)
            foreach (var (rr, cc) in PowerArea.Ring1(b.mBubbleData.row, b.mBubbleData.col)) Take(board, rr, cc, 0.2f, v => v.isRemoveBybbb = true, hit);
        CameraShake.ShakeMain(new Vector3(0.1f, 0.3f, 0), 55, 0.6f);
        GameAudio.PlaySound("sfx_laser");
        b.PlayFX("fx_fire_removejiguang", LaserTime, destroy, 0);
    }

    /// <summary>Bomb: ring 1 after 0.5 s; each victim but the boss is worth 250 × the multiplier at once.</summary>
    public void RemoveZhadan(BubbleObj b, bool destroy)
    {
        SetDelay(BombTime);
        var hit = new BossMark();
        var points = 250 * RemoveController.ComboMultiplier(ShotStreak.Combo);
        if (BubbleBoard.Current is { } board)
            foreach (var (rr, cc) in PowerArea.Ring1(b.mBubbleData.row, b.mBubbleData.col))
            {
                if (board.BubbleAt(rr, cc) is not { isRemove: false } v) continue;
                if (v.mBubbleData.key != BubbleKeys.Boss)
                {
                    v.AddScore(points);
                    v.isAddScore = false;
                }
                Take(board, rr, cc, 0.5f, x => x.isRemoveByzhadan = true, hit);
            }
        GameAudio.PlaySound("item_boom");
        b.PlayFX("fx_bomb_remove", BombTime, destroy, 0);
    }

    // Three powers: the seven rows around the bubble, its own row and those below first.
    private void Three(BubbleObj b)
    {
        GameAudio.PlaySound("skill_super_1");
        SetDelay(2.1f);
        scaleFX(b);
        BubbleEffects.Play(b, "fx_3skill_bg", b.skill3hebgTime, false, 0, EffectPlace.PowerAnchor);
        BubbleEffects.Play(b, "fx_3skill_remove", ThreeSweepTime, false, 0);
        Runner(b).StartCoroutine(ShrinkUnderSweep(b));
        var hit = new BossMark();
        if (BubbleBoard.Current is { } board)
        {
            foreach (var row in PowerArea.ThreeRows(b.mBubbleData.row))
                foreach (var (rr, cc) in PowerArea.Row(row)) Take(board, rr, cc, 0.5f, v => v.isRemoveBy3he = true, hit);
            board.StartCoroutine(ThreeSecondSweep(b, board));
        }
    }

    // The bubble that made the sweep shrinks under it once the sweep has passed (timed from
    // when its sweep effect is placed).
    private static IEnumerator ShrinkUnderSweep(BubbleObj b)
    {
        yield return Wait.Seconds(BubbleEffects.PlacedDelay);
        yield return Wait.Seconds(BubbleEffects.PlacedDelay);
        if (b.gameObject.IsDestroyed) yield break;
        b.transform.ScaleTo(0, BubbleObj.ShrinkTime).SetDelay(b.skill3heTime + 0.5f);
    }

    private static IEnumerator ThreeSecondSweep(BubbleObj b, IBubbleBoard board)
    {
        yield return Wait.Seconds(b.skill3heTime + 0.5f);
        if (b.IsDestroyed) yield break;
        var y = BoardGeometry.IsValidPos(b.mBubbleData.row, b.mBubbleData.col) ? board.GetSquare(b.mBubbleData.row, b.mBubbleData.col).transform.position.Y : b.transform.position.Y;
        EffectLibrary.Play("fx_3skill_remove2", new Vector3(0, y, -20), board.FXParent, ThreeSecondSweepTime);
        GameObject.Destroy(b.gameObject);
    }

    // Four powers: every row from the lowest bubble up to eleven rows above this one, bottom row first.
    private void Four(BubbleObj b)
    {
        GameAudio.PlaySound("skill_super_2");
        SetDelay(2.5f);
        scaleFX(b);
        BubbleEffects.Play(b, "fx_4skill_remove", FourSweepTime, true, 0, EffectPlace.PowerAnchor);
        if (BubbleBoard.Current is not { } board) return;
        var lowest = -1;
        foreach (var other in board.BoardBubbles())
            if (other != b && other.mBubbleData.row > lowest) lowest = other.mBubbleData.row;
        if (lowest < 0) return;
        var hit = new BossMark();
        var wave = 0;
        foreach (var row in PowerArea.FourRows(lowest, b.mBubbleData.row))
        {
            wave++;
            var w = wave;
            foreach (var (rr, cc) in PowerArea.Row(row))
                Take(board, rr, cc, 0.5f, v =>
                {
                    v.isRemoveBy4he = true;
                    v.iRemoveIndex = w;
                }, hit);
        }
    }

    /// <summary>Hides the bubble and its power overlays at once.</summary>
    public static void scaleFX(BubbleObj b)
    {
        b.render?.SetActive(false);
        foreach (var fx in new[] { b.fx_skillhuo, b.fx_skillmu, b.fx_skilldian, b.fx_skillbing, b.fx_skilljiguang, b.fx_skill_3skill, b.fx_skill_4skill })
            fx?.SetActive(false);
    }

    private sealed class BossMark
    {
        public bool hit;
    }

    // A victim must be on its cell and not bursting; the first boss cell an effect reaches is hurt.
    private static void Take(IBubbleBoard board, int r, int c, float delay, Action<BubbleObj> cause, BossMark boss)
    {
        if (board.BubbleAt(r, c) is not { isRemove: false } v) return;
        cause(v);
        var bskill = false;
        if (v.mBubbleData.key == BubbleKeys.Boss && !boss.hit)
        {
            boss.hit = true;
            bskill = true;
        }
        v.RemoveBubble(false, delay, bskill, true);
    }

    private static void SetDelay(float seconds)
    {
        if (BoardScroll.Current is { } scroll) scroll.delayTime = seconds;
    }

    private static Component Runner(BubbleObj b) => b.Runner;

    /// <summary>The attributes codes of the powers.</summary>
    private enum Attr
    {
        Fire = 10, Lightning = 11, Ice = 12, Wood = 13, Bomb = 20, Laser = 32,
    }
}
