namespace BubbleGrove.Game.Bubbles;

/// <summary>Fragile: shots pass through it, and it bursts when a shot lands beside it.</summary>
internal sealed class FragileKind : BubbleBehaviour
{
    public override bool ReactsBeforeType => true;

    public override bool LetsShotsThrough => true;

    public override bool OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around)
    {
        self.RemoveBubble(false, 0, false, true);
        return true;
    }
}
