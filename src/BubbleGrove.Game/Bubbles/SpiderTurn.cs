using System.Collections;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The spiders' turn after every third shot: each spider in the lowest eleven rows spins a thread
/// to up to three plain bubbles there and webs them; a web keeps its bubble out of groups.
/// </summary>
public sealed class SpiderTurn : Component
{
    /// <summary>Units a thread travels per second.</summary>
    public const float ThreadSpeed = 5f;

    /// <summary>Runs once the camera rests after a shot: acts only after every third shot, once per shot.</summary>
    public void Playzhizhu()
    {
        var data = DataManager.Instance;
        var rc = RemoveController.Instance;
        var board = BubbleBoard.Current;
        if (!data.bPlayzhizhuOne || rc == null || board == null) return;
        if (rc.shootIndex == 0 || rc.shootIndex % 3 != 0) return;
        data.bPlayzhizhuOne = false;

        var container = board.BallParent;
        var maxRow = -1;
        for (var k = 0; k < container.childCount; k++)
            if (container.GetChild(k).gameObject.GetComponent<BubbleObj>() is { } b && b.mBubbleData.row > maxRow) maxRow = b.mBubbleData.row;
        var targets = new List<BubbleObj>();
        var spiders = new List<BubbleObj>();
        for (var k = 0; k < container.childCount; k++)
        {
            if (container.GetChild(k).gameObject.GetComponent<BubbleObj>() is not { isRemove: false } b || b.mBubbleData.row <= maxRow - 11) continue;
            if (b.mType >= BubbleTypes.FirstNonPlain && b.mBubbleData.key == BubbleKeys.Spider) spiders.Add(b);
            else if (IsTarget(b)) targets.Add(b);
        }
        foreach (var spider in spiders)
        {
            var threads = Math.Min(3, targets.Count);
            for (var i = 0; i < threads; i++)
            {
                var at = Engine.Core.Random.Range(0, targets.Count);
                var target = targets[at];
                targets.RemoveAt(at);
                PlayZhiZhuSi(spider, target);
            }
            SwitchZhiZhu(spider, "attack");
        }
    }

    private static bool IsTarget(BubbleObj b) =>
        b.mType < BubbleTypes.FirstNonPlain && b.SubMenObj == null && b.fx_suo_obj == null && b.fx_lian_obj == null && b.fx_ganran_obj == null
        && b.mBubbleData.key != BubbleKeys.Stone && b.Kind.Attr is BubbleAttr.Ordinary or BubbleAttr.PlusShots or BubbleAttr.MinusShots;

    /// <summary>A thread from the spider to the target; on arrival the target is webbed.</summary>
    public void PlayZhiZhuSi(BubbleObj spider, BubbleObj target)
    {
        var parent = spider.transform.Parent;
        var thread = EffectLibrary.Play("fx_zhizhu_play", spider.transform.position, parent) ?? new GameObject("fx_zhizhu_play", parent);
        thread.transform.localPosition = spider.transform.localPosition;
        var to = target.transform.localPosition;
        var time = Vector3.Distance(spider.transform.localPosition, to) / ThreadSpeed;
        thread.transform.LocalMoveTo(to, time).SetEase(Ease.Linear).SetTarget(thread).OnComplete(() =>
        {
            GameAudio.PlaySound("b_spider_web_attach");
            if (!target.IsDestroyed && !target.isRemove) target.AddTop();
            GameObject.Destroy(thread);
        });
    }

    /// <summary>
    /// Plays a spider animation once; when it ends the next is drawn: "static" 30 %, "pose1" 30 %,
    /// "pose2" 40 %. "remove" (its burst) is the last.
    /// </summary>
    public static void SwitchZhiZhu(BubbleObj spider, string aniName)
    {
        if (spider.fx_zhizhu_obj?.GetComponent<SkeletonAnimation>() is not { } figure) return;
        figure.skeleton.SetSkin(aniName == "attack" ? "attack" : "static");
        var entry = figure.state.SetAnimation(0, aniName, false);
        if (aniName == "remove") return;
        // The figure sits on its spider bubble: the handler finds it there, so nothing is made per pose.
        entry.Complete += static e =>
        {
            if (e.Figure?.transform.parentTransform?.GetComponent<BubbleObj>() is { IsDestroyed: false, isRemove: false } spider) SwitchZhiZhu(spider, NextPose());
        };
    }

    /// <summary>The pose a spider takes after one ends.</summary>
    public static string NextPose()
    {
        var r = Engine.Core.Random.Range(0, 100);
        return r < 30 ? "static" : r < 60 ? "pose1" : "pose2";
    }
}
