using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The board's side of a landed shot: the settle animation that nudges the neighbours, and the
/// after-shot poll that frees the shooter once nothing bursts any more.
/// </summary>
internal sealed class ShotSettle(BubbleSpawner board)
{
    /// <summary>Push of the first and second ring of neighbours when a shot settles.</summary>
    public const float PushNear = 0.15f * 1.6f, PushFar = 0.15f * 0.8f;

    private Coroutine? pollLoop;

    /// <summary>The removal step gets the shot at once; a bubble that stays overshoots to <paramref name="e"/>, drops onto its cell and nudges its neighbours.</summary>
    public void HitAnim(GameObject obj, BUBBLEDATA data, Vector3 e, string mkey)
    {
        RemoveController.Instance?.CheckRemove(obj, mkey);
        board.StartCoroutine(HitAnimRest(obj, data, e, mkey));
    }

    private IEnumerator HitAnimRest(GameObject obj, BUBBLEDATA data, Vector3 e, string mkey)
    {
        var b = obj.IsDestroyed ? null : obj.GetComponent<BubbleObj>();
        if (b != null && !b.isFall && mkey.Length == 0 && BoardGeometry.IsValidPos(data.row, data.col)) Settle(obj, data, e);
        yield return Wait.Seconds(0.2f);
    }

    private void Settle(GameObject obj, BUBBLEDATA data, Vector3 e)
    {
        var cell = board.GetSquare(data.row, data.col).transform.position;
        var t = obj.transform;
        Tweens.Sequence()
            .Append(t.MoveTo(new Vector3(e.X, e.Y, t.position.Z), 0.05f))
            .Append(t.MoveTo(new Vector3(cell.X, cell.Y, -11), 0.15f))
            .Append(t.MoveTo(new Vector3(cell.X, cell.Y, -10), 0.01f));
        Span<(int row, int col)> ring = stackalloc (int, int)[BoardGeometry.MaxSecondRing];
        var n = BoardGeometry.GetAround(data.row, data.col, ring);
        for (var i = 0; i < n; i++) Push(cell, ring[i].row, ring[i].col, PushNear, 0.1f, 0.35f);
        n = BoardGeometry.GetAnimAll(data.row, data.col, ring);
        for (var i = 0; i < n; i++)
            if (board.Cells[ring[i].row, ring[i].col] != null) Push(cell, ring[i].row, ring[i].col, PushFar, 0.12f, 0.3f);
    }

    private void Push(Vector3 from, int r, int c, float by, float outTime, float backTime)
    {
        if (board.BubbleAt(r, c) is not { isFall: false, isRemove: false } b) return;
        var go = b.gameObject;
        var home = board.GetSquare(r, c).transform.position;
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

    /// <summary>Starts the after-shot poll unless one runs: a second shot's resolution joins it.</summary>
    public void Poll()
    {
        if (pollLoop is { IsDone: false }) return;
        pollLoop = board.StartCoroutine(PollLoop());
    }

    private IEnumerator PollLoop()
    {
        while (board.isCheckMove)
        {
            yield return Wait.Seconds(0.1f);
            var count = 0;
            if (board.RemoveParent.childCount > 0) count++;
            if (LevelContext.Current.ShotChangeLayer is { childCount: > 0 }) count++;
            yield return Wait.Seconds(0.08f);
            if (count != 0) continue;
            board.isCheckMove = false;
            if (LevelManager.Instance.iBubbleCount <= 0) LevelContext.Current.OnShotsRanOut();
        }
    }

    /// <summary>
    /// The last shots were taken away by a burst that ended after the after-shot poll: the
    /// out-of-shots offer is due now, unless a poll still runs or a fired bubble still flies (each
    /// of those ends in the offer itself).
    /// </summary>
    public void ShotsTakenAfterPoll()
    {
        if (board.isCheckMove || LevelManager.Instance.iBubbleCount > 0 || LevelContext.Current.Won) return;
        if (board.ready_1?.GetComponent<ReadyBubble>() is { move: true }) return;
        LevelContext.Current.OnShotsRanOut();
    }
}
