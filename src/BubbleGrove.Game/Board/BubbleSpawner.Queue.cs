using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>The shooter queue: the loaded bubble and one or two waiting bubbles.</summary>
public sealed partial class BubbleSpawner
{
    /// <summary>The loaded, next and third bubble.</summary>
    public GameObject? ready_1, ready_2, ready_3;

    /// <summary>Queue length: 2, or 3 after the three-bubble booster.</summary>
    public int iReadyNum = 2;

    /// <summary>Duration of every queue move.</summary>
    public float movetime = 0.2f;

    /// <summary>The scene points the queue bubbles sit at.</summary>
    public Transform? ready1, ready2, ready3;

    /// <summary>Raised when the player swaps (the level flow and the tutorial listen).</summary>
    public event Action? BubbleSwapped;

    private LevelManager Record => LevelManager.Instance;

    internal Vector3 PointOf(Transform? point) => point == null ? Vector3.Zero : point.localPosition + new Vector3(0, 0, -20);

    internal GameObject MakeQueueBubble(Transform? point, string key, float scale)
    {
        var world = point?.position ?? Vector3.Zero;
        var go = createReadyBall(world);
        go.transform.localPosition = PointOf(point);
        go.transform.localScale = new Vector3(scale, scale, 1);
        go.GetComponent<BubbleObj>()!.InitData(BUBBLEDATA.ForShooter(key), true, false);
        return go;
    }

    /// <summary>
    /// Switches whether a queued bubble acts as the shooter; an empty slot or an object without
    /// ReadyBubble is ignored. Ready runs only when switching on.
    /// </summary>
    private static void SetShooter(GameObject? go, bool on)
    {
        var rb = go?.GetComponent<ReadyBubble>();
        if (rb == null) return;
        rb.enabled = on;
        if (on) rb.Ready();
    }

    /// <summary>Fills (bcut false) or trims (bcut true) the queue for the shots left.</summary>
    public void initReadyBubble(bool isusekey, bool bcut)
    {
        if (bcut)
        {
            Trim();
            return;
        }
        LevelContext.Current.OnShotsChanged();
        isReadyMove = false;
        var lm = Record;
        var key1 = lm.R1 != 0 ? GetKey(lm.R1) : "";
        var key2 = lm.R2 != 0 ? GetKey(lm.R2) : "";
        lm.R1 = lm.R2 = 0;
        var shots = lm.iBubbleCount;
        var three = iReadyNum == 3;
        if (ready_1 == null && (!three || shots >= 1))
        {
            ready_1 = MakeQueueBubble(ready1, key1.Length > 0 ? key1 : GetBubbleRandomKey1(), 0.01f);
            ready_1.transform.ScaleTo(1f, 0.01f);
            SetShooter(ready_1, true);
        }
        if (ready_2 == null && (!three || shots >= 2))
            ready_2 = MakeQueueBubble(ready2, key2.Length > 0 ? key2 : GetBubbleRandomKey1(), 0.8f);
        if (three && ready_3 == null && shots >= 3)
            ready_3 = MakeQueueBubble(ready3, GetBubbleRandomKey1(), 0.6f);
    }

