/*
 * Takes a bubble off the board and hands it to physics. FallBubble cuts it loose and
 * GameOverShootBubble throws it upwards. Both mark it as falling, move it under the board's fall
 * parent, build the body, add a starting velocity and enable the collider last. From there
 * BubbleFall handles contacts with buckets and rims, while a launched shot also runs EndPop, which
 * scores and destroys it on a timer. CrossCatchLine decides whether a moving board's catch line
 * leads to FallBubble.
 */
using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Game.Bubbles;

public sealed partial class BubbleObj
{
    /// <summary>Physics of a falling bubble.</summary>
    public const float FallGravityScale = 11f, FallMass = 0.5f, FallLinearDrag = 0.3f, FallRadius = 0.3f;

    /// <summary>Turns the bubble into a falling body; <paramref name="bisFlyLevel"/> first lifts it and spreads it wider.</summary>
    public void FallBubble(bool bisFlyLevel)
    {
        // Set before the overlays and behaviours react, because effects started for a falling
        // bubble play at its own position instead of its cell's.
        isFall = true;
        // Ends tweens still moving the bubble, which would compete with the body; it has to come
        // before the lift below, or it would kill that too.
        Tweens.Kill(transform);
        foreach (var overlay in Registry.Overlays) overlay.OnFall(this);
        Behaviours.OnFall(this);
        ClearCell();
        var board = BubbleSpawner.Instance;
        if (board != null) transform.SetParent(board.FallParent);
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, -8);
        var body = MakeFallingBody(board);
        var spread = 2;
        if (bisFlyLevel)
        {
            transform.MoveYTo(transform.position.Y + 1.5f, 0.2f).SetEase(Ease.OutSine);
            spread = 5;
        }
        // The upper bound is exclusive, so the difference gives a sideways push of -1 to 1 with a
        // spread of 2, and -4 to 4 with 5, small values being likelier.
        var a = Random.Range(0, spread);
        var b = Random.Range(0, spread);
        body.velocity += new Vector2(a - b, 0);
        EnableFallCollider();
    }

    private Rigidbody2D MakeFallingBody(BubbleSpawner? board)
    {
        var collider = gameObject.GetComponent<CircleCollider2D>() ?? gameObject.AddComponent<CircleCollider2D>();
        if (board != null) collider.sharedMaterial = board.fallPhysicsMaterial2D;
        gameObject.layer = BubbleFall.FallLayer;
        var body = gameObject.GetComponent<Rigidbody2D>() ?? gameObject.AddComponent<Rigidbody2D>();
        body.simulated = true;
        body.bodyType = RigidbodyType2D.Dynamic;
        body.gravityScale = FallGravityScale;
        body.mass = FallMass;
        body.linearDrag = FallLinearDrag;
        body.freezeRotation = false;
        return body;
    }

    private void EnableFallCollider()
    {
        // Relies on MakeFallingBody having run first, which guarantees the collider exists.
        var collider = gameObject.GetComponent<CircleCollider2D>()!;
        collider.isTrigger = false;
        collider.radius = FallRadius;
        collider.enabled = true;
        var fall = gameObject.GetComponent<BubbleFall>() ?? gameObject.AddComponent<BubbleFall>();
        fall.enabled = true;
    }

    /// <summary>Launches one of the shots left at the end of a won level upwards, to pop in the air for points.</summary>
    public void GameOverShootBubble(int ivelocity, int ivelocityCount)
    {
        isFall = true;
        var board = BubbleSpawner.Instance;
        if (board != null) transform.SetParent(board.FallParent);
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, -8);
        var body = MakeFallingBody(board);
        float vx;
        if (ivelocityCount <= 2)
        {
            vx = Random.Range(0, 5) - Random.Range(0, 5);
        }
        else
        {
            // Wraps the shot number into 1 to 5 so successive shots fan out to the right: 5 stays
            // 5, 6 becomes 1, 12 becomes 2.
            var v = ivelocity;
            while (v > 5) v -= 5;
            vx = v;
        }
        body.velocity += new Vector2(vx, 12);
        EnableFallCollider();
        Runner.StartCoroutine(EndPop());
    }

    private IEnumerator EndPop()
    {
        // A random 0.2 to 0.89 seconds, so the launched shots do not all pop together.
        yield return Wait.Seconds(Random.Range(20, 90) / 100f);
        if (gameObject.IsDestroyed) yield break;
        var lm = LevelManager.Instance;
        LevelContext.Current.OnScoreEarned(lm.ijiesuanScore, gameObject);
        // The shot above earned the old value; the next earns 1000 more, capped at 9999: 8000
        // becomes 9000, 9500 becomes 9999.
        lm.ijiesuanScore = lm.ijiesuanScore + 1000 > 9998 ? 9999 : lm.ijiesuanScore + 1000;
        var at = transform.position;
        var fx = EffectLibrary.Play("fx_end_pop_boom", new Vector3(at.X, at.Y, -20), BubbleSpawner.Instance?.FXParent);
        yield return Wait.Seconds(0.03f);
        // Only hidden here; the object lives on until the effect has had its 1.6 seconds, then
        // both are destroyed.
        if (Picture != null) Picture.enabled = false;
        render?.SetActive(false);
        yield return Wait.Seconds(1.6f);
        GameObject.Destroy(fx);
        GameObject.Destroy(gameObject);
    }

    /// <summary>
    /// The catch line of a moving board passed this bubble: a board bubble falls; a shot that
    /// stuck (not yet marked as the board's) is only marked, and falls the next time.
    /// </summary>
    public void CrossCatchLine()
    {
        // A bubble already falling is skipped, so repeated passes cannot drop it twice.
        if (isFall || LevelContext.Current.Won || !LevelManager.Instance.bstartbubble || bflyobjstatePeople || !RemoveController.bwhileturestart) return;
        if (!bflyobjstate)
        {
            bflyobjstate = true;
            return;
        }
        GameAudio.PlaySound("sfx_bubbles_deadlline");
        FallBubble(true);
        LevelContext.Current.OnCatchLineHit();
        if (RemoveController.Instance is { } rc) rc.isFallBubbleCheck = true;
    }

}
