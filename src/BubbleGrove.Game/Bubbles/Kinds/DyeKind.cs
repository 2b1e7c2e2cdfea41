using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// Dye bubble: a shot landing beside it dyes it and the plain bubbles around it with the shot's
/// colour (a random board colour for a shot of another kind), and the shot bursts. Bursting
/// undyed, it paints with a random colour.
/// </summary>
internal sealed class DyeKind : BubbleBehaviour
{
    public override void OnCreate(BubbleObj bubble) =>
        bubble.fx_ganran_dye_obj = BubbleFx.Create("fx_ganran_dye", bubble.transform, Vector3.Zero);

    public override bool ReactsBeforeType => true;

    public override bool OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around)
    {
        BubbleObj.DestroyFx(ref self.fx_ganran_dye_obj);
        Dyeing.Ranse(self, shot.mType is >= 1 and <= 5 ? shot.mBubbleData.key : "");
        removal.ShotBursts(shot, 0);
        removal.marks.reaction = true;
        return true;
    }

    // Bursting undyed, it paints with a random board colour first and bursts 0.3 s later.
    public override IEnumerator? BeforePop(BubbleObj self) => PaintThenWait(self);

    private static IEnumerator PaintThenWait(BubbleObj self)
    {
        BubbleObj.DestroyFx(ref self.fx_ganran_dye_obj);
        Dyeing.Ranse(self, "");
        yield return Wait.Seconds(0.3f);
    }
}
