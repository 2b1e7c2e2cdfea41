using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// A bubble leaving the board as a falling body: cut loose, crossed by a moving board's catch
/// line, or one of the shots left at a win launched upwards to pop in the air.
/// </summary>
internal static class BubbleFalling
{
    /// <summary>Physics of a falling bubble.</summary>
    public const float GravityScale = 11f, Mass = 0.5f, LinearDrag = 0.3f, Radius = 0.3f;

    /// <summary>Turns <paramref name="b"/> into a falling body; <paramref name="bisFlyLevel"/> first lifts it and spreads it wider.</summary>
    public static void Fall(BubbleObj b, bool bisFlyLevel)
    {
        b.isFall = true;
        var transform = b.transform;
        Tweens.Kill(transform);
        foreach (var overlay in b.Registry.Overlays) overlay.OnFall(b);
        b.Behaviours.OnFall(b);
        b.ClearCell();
        var board = BubbleBoard.Current;
        if (board != null) transform.SetParent(board.FallParent);
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, -8);
        var body = MakeBody(b.gameObject, board);
        var spread = 2;
        if (bisFlyLevel)
        {
            transform.MoveYTo(transform.position.Y + 1.5f, 0.2f).SetEase(Ease.OutSine);
            spread = 5;
        }
        var x = Random.Range(0, spread);
        var y = Random.Range(0, spread);
        body.velocity += new Vector2(x - y, 0);
        EnableCollider(b.gameObject);
    }

    /// <summary>Launches one of the shots left at the end of a won level upwards, to pop in the air for points.</summary>
    public static void LaunchAtWin(BubbleObj b, int ivelocity, int ivelocityCount)
    {
        b.isFall = true;
        var board = BubbleBoard.Current;
        var transform = b.transform;
        if (board != null) transform.SetParent(board.FallParent);
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, -8);
        var body = MakeBody(b.gameObject, board);
        float vx;
        if (ivelocityCount <= 2)
        {
            vx = Random.Range(0, 5) - Random.Range(0, 5);
        }
        else
        {
            var v = ivelocity;
            while (v > 5) v -= 5;
            vx = v;
        }
        body.velocity += new Vector2(vx, 12);
        EnableCollider(b.gameObject);
        b.Runner.StartCoroutine(EndPop(b));
    }

    /// <summary>
    /// The catch line of a moving board passed <paramref name="b"/>: a board bubble falls; a shot that
    /// stuck (not yet marked as the board's) is only marked, and falls the next time.
    /// </summary>
    public static void CrossCatchLine(BubbleObj b)
    {
        if (b.isFall || LevelContext.Current.Won || BubbleLevel.Current is not { bstartbubble: true } || b.bflyobjstatePeople || !RemoveController.bwhileturestart) return;
        if (!b.bflyobjstate)
        {
            b.bflyobjstate = true;
            return;
        }
        GameAudio.PlaySound("sfx_bubbles_deadlline");
        Fall(b, true);
        LevelContext.Current.OnCatchLineHit();
        if (RemoveController.Instance is { } rc) rc.isFallBubbleCheck = true;
    }

    private static IEnumerator EndPop(BubbleObj b)
    {
        yield return Wait.Seconds(Random.Range(20, 90) / 100f);
        if (b.gameObject.IsDestroyed) yield break;
        if (BubbleLevel.Current is { } lm)
        {
            LevelContext.Current.OnScoreEarned(lm.ijiesuanScore, b.gameObject);
            lm.ijiesuanScore = lm.ijiesuanScore + 1000 > 9998 ? 9999 : lm.ijiesuanScore + 1000;
        }
        var at = b.transform.position;
        var fx = EffectLibrary.Play("fx_end_pop_boom", new Vector3(at.X, at.Y, -20), BubbleBoard.Current?.FXParent);
        yield return Wait.Seconds(0.03f);
        if (b.Picture != null) b.Picture.enabled = false;
        b.render?.SetActive(false);
        yield return Wait.Seconds(1.6f);
        GameObject.Destroy(fx);
        GameObject.Destroy(b.gameObject);
    }

    private static Rigidbody2D MakeBody(GameObject bubble, IBubbleBoard? board)
    {
        var collider = bubble.GetComponent<CircleCollider2D>() ?? bubble.AddComponent<CircleCollider2D>();
        if (board != null) collider.sharedMaterial = board.fallPhysicsMaterial2D;
        bubble.layer = BubbleFall.FallLayer;
        var body = bubble.GetComponent<Rigidbody2D>() ?? bubble.AddComponent<Rigidbody2D>();
        body.simulated = true;
        body.bodyType = RigidbodyType2D.Dynamic;
        body.gravityScale = GravityScale;
        body.mass = Mass;
        body.linearDrag = LinearDrag;
        body.freezeRotation = false;
        return body;
    }

    private static void EnableCollider(GameObject bubble)
    {
        var collider = bubble.GetComponent<CircleCollider2D>()!;
        collider.isTrigger = false;
        collider.radius = Radius;
        collider.enabled = true;
        var fall = bubble.GetComponent<BubbleFall>() ?? bubble.AddComponent<BubbleFall>();
        fall.enabled = true;
    }
}
