using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The shooter queue below the board: the loaded bubble and one or two waiting bubbles. It fills
/// the queue when the level can be played, advances it after every shot and deals the new
/// bubble, swaps on the player's tap, and trims it when the shots run out.
/// </summary>
internal sealed class ShooterQueue(BubbleSpawner board)
{
    /// <summary>The loaded, next and third bubble.</summary>
    public GameObject? Loaded, Next, Third;

    /// <summary>Queue length: 2, or 3 after the three-bubble booster.</summary>
    public int Length = 2;

    /// <summary>Duration of every queue move.</summary>
    public float MoveTime = 0.2f;

    /// <summary>The scene points the queue bubbles sit at.</summary>
    public Transform? LoadedPoint, NextPoint, ThirdPoint;

    /// <summary>A queue bubble is moving (an advance or a swap).</summary>
    public bool Moving;

    private static LevelManager Record => LevelManager.Instance;

    /// <summary>Where a queue bubble sits at <paramref name="point"/>, in the shooter's container.</summary>
    public static Vector3 PointOf(Transform? point) => point == null ? Vector3.Zero : point.localPosition + new Vector3(0, 0, -20);

    /// <summary>A new queue bubble of <paramref name="key"/> at <paramref name="point"/>.</summary>
    public GameObject Make(Transform? point, string key, float scale)
    {
        var world = point?.position ?? Vector3.Zero;
        var go = board.createReadyBall(world);
        go.transform.localPosition = PointOf(point);
        go.transform.localScale = new Vector3(scale, scale, 1);
        go.GetComponent<BubbleObj>()!.InitData(BUBBLEDATA.ForShooter(key), true, false);
        return go;
    }

    private static void SetShooter(GameObject? go, bool on)
    {
        var rb = go?.GetComponent<ReadyBubble>();
        if (rb == null) return;
        rb.enabled = on;
        if (on) rb.Ready();
    }

    /// <summary>Fills the queue for the shots left (scripted colours first).</summary>
    public void Fill()
    {
        LevelContext.Current.OnShotsChanged();
        Moving = false;
        var lm = Record;
        var key1 = lm.R1 != 0 ? board.GetKey(lm.R1) : "";
        var key2 = lm.R2 != 0 ? board.GetKey(lm.R2) : "";
        lm.R1 = lm.R2 = 0;
        var shots = lm.iBubbleCount;
        var three = Length == 3;
        if (Loaded == null && (!three || shots >= 1))
        {
            Loaded = Make(LoadedPoint, key1.Length > 0 ? key1 : board.GetBubbleRandomKey1(), 0.01f);
            Loaded.transform.ScaleTo(1f, 0.01f);
            SetShooter(Loaded, true);
        }
        if (Next == null && (!three || shots >= 2))
            Next = Make(NextPoint, key2.Length > 0 ? key2 : board.GetBubbleRandomKey1(), 0.8f);
        if (three && Third == null && shots >= 3)
            Third = Make(ThirdPoint, board.GetBubbleRandomKey1(), 0.6f);
    }

    /// <summary>Takes away the queue bubbles the shots left no longer pay for.</summary>
    public void Trim()
    {
        // A loaded bubble already fired has been paid for: the shots left belong to the bubbles
        // behind it, so a count lowered while it flies keeps the one that comes next.
        var shots = Record.iBubbleCount;
        var fired = Loaded?.GetComponent<ReadyBubble>() is { move: true };
        if (fired) shots++;
        if (Length == 3)
        {
            if (shots <= 2) DestroyReady(ref Third);
            if (shots <= 1) DestroyReady(ref Next);
            if (shots <= 0) DestroyReady(ref Loaded);
        }
        else
        {
            if (shots <= 1) DestroyReady(ref Next);
            if (shots <= 0) DestroyReady(ref Loaded);
        }
    }

    private static void DestroyReady(ref GameObject? slot)
    {
        if (slot == null) return;
        // A swap or an advance may be carrying this bubble: its move ends now, so the move's
        // end (which frees the shooter) still comes.
        slot.transform.KillTweens(complete: true);
        GameObject.Destroy(slot);
        slot = null;
    }

