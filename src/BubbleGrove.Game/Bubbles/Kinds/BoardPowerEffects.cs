using System.Collections;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The game's power effects: the blasts of fire, ice, lightning, wood, laser and bomb with their
/// combinations, the ice booster's frozen shots and the magic elf's sweep.
/// </summary>
internal sealed class BoardPowerEffects : PowerEffects
{
    private readonly PowerBlasts blasts = new();
    private readonly PowerShots shots = new();

    // Bubbles whose blast plays its own animation and removes them when it is placed.
    private readonly HashSet<BubbleObj> blasting = new(ReferenceEqualityComparer.Instance);

    /// <summary>Longest a blasting bubble is waited for before it is popped like any other.</summary>
    private const float Patience = 8f;

    public override bool Shot(RemoveController removal, BubbleObj shot) => shots.Shot(removal, shot);

    public override void MagicSweep(RemoveController removal, BubbleObj shot, string mkey) => shots.MagicSweep(removal, shot, mkey);

    public override void OnBurstStart(BubbleObj bubble)
    {
        // The magic elf's sweep dimmed the board; its bubbles light it again as they go.
        if (bubble.isRemoveByJingling) bubble.ReturnYaping();
        if (blasts.checkSkill(bubble)) blasting.Add(bubble);
    }

    // A bubble a blast takes is worth 250 (the bomb and the magic elf's sweep give the plain 10).
    public override int BurstPoints(BubbleObj b, int multiplier)
    {
        var byPower = b.isRemoveByShangdian || b.isRemoveByMuQiu || b.isRemoveByBing || b.isRemoveByHuo || b.isRemoveBy3he || b.isRemoveBy4he;
        return (byPower ? 250 : 10) * multiplier;
    }

    // The three powers' mark plays on each bubble they take before it bursts.
    public override IEnumerator? BeforeKindWait(BubbleObj b) => b.isRemoveBy3he ? ThreeMark(b) : null;

    // The four powers' sweep shrinks each bubble it takes under its mark.
    public override IEnumerator? AfterKindWait(BubbleObj b) => b.isRemoveBy4he ? FourMark(b) : null;

    public override bool PopsLate(BubbleObj b) => b.isRemoveByShangdian || b.isRemoveByMuQiu || b.isRemoveByJingling || b.isRemoveByzhadan;

    // Wood pops its own way; lightning and the magic elf sound for their bubbles themselves (a
    // spike's victim keeps its own sound).
    public override bool Pop(BubbleObj b)
    {
        if (b.isRemoveByMuQiu)
        {
            b.PlayPop("fx_muqiu_remove", 0.733f, b.isRemoveByDBHUO || b.isRemoveByShangdian ? null : "b_boom");
            return true;
        }
        if (b.isRemoveByTiechi || !(b.isRemoveByJingling || b.isRemoveByShangdian)) return false;
        b.PlayPop("fx_pop", 0.6f, null);
        return true;
    }

    private static IEnumerator ThreeMark(BubbleObj b)
    {
        b.PlayFX("fx_3skill_ball", b.skill3heTime, false, 0);
        yield return Wait.Seconds(b.skill3heTime);
    }

    private static IEnumerator FourMark(BubbleObj b)
    {
        b.transform.ScaleTo(0, BubbleObj.ShrinkTime).SetDelay(1f);
        BubbleEffects.Play(b, "fx_4skill_ball", b.skill4heTime, false, 1f, EffectPlace.BehindBubble);
        yield return Wait.Seconds(b.skill4heTime + 1f);
    }

    public override IEnumerator Burst(BubbleBurst burst)
    {
        var b = burst.Bubble;
        if (!blasting.Remove(b)) return base.Burst(burst);
        return UntilGone(b);
    }

    private static IEnumerator UntilGone(BubbleObj b)
    {
        var waited = 0f;
        while (!b.IsDestroyed && waited < Patience)
        {
            waited += Engine.Timing.Time.deltaTime;
            yield return null;
        }
        if (!b.IsDestroyed) Engine.Core.GameObject.Destroy(b.gameObject);
    }

    public override float AnchorY() => Camera.main?.transform.position.Y ?? 0;
}