    private void Trim()
    {
        // A loaded bubble already fired has been paid for: the shots left belong to the bubbles
        // behind it, so a count lowered while it flies keeps the one that comes next.
        var shots = Record.iBubbleCount;
        var fired = ready_1?.GetComponent<ReadyBubble>() is { move: true };
        if (fired) shots++;
        if (iReadyNum == 3)
        {
            if (shots <= 2) DestroyReady(ref ready_3);
            if (shots <= 1) DestroyReady(ref ready_2);
            if (shots <= 0) DestroyReady(ref ready_1);
        }
        else
        {
            if (shots <= 1) DestroyReady(ref ready_2);
            if (shots <= 0) DestroyReady(ref ready_1);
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
    public void createReadyBubble()
    {
        if (ready_2 == null)
        {
            // Nothing waits (the last shot has gone): the loaded slot is empty now rather than
            // still naming the fired bubble, so shots won later (a plus-three, bought shots) load
            // afresh, and nothing moves.
            ready_1 = null;
            isReadyMove = false;
            return;
        }
        isReadyMove = true;
        ready_1 = ready_2;
        ready_2 = null;
        SetShooter(ready_1, true);
        ready_1.transform.localScale = Vector3.One;
        var three = iReadyNum == 3;
        ready_1.transform.LocalMoveTo(PointOf(ready1), movetime).OnComplete(three ? Ready3BubbleRotateEnd : Ready2BubbleRotateEnd);
        if (three && ready_3 != null)
        {
            ready_2 = ready_3;
            ready_3 = null;
            SetShooter(ready_2, false);
            ready_2.transform.LocalMoveTo(PointOf(ready2), movetime);
            ready_2.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        }
    }

    private string NextScriptedOrDealt()
    {
        var lm = Record;
        // R3 is used before R4, and each is zeroed so that it is dealt once.
        if (lm.R3 != 0)
        {
            var k = GetKey(lm.R3);
            lm.R3 = 0;
            return k;
        }
        if (lm.R4 != 0)
        {
            var k = GetKey(lm.R4);
            lm.R4 = 0;
            return k;
        }
        return GetBubbleRandomKey1();
    }

    /// <summary>Deals the new waiting bubble when a two-bubble advance ends.</summary>
    public void Ready2BubbleRotateEnd()
    {
        isReadyMove = false;
        // The loaded bubble accounts for one shot, so a waiting one is dealt only from 2 shots up.
        if (Record.iBubbleCount <= 1) return;
        ready_2 = MakeQueueBubble(ready2, NextScriptedOrDealt(), 0.8f);
    }

    /// <summary>Deals the new third bubble when a three-bubble advance ends.</summary>
    public void Ready3BubbleRotateEnd()
    {
        isReadyMove = false;
        // The two bubbles ahead account for two shots, so a third needs at least 3; one already in
        // the slot is kept.
        if (Record.iBubbleCount <= 2 || ready_3 != null) return;
        ready_3 = MakeQueueBubble(ready3, NextScriptedOrDealt(), 0.6f);
    }

    /// <summary>Swaps (or rotates) the queue when the player taps the swap control.</summary>
    public void ChangeBubble()
    {
        GameAudio.PlaySound("b_change");
        BubbleSwapped?.Invoke();
        // A loaded bubble carrying one of these four powers cannot be swapped out. The sound and
        // event have already gone out by then.
        if (ready_1?.GetComponent<BubbleObj>() is { } loaded && (loaded.skillbing || loaded.skilldian || loaded.skillhuo || loaded.skillmu)) return;
        isReadyMove = true;
        var shots = Record.iBubbleCount;
        // A three-bubble queue with fewer than 3 shots swaps just its front two.
        if (iReadyNum != 3 || shots < 3)
        {
            if (ready_2 == null)
            {
                // No tween will run to clear the flag, so it is lowered here.
                isReadyMove = false;
                return;
            }
            (ready_1, ready_2) = (ready_2, ready_1);
            Place(ready_1!, ready1, true, 1f, false);
            Place(ready_2!, ready2, false, 0.8f, true);
            return;
        }
        // Rotates forward: A, B, C becomes B, C, A, with the loaded bubble going to the back.
        var old1 = ready_1;
        ready_1 = ready_2;
        ready_2 = ready_3;
        ready_3 = old1;
        if (ready_1 != null) Place(ready_1, ready1, true, 1f, false);
        if (ready_2 != null) Place(ready_2, ready2, false, 0.8f, true);
        if (ready_3 != null)
        {
            SetShooter(ready_3, false);
            ready_3.transform.LocalMoveTo(PointOf(ready3), movetime).OnComplete(() => ChangeBubbleRotateEnd(true));
            ready_3.transform.ScaleTo(0.6f, movetime);
        }
    }

    private void Place(GameObject go, Transform? point, bool loaded, float scale, bool clearsMove)
    {
        SetShooter(go, loaded);
        var t = go.transform.LocalMoveTo(PointOf(point), movetime);
        // The caller picks which tween ends the swap; moves started together share movetime and
        // finish together.
        if (clearsMove) t.OnComplete(() => ChangeBubbleRotateEnd(true));
        go.transform.localScale = new Vector3(scale, scale, 1);
    }

    /// <summary>Ends a swap move.</summary>
    public void ChangeBubbleRotateEnd(bool b) => isReadyMove = false;

    /// <summary>Reloads the ice booster's frozen shot as the loaded bubble.</summary>
    public void createReadyBubbleBing(GameObject obj)
    {
        var src = obj.GetComponent<BubbleObj>();
        if (src == null) return;
        ready_1 = createReadyBall(ready1?.position ?? Vector3.Zero);
        ready_1.transform.localPosition = PointOf(ready1);
        var b = ready_1.GetComponent<BubbleObj>()!;
        b.InitData(src.mBubbleData, true, false);
        SetShooter(ready_1, true);
        // InitData receives only the bubble data, so the power flags are carried over separately,
        // before createfx runs.
        b.skillbing = src.skillbing;
        b.skillmu = src.skillmu;
        b.skillhuo = src.skillhuo;
        b.skilldian = src.skilldian;
        b.createfx();
    }
}