    /// <summary>Advances the queue after a settled shot.</summary>
    public void Advance()
    {
        if (Next == null)
        {
            // Nothing waits (the last shot has gone): the loaded slot is empty now rather than
            // still naming the fired bubble, so shots won later (a plus-three, bought shots) load
            // afresh, and nothing moves.
            Loaded = null;
            Moving = false;
            return;
        }
        Moving = true;
        Loaded = Next;
        Next = null;
        SetShooter(Loaded, true);
        Loaded.transform.localScale = Vector3.One;
        var three = Length == 3;
        Loaded.transform.LocalMoveTo(PointOf(LoadedPoint), MoveTime).OnComplete(three ? AdvanceEndedOfThree : AdvanceEndedOfTwo);
        if (three && Third != null)
        {
            Next = Third;
            Third = null;
            SetShooter(Next, false);
            Next.transform.LocalMoveTo(PointOf(NextPoint), MoveTime);
            Next.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        }
    }

    private string NextScriptedOrDealt()
    {
        var lm = Record;
        if (lm.R3 != 0)
        {
            var k = board.GetKey(lm.R3);
            lm.R3 = 0;
            return k;
        }
        if (lm.R4 != 0)
        {
            var k = board.GetKey(lm.R4);
            lm.R4 = 0;
            return k;
        }
        return board.GetBubbleRandomKey1();
    }

    /// <summary>Deals the new waiting bubble when a two-bubble advance ends.</summary>
    public void AdvanceEndedOfTwo()
    {
        Moving = false;
        if (Record.iBubbleCount <= 1) return;
        Next = Make(NextPoint, NextScriptedOrDealt(), 0.8f);
    }

    /// <summary>Deals the new third bubble when a three-bubble advance ends.</summary>
    public void AdvanceEndedOfThree()
    {
        Moving = false;
        if (Record.iBubbleCount <= 2 || Third != null) return;
        Third = Make(ThirdPoint, NextScriptedOrDealt(), 0.6f);
    }

    /// <summary>Swaps (or rotates) the queue when the player taps the swap control.</summary>
    public void Swap()
    {
        GameAudio.PlaySound("b_change");
        board.AnnounceSwap();
        if (Loaded?.GetComponent<BubbleObj>() is { } loaded && (loaded.skillbing || loaded.skilldian || loaded.skillhuo || loaded.skillmu)) return;
        Moving = true;
        var shots = Record.iBubbleCount;
        if (Length != 3 || shots < 3)
        {
            if (Next == null)
            {
                Moving = false;
                return;
            }
            (Loaded, Next) = (Next, Loaded);
            Place(Loaded!, LoadedPoint, true, 1f, false);
            Place(Next!, NextPoint, false, 0.8f, true);
            return;
        }
        var old1 = Loaded;
        Loaded = Next;
        Next = Third;
        Third = old1;
        if (Loaded != null) Place(Loaded, LoadedPoint, true, 1f, false);
        if (Next != null) Place(Next, NextPoint, false, 0.8f, true);
        if (Third != null)
        {
            SetShooter(Third, false);
            Third.transform.LocalMoveTo(PointOf(ThirdPoint), MoveTime).OnComplete(SwapEnded);
            Third.transform.ScaleTo(0.6f, MoveTime);
        }
    }

    private void Place(GameObject go, Transform? point, bool loaded, float scale, bool endsMove)
    {
        SetShooter(go, loaded);
        var t = go.transform.LocalMoveTo(PointOf(point), MoveTime);
        if (endsMove) t.OnComplete(SwapEnded);
        go.transform.localScale = new Vector3(scale, scale, 1);
    }

    /// <summary>Ends a swap move.</summary>
    public void SwapEnded() => Moving = false;

    /// <summary>Reloads the ice booster's frozen shot as the loaded bubble.</summary>
    public void ReloadFrozen(GameObject obj)
    {
        var src = obj.GetComponent<BubbleObj>();
        if (src == null) return;
        Loaded = board.createReadyBall(LoadedPoint?.position ?? Vector3.Zero);
        Loaded.transform.localPosition = PointOf(LoadedPoint);
        var b = Loaded.GetComponent<BubbleObj>()!;
        b.InitData(src.mBubbleData, true, false);
        SetShooter(Loaded, true);
        b.skillbing = src.skillbing;
        b.skillmu = src.skillmu;
        b.skillhuo = src.skillhuo;
        b.skilldian = src.skilldian;
        b.createfx();
    }
}
