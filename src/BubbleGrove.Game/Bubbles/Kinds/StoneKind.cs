using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Stone: a shot beside it only knocks; its own burst is the stone's.</summary>
internal sealed class StoneKind() : PopKind("b_stone", "fx_shitou_remove", 0.933f, pointsFirst: false)
{
    public override bool OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around)
    {
        GameAudio.PlaySound("b_stone");
        return true;
    }
}
