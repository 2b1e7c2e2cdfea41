using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Fill bubble: shows the bucket gauge it feeds (drawn anew after every shot) and sends a token there when it bursts.</summary>
internal sealed class FillKind : BubbleBehaviour
{
    public override bool ReactsBeforeType => true;

    public override void OnCreate(BubbleObj bubble)
    {
        bubble.isTianChong = true;
        bubble.fx_tianchong_obj = BubbleFx.Create("fx_tianchong", bubble.transform, Vector3.Zero);
        bubble.BuildGanList();
        bubble.tianchongRandom();
    }

    public override bool OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around)
    {
        self.RemoveBubble(false, 0, false, true);
        removal.ShotBursts(shot, 0);
        removal.marks.reaction = true;
        return true;
    }

    public override void OnBurstBegins(BubbleObj self, bool fromFall)
    {
        if (self.isTianChong && !fromFall) LevelContext.Current.OnFillToken(self.gameObject, self.iTianChongIndex);
    }

    public override void AfterShot(BubbleObj self) => self.tianchongRandom();
}
