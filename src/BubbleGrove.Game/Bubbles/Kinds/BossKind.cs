using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The boss: never bursts while the level is on; a power that reaches it hurts it by 5, a plain
/// burst beside it by 2 (once per bursting bubble, however many of its cells that bubble touches).
/// </summary>
internal sealed class BossKind : BubbleBehaviour
{
    // The last bubble whose burst hurt the boss; a bubble touching two of the boss's cells hurts it once.
    private BubbleObj? lastBurst;

    public override void OnNeighbourBurst(BubbleObj self, BubbleObj burst)
    {
        if (ReferenceEquals(lastBurst, burst)) return;
        lastBurst = burst;
        Hit(self, 2);
    }

    private static void Hit(BubbleObj self, int hp)
    {
        LevelContext.Current.OnBossHit(hp, self.gameObject);
        FigureAnimations.SwitchAniMax(BubbleSpawner.Instance?.Bossobj, "hit", true);
    }

    public override bool AllowsBurst(BubbleObj self, bool byPower)
    {
        if (LevelContext.Current.Won)
        {
            GameAudio.PlaySound("sfx_snails_scared");
            return true;
        }
        if (byPower) Hit(self, 5);
        return false;
    }
}
