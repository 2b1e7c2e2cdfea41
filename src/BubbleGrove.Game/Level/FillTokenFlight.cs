/*
 * Sends a token from a burst fill bubble to the bucket of its gauge. Send checks the target,
 * places the token and starts FlyToken as a coroutine on the level, which flies it along a curve.
 * The gauge is told only at the end, through the MuTong found from the bucket upwards.
 */
using System.Collections;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>A fill bubble's token: it flies from the burst bubble to the bucket of its gauge, which then fills.</summary>
internal sealed class FillTokenFlight(PassLevel level)
{
    /// <summary>A fill bubble burst: a token flies from it to the bucket of gauge <paramref name="index"/>.</summary>
    public void Send(GameObject? obj, int index)
    {
        // The range test runs first, so the target array is read only with 1 to 4; without a live
        // bucket no token is made.
        if (index < 1 || index > 4 || level.tianchongflyparent == null || level.tianchongTargets[index] is not { } bucket || bucket.gameObject.IsDestroyed) return;
        var token = FlowArt.FillToken(level.tianchongflyparent);
        if (obj != null && !obj.IsDestroyed) token.transform.position = obj.transform.position;
        level.StartCoroutine(FlyToken(token, bucket));
    }

    private static IEnumerator FlyToken(GameObject token, Transform bucket)
    {
        var t = token.transform;
        var p = t.localPosition;
        // The path is in the parent's local space, so the bucket's world position is converted
        // into it.
        var end = t.Parent != null ? t.Parent.InverseTransformPoint(bucket.position) : bucket.position;
        end.Z = p.Z;
        var q = new Vector3(p.X - 0.2f, p.Y + 0.1f, p.Z);
        var m = (new Vector2(q.X, q.Y) + new Vector2(end.X, end.Y)) / 2;
        var d = m - new Vector2(q.X, q.Y);
        // Bends the path sideways by a fifth of half the way: from q (0, 0) to end (0, 10), d is
        // (0, 5) and r is (1, 5).
        var r = new Vector3(m.X + d.Y / 5, m.Y - d.X / 5, p.Z);
        var duration = PassLevel.TokenDuration(Vector3.Distance(p, end));
        var done = false;
        t.PathTo(new[] { q, r, end }, Math.Max(0.05f, duration), 20, local: true).SetEase(Ease.InSine).SetTarget(token).OnComplete(() => done = true);
        // A token destroyed in flight also ends the wait, which OnComplete alone might not.
        yield return Wait.Until(() => done || token.IsDestroyed);
        yield return Wait.Seconds(0.2f);
        GameObject.Destroy(token);
        if (bucket.gameObject.GetComponentInParent<MuTong>() is { } mt) mt.mtState = 4;
    }
}
