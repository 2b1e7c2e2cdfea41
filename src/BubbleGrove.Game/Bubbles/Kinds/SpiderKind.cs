using System.Collections;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Spider: a figure that strikes poses, webs bubbles on its turn (<see cref="SpiderTurn"/>) and plays "remove" before it bursts.</summary>
internal sealed class SpiderKind : BubbleBehaviour
{
    public override void OnCreate(BubbleObj bubble)
    {
        var figure = SkeletonAnimation.Create("fx_zhizhu", bubble.transform);
        figure.sortingLayer = SortingLayers.Overlays;
        bubble.fx_zhizhu_obj = figure.gameObject;
        SpiderTurn.SwitchZhiZhu(bubble, "static");
    }

    public override IEnumerator? BeforePop(BubbleObj self) => RemoveAnimation(self);

    private static IEnumerator RemoveAnimation(BubbleObj self)
    {
        SpiderTurn.SwitchZhiZhu(self, "remove");
        yield return Wait.Seconds(0.333f);
    }
}
