using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Spiky: destroys a shot that lands beside it, and the air bubbles around that shot.</summary>
internal sealed class SpikyKind : BubbleBehaviour
{
    public override bool ReactsBeforeType => true;

    public override bool OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around)
    {
        foreach (var g in around)
            if (g.Behaviours.PoppedBySpikes) g.RemoveBubble(false, 0, false, true);
        if (!shot.isRemove)
        {
            shot.isRemoveByTiechi = true;
            shot.RemoveBubble(false, 0, false, true);
        }
        GameAudio.PlaySound("b_spikey");
        return true;
    }
}
