using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Level;

/// <summary>The display's progress bar and its three stars: the fill follows the score, each star flies to its mark once.</summary>
public sealed class StarBar(HudTemplates templates)
{
    /// <summary>Star thresholds of the level.</summary>
    public float Star1At, Star2At, Star3At;

    /// <summary>Highest star whose flight has started (0 to 3).</summary>
    public int NowStar;

    /// <summary>The bar's fill and its frame; the bar moves only while the frame is shown.</summary>
    public Image? Fill;
    public GameObject? Frame;

    /// <summary>The star marks on the bar, hidden until their star lands.</summary>
    public GameObject? Mark1, Mark2, Mark3;

    /// <summary>Binds the frame "Top/TopBg/ScoreImgBG", its fill "ScoreImg" and the marks "Star1" to "Star3".</summary>
    public void Bind(HudBinder b)
    {
        const string frame = "Top/TopBg/ScoreImgBG";
        Frame = b.Obj(frame);
        Fill = b.Get<Image>(frame + "/ScoreImg");
        Mark1 = b.Obj(frame + "/Star1");
        Mark2 = b.Obj(frame + "/Star2");
        Mark3 = b.Obj(frame + "/Star3");
    }

    /// <summary>Copies the level's star thresholds.</summary>
    public void ReadThresholds()
    {
        var lm = LevelManager.Instance;
        Star1At = lm.star1;
        Star2At = lm.star2;
        Star3At = lm.star3;
    }

    /// <summary>An empty bar with its marks hidden; a challenge level shows no bar.</summary>
    public void Reset(bool shown)
    {
        if (Fill != null) Fill.fillAmount = 0;
        Frame?.SetActive(shown);
        ReadThresholds();
        NowStar = 0;
        foreach (var s in new[] { Mark1, Mark2, Mark3 }) s?.SetActive(false);
    }

    /// <summary>The progress bar's fill and the reached star count for a score and three thresholds.</summary>
    public static (float fill, int stars) Progress(float s, float t1, float t2, float t3)
    {
        // A threshold of 0 (or out of order) counts as already passed rather than dividing by zero.
        static float Part(float x, float from, float to) => to > from ? Math.Clamp((x - from) / (to - from), 0, 1) : 1;
        if (s <= t1) return (48 * Part(s, 0, t1) / 100, 0);
        if (s <= t2) return ((48 + 32 * Part(s, t1, t2)) / 100, 1);
        if (s <= t3) return ((80 + 20 * Part(s, t2, t3)) / 100, 2);
        return (1, 3);
    }

    /// <summary>The bend point of a curve from S to E: M + (dy / k, -dx / k), M the midpoint and (dx, dy) = M - S.</summary>
    public static Vector3 BendPoint(Vector3 s, Vector3 e, float k)
    {
        var m = (s + e) / 2;
        var d = m - s;
        return new Vector3(m.X + d.Y / k, m.Y - d.X / k, s.Z);
    }

    /// <summary>
    /// Moves the bar to the score and flies the stars it reached. A hidden frame (a challenge level)
    /// counts no stars; a display laid out without the bar still counts them, as the level's result.
    /// </summary>
    public void Update(int score)
    {
        if (Frame is { ActiveSelf: false }) return;
        var (fill, n) = Progress(score, Star1At, Star2At, Star3At);
        if (Fill != null) Fill.fillAmount = fill;
        var lm = LevelManager.Instance;
        if (n > lm.iNowStar) lm.iNowStar = n;
        if (fill >= 0.48f) FlyStar(1, Mark1);
        if (fill >= 0.8f) FlyStar(2, Mark2);
        if (fill >= 1f)
        {
            FlyStar(3, Mark3);
            lm.iNowStar = 3;
        }
    }

    /// <summary>Flies star <paramref name="iStar"/> up from the middle of the screen to its mark, once.</summary>
    public void FlyStar(int iStar, GameObject? starObj)
    {
        if (iStar <= NowStar) return;
        NowStar = iStar;
        if (starObj == null || starObj.IsDestroyed) return;
        if (templates.Make(HudTemplates.StarFlight, starObj.transform.Parent) is not { } fly)
        {
            starObj.SetActive(true);
            return;
        }
        var tr = fly.transform;
        tr.localPosition = new Vector3(0, -500, 0);
        tr.localScale = FlyScale(150);
        Tweens.Sequence()
            .Append(tr.ScaleTo(FlyScale(200), 0.4f).SetEase(Ease.OutSine))
            .Append(tr.ScaleTo(FlyScale(150), 0.3f).SetEase(Ease.OutSine))
            .Append(tr.ScaleTo(FlyScale(200), 0.2f).SetEase(Ease.OutSine));
        var start = new Vector3(20, -520, 0);
        tr.LocalMoveTo(start, 0.8f).SetEase(Ease.OutSine).OnComplete(() => Fly2(fly, starObj, start));
    }

    // The flying star is drawn 150 "units" large at rest; our picture is already that size.
    private static Vector3 FlyScale(float s) => new(s / 150f, s / 150f, 1);

    private void Fly2(GameObject fly, GameObject starObj, Vector3 start)
    {
        if (fly.IsDestroyed || starObj.IsDestroyed) return;
        var end = MarkPosition(starObj);
        var bend = BendPoint(start, end, 9);
        fly.transform.PathTo([start, bend, end], 0.7f, local: true).SetEase(Ease.InSine).OnComplete(() => OpenStar(fly, starObj));
    }

    private static Vector3 MarkPosition(GameObject mark)
    {
        mark.GetComponent<RectTransform>()?.PlaceNow();
        return mark.transform.localPosition;
    }

    private void OpenStar(GameObject fly, GameObject starObj)
    {
        GameAudio.PlaySound("ui_star");
        GameObject.Destroy(fly);
        if (starObj.IsDestroyed) return;
        if (templates.Make(HudTemplates.StarFlash, starObj.transform.Parent) is { } flash)
        {
            flash.transform.localPosition = MarkPosition(starObj);
            flash.transform.localScale = new Vector3(0.4f, 0.4f, 1);
            flash.transform.ScaleTo(1.3f, 0.35f).SetEase(Ease.OutSine);
            flash.GetComponent<Image>()?.FadeTo(0, 0.45f).SetDelay(0.15f);
            GameObject.Destroy(flash, 0.7f);
        }
        starObj.SetActive(true);
        starObj.transform.SetAsLastSibling();
        starObj.transform.localScale = new Vector3(1.6f, 1.6f, 1);
        starObj.transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }
}
