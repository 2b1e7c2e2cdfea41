using System.Collections;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Spider: sits in its figure and plays its remove animation before it bursts.</summary>
internal sealed class SpiderKind : BubbleBehaviour
{
    public override void OnCreate(BubbleObj bubble)
    {
        bubble.fx_zhizhu_obj = BubbleFx.Create("fx_zhizhu", bubble.transform, Vector3.Zero);
        BubbleFx.SetSkin(bubble.fx_zhizhu_obj, "static");
    }

    public override IEnumerator? BeforePop(BubbleObj self) => RemoveAnimation(self);

    private static IEnumerator RemoveAnimation(BubbleObj self)
    {
        self.fx_zhizhu_obj?.GetComponent<SkeletonAnimation>()?.state.SetAnimation(0, "remove", false);
        yield return Wait.Seconds(0.333f);
    }
}
