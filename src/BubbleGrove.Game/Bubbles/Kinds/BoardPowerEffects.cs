using System.Collections;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;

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
        if (blasts.checkSkill(bubble)) blasting.Add(bubble);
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
