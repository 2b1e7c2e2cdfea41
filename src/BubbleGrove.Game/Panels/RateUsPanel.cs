using System.Collections;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The rating request: Rate keeps the player's rating ("DB_Google_Score" 1, so the request never
/// comes again) and marks the rating gift, which the map hands out on its next start; Later (or
/// the Back key) only closes it, and a later pass may ask again.
/// </summary>
public sealed class RateUsPanel : RateUsPanelBase
{
    /// <summary>Seconds the thanks stay before the panel closes by itself.</summary>
    public const float ThanksSeconds = 1f;

    /// <summary>The open panel, or null.</summary>
    public static RateUsPanel? panel => PublishedPanel<RateUsPanel>.Current;

    /// <summary>Enter answers Later: a key never gives a rating.</summary>
    public override Engine.UI.Button? DefaultButton => detail.LaterButton_Button;

    /// <summary>The player rated in this panel.</summary>
    public bool Rated { get; private set; }

    protected override void InitUI()
    {
        PublishedPanel<RateUsPanel>.Publish(this);
        BaseUIAnimation.SetLanguageFont("PanelTitle_RateUs", detail.RateUsTitle_Text);
        BaseUIAnimation.SetLanguageFont("RateUsRemark", detail.RateUsRemark_Text);
        BaseUIAnimation.SetLanguageFont("RateUsLater", detail.RateUsLater_Text);
        BaseUIAnimation.SetLanguageFont("RateUsRate", detail.RateUsRate_Text);
    }

    public override void OnLaterButton()
    {
        if (Rated) return;
        GameAudio.PlaySound("ButtonClick");
        UI.UI.Instance.ClosePanel(true, false);
    }

    public override void OnRateButton()
    {
        if (Rated) return;
        GameAudio.PlaySound("ButtonClick");
        Rate();
        BaseUIAnimation.SetLanguageFont("RateUsThanks", detail.RateUsRemark_Text);
        detail.LaterButton_Button.gameObject.SetActive(false);
        detail.RateButton_Button.gameObject.SetActive(false);
        StartCoroutine(CloseAfterThanks());
    }

    /// <summary>Keeps the rating and marks the rating gift when it was never given.</summary>
    public void Rate()
    {
        Rated = true;
        var dm = DataManager.Instance;
        dm.SaveUserDate(StoredKeys.GoogleScore, 1);
        if (dm.GetUserDataI(StoredKeys.RatingReward) == 0) dm.SaveUserDate(StoredKeys.RatingReward, 1);
    }

    private IEnumerator CloseAfterThanks()
    {
        yield return Wait.Seconds(ThanksSeconds);
        // Back may have closed it meanwhile: then the panel below is not this one's to close.
        if (panel == this && UI.UI.Instance.GetTopPanelType() == UIPanelType.RateUsUI) UI.UI.Instance.ClosePanel(true, false);
    }

    protected override void OnDestroy()
    {
        PublishedPanel<RateUsPanel>.Withdraw(this);
    }
}
