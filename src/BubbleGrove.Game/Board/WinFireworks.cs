using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The end of a won level on the board: every bubble left bursts for 100 points, then the shots
/// left (and the bubbles still in the queue) are launched upwards one by one as fireworks.
/// </summary>
internal sealed class WinFireworks(BubbleSpawner board)
{
    /// <summary>Seconds a queue bubble takes to reach the loaded place before its launch.</summary>
    public const float QueueLaunchMove = 0.2f;

    /// <summary>Seconds a new fireworks bubble takes from the waiting place to the loaded place.</summary>
    public const float FireworkMove = 0.05f;

    /// <summary>Shots left when the fireworks started (the launch spread depends on it).</summary>
    public int iOverShootBubbleCount;

    /// <summary>The sideways launch index (-5 to 5) and whether it is rising.</summary>
    public int launchIndex = -5;
    public bool launchUp = true;

    /// <summary>Bubbles launched as fireworks so far in this level.</summary>
    public int iLaunchCount;

    /// <summary>The launch index each fireworks bubble was thrown with, in order.</summary>
    public readonly List<int> launchHistory = new();

    private bool winFallStarted, fireworkInFlight;

    /// <summary>Starts the end-of-level sequence (once): the board clears, then the fireworks.</summary>
    public void Start()
    {
        if (winFallStarted) return;
        winFallStarted = true;
        board.StartCoroutine(ClearBoard());
    }

    /// <summary>Bursts every bubble on the board for 100 points, drops what is left and starts the fireworks.</summary>
    public IEnumerator ClearBoard()
    {
        yield return Wait.Seconds(0.1f);
        foreach (var t in board.BallParent.Children.ToList())
        {
            if (t.gameObject.GetComponent<BubbleObj>() is not { isRemove: false } b) continue;
            b.bwin100fen = true;
            b.isRemoveByDBHUO = true;
            b.RemoveBubble(false, 0, false, true);
        }
        // What would not burst (a chained bubble keeps its place) goes now.
        foreach (var t in board.BallParent.Children.ToList())
        {
            if (t.gameObject.GetComponent<BubbleObj>() is { } b) b.ClearCell();
            GameObject.Destroy(t.gameObject);
        }
        if (RemoveController.Instance is { } rc)
        {
            rc.isFallBubbleCheck = true;
            rc.checkFall(true);
        }
        board.StartCoroutine(Launches());
    }

    /// <summary>
    /// The fireworks: the queue bubbles are launched first, then one new bubble per shot left,
    /// each brought from the waiting place to the loaded place and thrown up; when no shots are
    /// left the win screen gets ready and the end check starts. Challenge levels keep their shots.
    /// </summary>
    public IEnumerator Launches()
    {
        yield return Wait.Seconds(0.1f);
        var lm = LevelManager.Instance;
        iOverShootBubbleCount = lm.iBubbleCount;
        launchIndex = -5;
        launchUp = true;
        var context = LevelContext.Current;
        if (LevelManager.IsChallengeLevel(lm.iNowSelectLevelIndex))
        {
            context.OnFireworksDone();
            yield break;
        }
        var (loaded, next, third) = (board.ready_1, board.ready_2, board.ready_3);
        board.ready_1 = board.ready_2 = board.ready_3 = null;
        foreach (var q in new[] { loaded, next, third })
            if (q?.GetComponent<ReadyBubble>() is { } rb) rb.enabled = false;
        if (third != null) MoveToLoaded(third, QueueLaunchMove, () => Launch(third));
        if (next != null) MoveToLoaded(next, QueueLaunchMove, () => Launch(next));
        if (loaded != null) Launch(loaded);
        GameAudio.PlaySound("FireworksShoot");

        var first = true;
        while (true)
        {
            yield return Wait.Seconds(0.001f);
            if (first)
            {
                lm.iBubbleCountOver = lm.iBubbleCount;
                first = false;
            }
            if (lm.iBubbleCount <= 0)
            {
                context.OnWinCardDue();
                context.OnFireworksDone();
                yield break;
            }
            if (!fireworkInFlight) LaunchNext();
        }
    }

    /// <summary>One shot becomes a fireworks bubble: made at the waiting place, brought to the loaded place and launched.</summary>
    public void LaunchNext()
    {
        var lm = LevelManager.Instance;
        GameAudio.PlaySound("b_shoot");
        lm.CutBubble();
        var spawn = lm.gemSpawnChance;
        var key = spawn.Count > 0 ? spawn[Random.Range(0, spawn.Count)].key : BubbleKeys.Red;
        var go = board.MakeQueueBubble(board.ready2, key, 0.8f);
        if (go.GetComponent<ReadyBubble>() is { } rb) rb.enabled = false;
        var t = go.transform;
        Tweens.Sequence()
            .Insert(0, t.ScaleTo(new Vector3(0.7f, 0.7f, 1), 0.01f).SetEase(Ease.InOutSine))
            .Insert(0.01f, t.ScaleTo(Vector3.One, 0.03f).SetEase(Ease.OutSine))
            .SetTarget(go);
        fireworkInFlight = true;
        MoveToLoaded(go, FireworkMove, () =>
        {
            if (launchIndex > 4) launchUp = false;
            else if (launchIndex < -4) launchUp = true;
            Launch(go);
            fireworkInFlight = false;
        });
    }

    private void MoveToLoaded(GameObject go, float duration, Action arrived)
    {
        var s = go.transform.localPosition;
        var e = board.PointOf(board.ready1);
        e.Z = s.Z;
        go.transform.PathTo(new[] { BoardGeometry.BendPoint(s, e), e }, duration, 10, local: true).SetEase(Ease.Linear).SetTarget(go).OnComplete(arrived);
    }

    private void Launch(GameObject go)
    {
        if (go.IsDestroyed || go.GetComponent<BubbleObj>() is not { } b) return;
        b.GameOverShootBubble(launchIndex, iOverShootBubbleCount);
        launchHistory.Add(launchIndex);
        launchIndex += launchUp ? 2 : -2;
        iLaunchCount++;
    }
}
