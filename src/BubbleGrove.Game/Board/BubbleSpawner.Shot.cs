using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>The board's side of a shot: the shared path tracer, the settle animation and the after-shot poll.</summary>
public sealed partial class BubbleSpawner
{
    /// <summary>Push of the first and second ring of neighbours when a shot settles.</summary>
    public const float PushNear = 0.15f * 1.6f, PushFar = 0.15f * 0.8f;

    /// <summary>The path tracer the shooter and the guide line share.</summary>
    internal ShotTrace Tracer { get; } = new();

    /// <summary>The guide line (set by the level scene).</summary>
    public DrawLine? drawLine;

    /// <summary>
    /// The second ring around a cell: every cell around a first-ring cell that is neither the
    /// cell nor in the first ring, each once, in the order found.
    /// </summary>
    public static List<Vector2> GetAnimAllList(int row, int col)
    {
        var ring1 = GetAround(row, col);
        var ring2 = new List<Vector2>();
        var self = new Vector2(row, col);
        foreach (var a in ring1)
            foreach (var b in GetAround((int)a.X, (int)a.Y))
                if (b != self && !ring1.Contains(b) && !ring2.Contains(b)) ring2.Add(b);
        return ring2;
    }

    /// <summary>
    /// The settle sequence of a shot: the removal step gets it at once; a bubble that stays
    /// overshoots to <paramref name="e"/>, drops onto its cell and nudges its neighbours.
    /// </summary>
    public void HitAnim(GameObject obj, BUBBLEDATA data, Vector3 e, string mkey)
    {
        RemoveController.Instance?.CheckRemove(obj, mkey);
        StartCoroutine(HitAnimRest(obj, data, e, mkey));
    }

    private IEnumerator HitAnimRest(GameObject obj, BUBBLEDATA data, Vector3 e, string mkey)
    {
        var b = obj.IsDestroyed ? null : obj.GetComponent<BubbleObj>();
        if (b != null && !b.isFall && mkey.Length == 0 && IsValidPos(data.row, data.col))
        {
            var cell = GetSquare(data.row, data.col).transform.position;
            var t = obj.transform;
            Tweens.Sequence()
                .Append(t.MoveTo(new Vector3(e.X, e.Y, t.position.Z), 0.05f))
                .Append(t.MoveTo(new Vector3(cell.X, cell.Y, -11), 0.15f))
                .Append(t.MoveTo(new Vector3(cell.X, cell.Y, -10), 0.01f));
            var ring1 = GetAround(data.row, data.col);
            foreach (var n in ring1) Push(cell, (int)n.X, (int)n.Y, PushNear, 0.1f, 0.35f);
            foreach (var n in GetAnimAllList(data.row, data.col))
                if (BubbleArray[(int)n.X, (int)n.Y] != null) Push(cell, (int)n.X, (int)n.Y, PushFar, 0.12f, 0.3f);
        }
        yield return Wait.Seconds(0.2f);
    }

    private void Push(Vector3 from, int r, int c, float by, float outTime, float backTime)
    {
        if (BubbleArray[r, c] is not { IsDestroyed: false } go) return;
        var b = go.GetComponent<BubbleObj>();
        if (b == null || b.isFall || b.isRemove) return;
        var home = GetSquare(r, c).transform.position;
        home.Z = -10;
        var d = new Vector2(home.X - from.X, home.Y - from.Y);
        if (d == Vector2.Zero) return;
        d = Vector2.Normalize(d) * by;
        Tweens.Kill(go.transform);
        go.transform.position = home;
        Tweens.Sequence()
            .Append(go.transform.MoveTo(home + new Vector3(d.X, d.Y, 0), outTime))
            .Append(go.transform.MoveTo(home, backTime));
    }

    /// <summary>The after-shot poll: runs while <see cref="isCheckMove"/> is set and clears it once nothing bursts and no shot-change copy shows.</summary>
    public void checkMove()
    {
        // One poll is enough: a second shot's resolution joins the poll already running.
        if (checkMoveLoop is { IsDone: false }) return;
        checkMoveLoop = StartCoroutine(CheckMoveLoop());
    }

    private Engine.Timing.Coroutine? checkMoveLoop;

    private IEnumerator CheckMoveLoop()
    {
        while (isCheckMove)
        {
            yield return Wait.Seconds(0.1f);
            var count = 0;
            if (RemoveParent.childCount > 0) count++;
            if (LevelContext.Current.ShotChangeLayer is { childCount: > 0 }) count++;
            yield return Wait.Seconds(0.08f);
            if (count != 0) continue;
            isCheckMove = false;
            if (LevelManager.Instance.iBubbleCount <= 0) LevelContext.Current.OnShotsRanOut();
        }
    }

    /// <summary>
    /// The last shots were taken away by a burst that ended after the after-shot poll (a bubble
    /// that set off another as the poll finished): the out-of-shots offer is due now, unless a
    /// poll still runs or a fired bubble still flies (each of those ends in the offer itself).
    /// </summary>
    public void ShotsTakenAfterPoll()
    {
        if (isCheckMove || LevelManager.Instance.iBubbleCount > 0 || LevelContext.Current.Won) return;
        if (ready_1?.GetComponent<ReadyBubble>() is { move: true }) return;
        LevelContext.Current.OnShotsRanOut();
    }
}
