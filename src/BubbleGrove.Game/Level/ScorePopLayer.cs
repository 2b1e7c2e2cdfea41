using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The floating score numbers in front of the board. A number landing on a young one of its
/// kind (the same bucket, or close on the board) joins it and shows the sum; an older one in the
/// way fades at once; every number stays inside the screen, below the top display.
/// </summary>
public sealed class ScorePopLayer : Component
{
    /// <summary>A number younger than this (seconds) takes in the points that land on it.</summary>
    public const float MergeWindow = 0.5f;

    /// <summary>Seconds a pushed-aside number takes to fade out.</summary>
    public const float QuickFade = 0.15f;

    /// <summary>Seconds a number lives.</summary>
    public const float Life = 3f;

    /// <summary>Room kept clear around a number (world units), so neighbours never touch.</summary>
    public const float Gap = 0.15f;

    /// <summary>Height a digit picture is drawn at, and how far the landing bounce stretches it.</summary>
    public const float DigitHeight = 0.36f, StretchY = 2f, StretchX = 1.2f;

    /// <summary>A number on screen: its points, where it landed, when, and what it belongs to.</summary>
    public sealed class Pop
    {
        public required GameObject obj;
        public int amount;
        public Vector3 anchor;
        public double born;
        public GameObject? bucket;
        public bool fading;
        public Tween? rise;
    }

    private readonly List<Pop> live = new();

    /// <summary>The numbers on screen that are not fading out, oldest first.</summary>
    public IEnumerable<Pop> Live => live.Where(p => !p.fading && !p.obj.IsDestroyed);

    /// <summary>Every number still drawn, fading ones included.</summary>
    public IEnumerable<Pop> Drawn => live.Where(p => !p.obj.IsDestroyed);

    /// <summary>
    /// Shows <paramref name="amount"/> points landing at <paramref name="at"/> (over
    /// <paramref name="bucket"/> when the points came from one).
    /// </summary>
    public GameObject Show(int amount, Vector3 at, GameObject? bucket)
    {
        live.RemoveAll(p => p.obj.IsDestroyed);
        var now = Time.time;
        if (bucket != null) at = OverBucket(bucket, at);
        at = Clamp(at, amount, 0);
        foreach (var p in live)
        {
            if (p.fading || p.bucket != bucket || now - p.born > MergeWindow) continue;
            if (bucket != null || Overlaps(p.anchor, p.amount, at, amount))
            {
                var sum = p.amount + amount;
                Retire(p, at: 0);
                // A bucket's number stands where its bucket is now (the buckets ride with the camera).
                return Add(sum, bucket != null ? at : p.anchor, bucket, now);
            }
        }
        foreach (var p in live)
            if (!p.fading && (p.bucket == bucket && bucket != null || Overlaps(p.obj.transform.position, p.amount, at, amount))) Retire(p, QuickFade);
        return Add(amount, at, bucket, now);
    }

    /// <summary>How much higher the numbers of the second and fourth buckets stand, so that neighbours' numbers never meet.</summary>
    public const float BucketStagger = 0.7f;

    // Bucket numbers stand just over their bucket's mouth.
    private static Vector3 OverBucket(GameObject bucket, Vector3 at)
    {
        var index = bucket.GetComponent<MuTong>()?.mtIndex ?? 1;
        var y = bucket.transform.position.Y + MuTong.Height + DigitHeight + (index % 2 == 0 ? BucketStagger : 0);
        return new Vector3(bucket.transform.position.X, y, at.Z);
    }

