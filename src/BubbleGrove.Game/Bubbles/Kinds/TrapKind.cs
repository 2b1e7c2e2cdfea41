namespace BubbleGrove.Game.Bubbles;

/// <summary>Trap: bursts together with the shot that lands beside it.</summary>
internal sealed class TrapKind : BubbleBehaviour
{
    public override bool ReactsBeforeType => true;

    public override bool OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around)
    {
        self.RemoveBubble(false, 0, false, true);
        removal.ShotBursts(shot, 0);
        return true;
    }
}
