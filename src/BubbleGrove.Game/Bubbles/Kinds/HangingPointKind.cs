namespace BubbleGrove.Game.Bubbles;

/// <summary>Hanging point: holds the loose bubbles connected to it; bursts when a shot lands beside it, leaving the combo alone.</summary>
internal sealed class HangingPointKind : BubbleBehaviour
{
    public override bool ReactsBeforeType => true;

    public override bool HoldsLooseBubbles => true;

    public override bool OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around)
    {
        self.RemoveBubble(false, 0, false, true);
        removal.marks.hangingPoint = true;
        removal.marks.reaction = true;
        return true;
    }
}
