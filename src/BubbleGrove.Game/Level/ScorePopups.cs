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
internal sealed class ScorePopups(GameUI ui)
{
    /// <summary>
    /// Adds <paramref name="iScore"/> (at most 9999) and shows it as a pop-up at the bubble's cell
    /// (or the object; off to one side of a bucket).
    /// </summary>
    public void Show(int iScore, GameObject? obj, bool isMuTong, bool bShow, float dtime, bool bPos)
    {
        var amount = Math.Min(iScore, 9999);
        if (LevelManager.Instance.bBossHuang && bShow)
        {
            ui.StartCoroutine(IEShowScore(amount, obj, isMuTong, dtime));
            return;
        }
        ShowNow(amount, obj, isMuTong);
    }

    private void ShowNow(int amount, GameObject? obj, bool isMuTong)
    {
        ui.AddScore(amount);
        ui.shownScores.Add((amount, isMuTong));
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
        ui.ScorePops.Show(Math.Max(0, amount), new Vector3(at.X, at.Y, -30), isMuTong ? obj : null);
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
        var t = ui.Host.Clock.Now;
        return t.Minute * 100000 + t.Second * 1000 + t.Millisecond;
    }
}
