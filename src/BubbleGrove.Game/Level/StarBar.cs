using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Level;

/// <summary>The display's progress bar and its three stars: the fill follows the score, each star flies to its mark once.</summary>
internal sealed class StarBar(GameUI ui)
{
    /// <summary>Moves the bar to the score and flies the stars it reached.</summary>
    public void Update()
    {
        if (ui.ScoreImgBG == null || !ui.ScoreImgBG.ActiveSelf) return;
        var (fill, n) = GameUI.StarProgress(ui.iSkillCountText, ui.iStar1, ui.iStar2, ui.iStar3);
        if (ui.ScoreImg != null) ui.ScoreImg.fillAmount = fill;
        var lm = LevelManager.Instance;
        if (n > lm.iNowStar) lm.iNowStar = n;
        if (fill >= 0.48f) FlyStar(1, ui.Star1);
        if (fill >= 0.8f) FlyStar(2, ui.Star2);
        if (fill >= 1f)
        {
            FlyStar(3, ui.Star3);
            lm.iNowStar = 3;
        }
    }

    /// <summary>Flies star <paramref name="iStar"/> up from the middle of the screen to its mark, once.</summary>
    public void FlyStar(int iStar, GameObject? starObj)
    {
        if (iStar <= ui.iNowStar) return;
        ui.iNowStar = iStar;
        if (starObj == null || starObj.IsDestroyed) return;
        var parent = starObj.transform.Parent;
        var fly = new GameObject("fx_ui_goalStar", parent);
        var rt = fly.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(96, 96);
        var pic = fly.AddComponent<Image>();
        pic.sprite = Resources.LoadSprite("Img/hud/star_fly");
        pic.raycastTarget = false;
        if (pic.sprite == null) pic.color = Color.FromBytes(255, 210, 60);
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
        var bend = GameUI.BendPoint(start, end, 9);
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
        var flash = new GameObject("fx_goalstar_light", starObj.transform.Parent);
        flash.AddComponent<RectTransform>().sizeDelta = new Vector2(128, 128);
        var pic = flash.AddComponent<Image>();
        pic.sprite = Resources.LoadSprite("Img/hud/star_flash");
        pic.raycastTarget = false;
        flash.transform.localPosition = MarkPosition(starObj);
        flash.transform.localScale = new Vector3(0.4f, 0.4f, 1);
        flash.transform.ScaleTo(1.3f, 0.35f).SetEase(Ease.OutSine);
        pic.FadeTo(0, 0.45f).SetDelay(0.15f);
        GameObject.Destroy(flash, 0.7f);
        starObj.SetActive(true);
        starObj.transform.SetAsLastSibling();
        starObj.transform.localScale = new Vector3(1.6f, 1.6f, 1);
        starObj.transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }
}
