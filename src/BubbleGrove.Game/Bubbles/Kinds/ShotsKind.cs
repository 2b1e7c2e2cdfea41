using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Plus and minus shots: the plain burst gives or takes three shots.</summary>
internal sealed class ShotsKind(int shots) : BubbleBehaviour
{
    public override void OnPlainBurst(BubbleObj self) => LevelContext.Current.OnShotsAltered(self.gameObject, shots);
}
