using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Fill bubble: shows the bucket gauge it feeds (drawn anew after every shot) and sends a token there when it bursts.</summary>
internal sealed class FillKind : BubbleBehaviour
{
    public override bool ReactsBeforeType => true;

    public override void OnCreate(BubbleObj bubble)
    {
        bubble.isTianChong = true;
        bubble.fx_tianchong_obj = BubbleFx.Create("fx_tianchong", bubble.transform, Vector3.Zero);
        BuildGauges(bubble);
        DrawGauge(bubble);
    }

    /// <summary>The gauges a fill bubble may feed: the level's gauge switches in order.</summary>
    private static void BuildGauges(BubbleObj bubble)
    {
        var gauges = bubble.ganList;
        gauges.Clear();
        if (BubbleLevel.Current is not { } lm) return;
        if (lm.G1 == 1) gauges.Add(1);
        if (lm.G2 == 1) gauges.Add(2);
        if (lm.G4 == 1) gauges.Add(3);
        if (lm.G5 == 1) gauges.Add(4);
    }

    /// <summary>A fill bubble draws which bucket gauge it feeds.</summary>
    public static void DrawGauge(BubbleObj bubble)
    {
        var gauges = bubble.ganList;
        if (!bubble.isTianChong || gauges.Count == 0) return;
        var r = Random.Range(0, 100 * gauges.Count);
        var index = r < 100 ? 0 : r < 200 ? 1 : r < 300 ? 2 : 3;
        bubble.iTianChongIndex = gauges[Math.Min(index, gauges.Count - 1)];
        BubbleFx.Create("fx_bianse", bubble.transform, new Vector3(0, 0, -1), lifetime: 1f);
        if (bubble.fx_tianchong_obj != null) BubbleFx.SetSkin(bubble.fx_tianchong_obj, bubble.iTianChongIndex.ToString(CultureInfo.InvariantCulture));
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

    public override void AfterShot(BubbleObj self) => DrawGauge(self);
}
