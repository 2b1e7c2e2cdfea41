using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>The display's score pop-ups: each adds its points and shows them at the bubble, bucket or object that earned them.</summary>
public sealed class ScorePopups(Component owner, ScoreDisplay score)
{
    /// <summary>Picture path of the score pop-up digits, followed by the digit.</summary>
    public const string DigitSprite = "Img/combo/game_score_";

    /// <summary>Container of the score pop-ups in the world, in front of the board.</summary>
    public Transform? Parent;

    /// <summary>Score pop-ups shown so far in this level (points, over a bucket).</summary>
    public readonly List<(int score, bool bucket)> Shown = new();

    /// <summary>The layer that shows the score numbers (made with the first of them).</summary>
    public ScorePopLayer Layer
    {
        get
        {
            if (Parent?.gameObject.GetComponent<ScorePopLayer>() is { } layer) return layer;
            var go = new GameObject("-ScorePop");
            Parent = go.transform;
            return go.AddComponent<ScorePopLayer>();
        }
    }

    /// <summary>Horizontal places (world units) and scale of a pop-up's digits for an amount; the places are shared, not to be changed.</summary>
    public static (float[] xs, float scale) DigitLayout(int amount)
    {
        var n = Characters(amount);
        return n switch
        {
            1 => (One, 1),
            2 => (Two, 1),
            3 when amount < 500 => (ThreeWide, 1),
            3 => (ThreeSmall, 0.6f),
            4 => (Four, 1),
            // Sums of joined numbers: evenly spaced, a little smaller.
            _ => (Spaced[Math.Min(n, Spaced.Length - 1)], 0.85f),
        };
    }

    // How long the amount is written out (a minus sign counts).
    private static int Characters(int amount)
    {
        var n = amount < 0 ? 2 : 1;
        for (var rest = Math.Abs((long)amount); rest >= 10; rest /= 10) n++;
        return n;
    }

    private static readonly float[] One = [0f], Two = [-0.079f, 0.15f], ThreeWide = [-0.266f, 0f, 0.244f],
        ThreeSmall = [-0.136f, 0f, 0.114f], Four = [-0.428f, -0.145f, 0.15f, 0.452f];

    private static readonly float[][] Spaced = [.. Enumerable.Range(0, 12).Select(n => Enumerable.Range(0, n).Select(i => (i - (n - 1) / 2f) * 0.25f).ToArray())];

    /// <summary>
    /// Adds <paramref name="iScore"/> (at most 9999) and shows it as a pop-up at the bubble's cell
    /// (or the object; off to one side of a bucket).
    /// </summary>
    public void Show(int iScore, GameObject? obj, bool isMuTong, bool bShow, float dtime, bool bPos)
    {
        var amount = Math.Min(iScore, 9999);
        if (LevelManager.Instance.bBossHuang && bShow)
        {
            owner.StartCoroutine(IEShowScore(amount, obj, isMuTong, dtime));
            return;
        }
        ShowNow(amount, obj, isMuTong);
    }

    private void ShowNow(int amount, GameObject? obj, bool isMuTong)
    {
        score.Add(amount);
        Shown.Add((amount, isMuTong));
        if (obj == null || obj.IsDestroyed) return;
        var at = obj.transform.position;
        var b = obj.GetComponent<BubbleObj>();
        if (b != null && BubbleSpawner.Instance is { } board && BubbleSpawner.IsValidPos(b.mBubbleData.row, b.mBubbleData.col))
            at = board.GetSquare(b.mBubbleData.row, b.mBubbleData.col).transform.position;
        if (isMuTong)
        {
            // The sideways scatter is still drawn, so seeded play keeps its sequence, but a bucket's
            // number stands over its bucket.
            _ = Random.Range(20, 50);
            _ = Random.Range(0, 2);
        }
        Layer.Show(Math.Max(0, amount), new Vector3(at.X, at.Y, -30), isMuTong ? obj : null);
    }

    /// <summary>
    /// The garden boss fight's pop-up: after the delay, shown as usual when the last one was less
    /// than 300 time units ago, else once over every neighbouring boss cell.
    /// </summary>
    private System.Collections.IEnumerator IEShowScore(int amount, GameObject? obj, bool isMuTong, float dtime)
    {
        yield return Engine.Timing.Wait.Seconds(PassLevel.bWin ? 0 : dtime);
        var dm = DataManager.Instance;
        var now = NowTimeFF();
        if (!int.TryParse(dm.GetUserDataS(StoredKeys.ShowScoreLastTime), NumberStyles.Integer, CultureInfo.InvariantCulture, out var last))
        {
            last = now;
            dm.SaveUserDate(StoredKeys.ShowScoreLastTime, now.ToString(CultureInfo.InvariantCulture));
        }
        if (now - last < 300)
        {
            ShowNow(amount, obj, isMuTong);
            yield break;
        }
        dm.SaveUserDate(StoredKeys.ShowScoreLastTime, now.ToString(CultureInfo.InvariantCulture));
        var b = obj != null && !obj.IsDestroyed ? obj.GetComponent<BubbleObj>() : null;
        if (b == null || BubbleSpawner.Instance is not { } board) yield break;
        foreach (var c in BubbleSpawner.GetAround(b.mBubbleData.row, b.mBubbleData.col))
            if (board.BubbleAt((int)c.X, (int)c.Y) is { mBubbleData: { key: BubbleKeys.Boss, i: 0 } } boss)
                ShowNow(amount, boss.gameObject, isMuTong);
    }

    // The device time as the integer "mmssfff".
    private int NowTimeFF()
    {
        var t = owner.Host.Clock.Now;
        return t.Minute * 100000 + t.Second * 1000 + t.Millisecond;
    }
}