    private GameObject Add(int amount, Vector3 at, GameObject? bucket, double now)
    {
        at = Clamp(at, amount, 0);
        // A bucket's number rides with its bucket, which moves with the camera; a board number
        // stays by its cell.
        var pop = new GameObject("ScoreObj", bucket != null ? bucket.transform : transform);
        pop.transform.position = at;
        var (xs, scale) = ScorePopups.DigitLayout(amount);
        var text = amount.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < xs.Length; i++)
        {
            var digit = new GameObject("ScoreNumberObj", pop.transform);
            digit.transform.localPosition = new Vector3(xs[i], 0, 0);
            digit.transform.localScale = new Vector3(scale, scale, 1);
            var r = digit.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite(ScorePopups.DigitSprite + text[i]);
            r.size = new Vector2(0.28f, DigitHeight);
            r.sortingLayer = SortingLayers.Effects;
            r.sortingOrder = 50;
            r.FadeTo(0, 1f).SetDelay(0.5f);
        }
        var tr = pop.transform;
        Tweens.Sequence()
            .AppendInterval(0.35f)
            .Append(tr.ScaleTo(new Vector3(0.5f, StretchY, 1), 0.08f))
            .Append(tr.ScaleTo(new Vector3(StretchX, 0.9f, 1), 0.08f))
            .Append(tr.ScaleTo(1f, 0.03f));
        var record = new Pop { obj = pop, amount = amount, anchor = at, born = now, bucket = bucket };
        var rise = bucket != null ? 0.35f : 0.5f;
        var top = Clamp(at + new Vector3(0, rise, 0), amount, 0).Y;
        record.rise = bucket != null
            ? tr.LocalMoveYTo(tr.localPosition.Y + (top - at.Y), 1f).SetDelay(0.05f).SetEase(Ease.OutSine)
            : tr.MoveYTo(top, 1f).SetDelay(0.15f).SetEase(Ease.OutSine);
        GameObject.Destroy(pop, Life);
        live.Add(record);
        return pop;
    }

    private static void Retire(Pop p, float at)
    {
        p.fading = true;
        p.rise?.Kill();
        if (at <= 0)
        {
            GameObject.Destroy(p.obj);
            return;
        }
        foreach (var r in p.obj.GetComponentsInChildren<SpriteRenderer>()) r.FadeTo(0, at);
        GameObject.Destroy(p.obj, at);
    }

    /// <summary>Half the width a number of <paramref name="amount"/> takes at most, bounce included.</summary>
    public static float HalfWidth(int amount)
    {
        var (xs, scale) = ScorePopups.DigitLayout(amount);
        return (MathF.Max(-xs[0], xs[^1]) + 0.14f * scale) * StretchX;
    }

    private static bool Overlaps(Vector3 a, int amountA, Vector3 b, int amountB) =>
        MathF.Abs(a.X - b.X) < HalfWidth(amountA) + HalfWidth(amountB) + Gap
        && MathF.Abs(a.Y - b.Y) < DigitHeight + 2 * Gap;

    /// <summary>
    /// A number's place moved inside the camera's view: clear of the side edges and the bottom,
    /// and below the top display.
    /// </summary>
    public static Vector3 Clamp(Vector3 at, int amount, float margin)
    {
        if (Camera.main is not { } cam) return at;
        var c = cam.transform.position;
        var halfW = HalfWidth(amount) + margin;
        var halfH = DigitHeight * StretchY / 2 + margin;
        var left = c.X - cam.ViewWidth / 2 + halfW;
        var right = c.X + cam.ViewWidth / 2 - halfW;
        var bottom = c.Y - cam.orthographicSize + halfH;
        var top = c.Y + cam.orthographicSize - MapMoveSpawner.TopHudDepth - halfH;
        return new Vector3(Math.Clamp(at.X, left, Math.Max(left, right)), Math.Clamp(at.Y, bottom, Math.Max(bottom, top)), at.Z);
    }

    protected override void LateUpdate()
    {
        // The camera may move while numbers float (the board follows its lowest bubble): they
        // are held inside the view as it goes.
        foreach (var p in live)
        {
            if (p.obj.IsDestroyed) continue;
            var t = p.obj.transform;
            var held = Clamp(t.position, p.amount, 0);
            if (held != t.position) t.position = held;
        }
    }
}
