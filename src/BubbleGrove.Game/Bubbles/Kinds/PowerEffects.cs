using System.Collections;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The power effects of fire, lightning, ice, wood, laser, bomb and the magic elf, shared by the
/// power kinds and by any bubble that carries a power flag. The registry holds one per host
/// (<see cref="BubbleKindRegistry.Powers"/>); a fuller set of effects replaces it by subclassing.
/// Without it a power shot bursts where it lands and a power bubble pops like any other.
/// </summary>
public class PowerEffects
{
    /// <summary>A shot carrying a power flag has settled; true when its resolution ends at once.</summary>
    public virtual bool Shot(RemoveController removal, BubbleObj shot)
    {
        removal.ShotBursts(shot, 0);
        return false;
    }

    /// <summary>The magic elf's sweep of the colour <paramref name="mkey"/>.</summary>
    public virtual void MagicSweep(RemoveController removal, BubbleObj shot, string mkey) { }

    /// <summary>A bubble starts its burst: the powers it carries may act on the board.</summary>
    public virtual void OnBurstStart(BubbleObj bubble) { }

    /// <summary>A bursting bubble's points before its kind has its say: 10 times the multiplier.</summary>
    public virtual int BurstPoints(BubbleObj bubble, int multiplier) => 10 * multiplier;

    /// <summary>What a bubble a power took waits for before its kind's own wait (its mark playing), or null.</summary>
    public virtual IEnumerator? BeforeKindWait(BubbleObj bubble) => null;

    /// <summary>What a bubble a power took waits for after its kind's own wait (its sweep passing), or null.</summary>
    public virtual IEnumerator? AfterKindWait(BubbleObj bubble) => null;

    /// <summary>Whether a bubble bursting after its group still pops, because the power that took it shows it.</summary>
    public virtual bool PopsLate(BubbleObj bubble) => false;

    /// <summary>Pops a plain-bursting bubble in the way of the power that took it; false: it pops as usual.</summary>
    public virtual bool Pop(BubbleObj bubble) => false;

    /// <summary>The burst of a power bubble after its points; it must end with the bubble destroyed.</summary>
    public virtual IEnumerator Burst(BubbleBurst burst)
    {
        yield return burst.Bubble.ShrinkAfter(burst.Wave);
        burst.Bubble.PlayPop("fx_pop", 0.6f, "b_boom");
    }

    /// <summary>Height the combination effects are placed at.</summary>
    public virtual float AnchorY() => Camera.main?.transform.position.Y ?? 0;

    /// <summary>A power bubble's burst: 250 points times the multiplier, then <see cref="Burst"/>.</summary>
    public IEnumerator BurstWithPoints(BubbleBurst burst)
    {
        burst.Bubble.AddScore(250 * burst.Multiplier);
        return Burst(burst);
    }
}
