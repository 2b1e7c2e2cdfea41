using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The boss: never bursts while the level is on; a power that reaches it hurts it by 5, a plain
/// burst beside it by 2 (once per bursting bubble, however many of its cells that bubble touches).
/// </summary>
internal sealed class BossKind : BubbleBehaviour
{
    // The last bubble whose burst hurt the boss; a bubble touching two of the boss's cells hurts it once.
    private BubbleObj? lastBurst;

    // The boss's figure on its glow; the board keeps it to play the boss's moves.
    public override void OnCreate(BubbleObj bubble)
    {
        bubble.b_BossHuangChong = true;
        var glow = BubbleFx.Create("snail_bglight", bubble.transform, Vector3.Zero);
        if (glow.GetComponent<SpriteRenderer>() is { } halo) halo.sortingOrder = -1;
        var boss = bubble.AddFigure("fx_BossHuangChong", new Vector3(-0.071f, -0.491f, 0), null);
        if (BubbleBoard.Current is { } board) board.Bossobj = boss;
        FigureAnimations.SwitchAniMax(boss, "idle", true);
    }

    public override void OnNeighbourBurst(BubbleObj self, BubbleObj burst)
    {
        if (ReferenceEquals(lastBurst, burst)) return;
        lastBurst = burst;
        Hit(self, 2);
    }

    private static void Hit(BubbleObj self, int hp)
    {
        LevelContext.Current.OnBossHit(hp, self.gameObject);
        FigureAnimations.SwitchAniMax(BubbleBoard.Current?.Bossobj, "hit", true);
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
