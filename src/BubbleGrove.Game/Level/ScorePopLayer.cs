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
        // When the number is put away (its life is over, or its fade ends).
        internal double until;
        internal bool gone;
        internal readonly List<SpriteRenderer> digits = new(4);
    }

    private readonly List<Pop> live = new();

    // Numbers and digits put away, to be shown again: a falling board lands hundreds of them.
    private readonly Stack<Pop> sparePops = new();
    private readonly Stack<SpriteRenderer> spareDigits = new();
    private Transform? spareShelf;
    private readonly Sprite?[] digitSprites = new Sprite?[10];

    /// <summary>The numbers on screen that are not fading out, oldest first.</summary>
    public IEnumerable<Pop> Live => live.Where(p => !p.fading && !p.gone && !p.obj.IsDestroyed);

    /// <summary>Every number still drawn, fading ones included.</summary>
    public IEnumerable<Pop> Drawn => live.Where(p => !p.gone && !p.obj.IsDestroyed);

    /// <summary>
    /// Shows <paramref name="amount"/> points landing at <paramref name="at"/> (over
    /// <paramref name="bucket"/> when the points came from one).
    /// </summary>
    public GameObject Show(int amount, Vector3 at, GameObject? bucket)
    {
        var now = Time.time;
        PutAwayEnded(now);
        if (bucket != null) at = OverBucket(bucket, at);
        at = Clamp(at, amount, 0);
        foreach (var p in live)
        {
            if (p.fading || p.gone || p.bucket != bucket || now - p.born > MergeWindow) continue;
            if (bucket != null || Overlaps(p.anchor, p.amount, at, amount))
            {
                var sum = p.amount + amount;
                Retire(p, at: 0, now);
                // A bucket's number stands where its bucket is now (the buckets ride with the camera).
                return Add(sum, bucket != null ? at : p.anchor, bucket, now);
            }
        }
        foreach (var p in live)
            if (!p.fading && !p.gone && (p.bucket == bucket && bucket != null || Overlaps(p.obj.transform.position, p.amount, at, amount))) Retire(p, QuickFade, now);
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
        var record = Take(bucket != null ? bucket.transform : transform);
        var pop = record.obj;
        pop.transform.position = at;
        var (xs, scale) = ScorePopups.DigitLayout(amount);
        var place = 1;
        for (var i = 1; i < xs.Length; i++) place *= 10;
        for (var i = 0; i < xs.Length; i++, place /= 10)
        {
            var value = amount / place % 10;
            var r = TakeDigit(pop.transform);
            record.digits.Add(r);
            var digit = r.transform;
            digit.localPosition = new Vector3(xs[i], 0, 0);
            digit.localScale = new Vector3(scale, scale, 1);
            r.sprite = digitSprites[value] ??= Resources.LoadSprite(ScorePopups.DigitSprite + (char)('0' + value));
            r.FadeTo(0, 1f).SetDelay(0.5f);
        }
        var tr = pop.transform;
        Tweens.Sequence()
            .AppendInterval(0.35f)
            .Append(tr.ScaleTo(new Vector3(0.5f, StretchY, 1), 0.08f))
            .Append(tr.ScaleTo(new Vector3(StretchX, 0.9f, 1), 0.08f))
            .Append(tr.ScaleTo(1f, 0.03f));
        record.amount = amount;
        record.anchor = at;
        record.born = now;
        record.bucket = bucket;
        record.fading = false;
        record.gone = false;
        record.until = now + Life;
        var rise = bucket != null ? 0.35f : 0.5f;
        var top = Clamp(at + new Vector3(0, rise, 0), amount, 0).Y;
        record.rise = bucket != null
            ? tr.LocalMoveYTo(tr.localPosition.Y + (top - at.Y), 1f).SetDelay(0.05f).SetEase(Ease.OutSine)
            : tr.MoveYTo(top, 1f).SetDelay(0.15f).SetEase(Ease.OutSine);
        live.Add(record);
        return pop;
    }

    private void Retire(Pop p, float at, double now)
    {
        p.fading = true;
        p.rise?.Kill();
        if (at <= 0)
        {
            PutAway(p);
            return;
        }
        foreach (var r in p.digits) r.FadeTo(0, at);
        p.until = Math.Min(p.until, now + at);
    }

    // A number (and its digits) from the spares, or a new one, placed under the given parent.
    private Pop Take(Transform parent)
    {
        while (sparePops.TryPop(out var p))
        {
            if (p.obj.IsDestroyed) continue;
            var t = p.obj.transform;
            t.SetParent(parent, false);
            t.localScale = Vector3.One;
            t.localEulerAngles = Vector3.Zero;
            p.obj.SetActive(true);
            return p;
        }
        return new Pop { obj = new GameObject("ScoreObj", parent) };
    }

    private SpriteRenderer TakeDigit(Transform parent)
    {
        while (spareDigits.TryPop(out var r))
        {
            if (r.IsDestroyed || r.gameObject.IsDestroyed) continue;
            r.transform.SetParent(parent, false);
            r.color = Color.white;
            r.gameObject.SetActive(true);
            return r;
        }
        var digit = new GameObject("ScoreNumberObj", parent);
        var made = digit.AddComponent<SpriteRenderer>();
        made.size = new Vector2(0.28f, DigitHeight);
        made.sortingLayer = SortingLayers.Effects;
        made.sortingOrder = 50;
        return made;
    }

    // Puts away the numbers whose life or fade is over (and forgets those destroyed with a bucket).
    private void PutAwayEnded(double now)
    {
        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var p = live[i];
            if (!p.gone && !p.obj.IsDestroyed && now >= p.until) PutAway(p);
            if (p.obj.IsDestroyed) continue;
            if (p.gone) sparePops.Push(p);
            else live[kept++] = p;
        }
        live.RemoveRange(kept, live.Count - kept);
    }

    // Stops what still animates the number and hides it; its digits are kept for the next numbers,
    // and the number itself once it has left the list.
    private void PutAway(Pop p)
    {
        p.gone = true;
        p.rise = null;
        if (p.obj.IsDestroyed) return;
        spareShelf ??= Shelf();
        var t = p.obj.transform;
        Tweens.Kill(t);
        foreach (var r in p.digits)
        {
            if (r.IsDestroyed || r.gameObject.IsDestroyed) continue;
            Tweens.Kill(r);
            r.gameObject.SetActive(false);
            r.transform.SetParent(spareShelf, false);
            spareDigits.Push(r);
        }
        p.digits.Clear();
        p.obj.SetActive(false);
        t.SetParent(spareShelf, false);
    }

    // Apart from the layer, so that the layer's children are only the numbers shown.
    private static Transform Shelf()
    {
        var shelf = new GameObject("-SpareScores");
        shelf.SetActive(false);
        return shelf.transform;
    }

    protected override void OnDestroy()
    {
        if (spareShelf != null && !spareShelf.gameObject.IsDestroyed) GameObject.Destroy(spareShelf.gameObject);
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
        PutAwayEnded(Time.time);
        foreach (var p in live)
        {
            if (p.obj.IsDestroyed) continue;
            var t = p.obj.transform;
            var held = Clamp(t.position, p.amount, 0);
            if (held != t.position) t.position = held;
        }
    }
}
