using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Level;

/// <summary>The tutorial's pointers: the hand on the swap control, the arrow that rides with the camera, and the buckets' fingers.</summary>
internal static class GuidePointers
{
    /// <summary>Makes the hand and the arrow (both hidden) and finds buckets 1, 2, 4 and 5 of the scene.</summary>
    public static void Build(GameGuide guide)
    {
        var cam = Camera.main;
        var swap = cam?.transform.Find("Shooter/" + ReadyBubble.SwapControlName);
        if (swap != null)
        {
            guide.shouzhi = MakeHand(swap, new Vector3(0.45f, 0.75f, -30), 200);
            guide.shouzhi.SetActive(false);
        }
        if (cam != null)
        {
            // The arrow rides with the camera, so its places are screen places.
            var arrow = new GameObject("jiantou", cam.transform);
            arrow.transform.localPosition = new Vector3(0, 0, 40);
            var pic = new GameObject("arrow", arrow.transform);
            var r = pic.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite(GameGuide.ArrowPicture);
            r.size = GameGuide.ArrowSize;
            r.sortingLayer = SortingLayers.Effects;
            r.sortingOrder = 190;
            Bob(pic.transform, 0.18f);
            arrow.SetActive(false);
            guide.jiantou = arrow;
        }
        var buckets = MuTong.InScene(guide.Host);
        guide.MT1 = buckets.GetValueOrDefault(1);
        guide.MT2 = buckets.GetValueOrDefault(2);
        guide.MT4 = buckets.GetValueOrDefault(4);
        guide.MT5 = buckets.GetValueOrDefault(5);
    }

    /// <summary>Shows or hides a bucket's finger hint (made the first time it shows).</summary>
    public static void FingerHint(MuTong? bucket, bool show)
    {
        if (bucket == null) return;
        if (bucket.shouzhi == null)
        {
            if (!show) return;
            // Turned over, the finger points down at the bucket's gauge.
            bucket.shouzhi = MakeHand(bucket.transform, new Vector3(-0.22f, 1.6f, -30), 180);
            bucket.shouzhi.transform.localEulerAngles = new Vector3(0, 0, 180);
        }
        bucket.shouzhi.SetActive(show);
    }

    private static GameObject MakeHand(Transform parent, Vector3 at, int order)
    {
        var hand = new GameObject("shouzhi", parent);
        hand.transform.localPosition = at;
        var pic = new GameObject("hand", hand.transform);
        var r = pic.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(GameGuide.HandPicture);
        r.size = GameGuide.HandSize;
        r.sortingLayer = SortingLayers.Effects;
        r.sortingOrder = order;
        Bob(pic.transform, 0.14f);
        return hand;
    }

    // A pointer nods towards what it shows, for as long as it lives.
    private static void Bob(Transform t, float by)
    {
        Tweens.Sequence()
            .Append(t.LocalMoveYTo(-by, 0.4f).SetEase(Ease.InOutSine))
            .Append(t.LocalMoveYTo(0, 0.4f).SetEase(Ease.InOutSine))
            .SetLoops(-1);
    }
}
