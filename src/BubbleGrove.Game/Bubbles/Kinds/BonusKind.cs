namespace BubbleGrove.Game.Bubbles;

/// <summary>Bonus bubble: its burst is worth 250 times the combo multiplier.</summary>
internal sealed class BonusKind : BubbleBehaviour
{
    public override int PlainPoints(int points, int multiplier) => 250 * multiplier;
}
