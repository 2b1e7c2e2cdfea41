namespace BubbleGrove.Game.Bubbles;

public sealed partial class RemoveController
{
    /// <summary>A boss turn is running (the shooter waits).</summary>
    public bool bBoss3Change => BossTurn.Instance?.bBoss3Change ?? false;

    /// <summary>Starts the moving elf's stepping loop (only the first call has an effect).</summary>
    public void MoveNextBubble() => ElfSteps.Instance?.MoveNextBubble();

    /// <summary>The cell the moving elf climbs to next, or (−1, −1).</summary>
    public (int row, int col) FindOverPos(BubbleObj b) => ElfSteps.Instance?.FindOverPos(b) ?? (-1, -1);
}
