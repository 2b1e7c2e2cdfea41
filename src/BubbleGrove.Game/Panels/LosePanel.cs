using System.Globalization;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The loss panel: the level is lost for good. It shows the stars and score reached, counts the
/// failure streak and, after a moment, offers a restart; either way the level is left for the map.
/// </summary>
public sealed class LosePanel : LosePanelBase
{
    /// <summary>Enter plays again, once the button shows.</summary>
    public override Engine.UI.Button? DefaultButton => detail.RestartBtn_Button;

    /// <summary>Seconds before the restart button appears.</summary>
    public const float RestartDelay = 1f;

    /// <summary>Levels from which the panel's exits may show an interstitial (above this).</summary>
    public const int InterstitialFromLevel = 4;

    /// <summary>The open panel, or null.</summary>
    public static LosePanel? panel => PublishedPanel<LosePanel>.Current;

    /// <summary>The analytics line of the last loss ("LOG_LevelLose" content).</summary>
    public string? loseLog;

    protected override void InitUI()
    {
        Services.Instance.Advertising.ShowBanner();
        var dm = DataManager.Instance;
        dm.bAdRewardPlay = dm.bAdRewardLose = dm.bAdRewardHome = false;
        dm.SaleChangeMapLose = false;
        PublishedPanel<LosePanel>.Publish(this);

        var lm = LevelManager.Instance;
        var level = lm.iNowSelectLevelIndex;
        BaseUIAnimation.SetLanguageFont("LoseLevelText1", detail.LoseLevelText_Text);
        if (lm.bBossHuang) BaseUIAnimation.SetLanguageFont("LoseUIBossTitle", detail.LoseUILevelTitle_Text);
        else BaseUIAnimation.SetLanguageFont("LoseUILevelTitle", detail.LoseUILevelTitle_Text, level.ToString(CultureInfo.InvariantCulture));
        BaseUIAnimation.SetLanguageFont("LoseUILevelFailedText", detail.LoseUILevelFailedText_Text);
        BaseUIAnimation.SetLanguageFont("LoseUILevelRestartText", detail.LoseUILevelRestartText_Text);
        detail.RestartBtn_Button.gameObject.SetActive(false);
        detail.StarBg_Image.gameObject.SetActive(GameEdition.China);
        if (GameEdition.China) detail.WinScoreText_Text.text = lm.iNowScore.ToString(CultureInfo.InvariantCulture);

        lm.bLoseGame = true;
        UserLevelManager.Instance.Gamelose(level);
        MusicController.action?.BG_Over();
        GameAudio.PlaySound("ui_lose");
        LoseLog(level);

        var stars = lm.iNowStar;
        detail.star1_Image.gameObject.SetActive(stars >= 1);
        detail.star2_Image.gameObject.SetActive(stars >= 2);
        detail.star3_Image.gameObject.SetActive(stars >= 3);

        PassLevel.bOver = true;
        lm.iFailure = lm.iLastFailureLevelID == level ? lm.iFailure + 1 : 1;
        lm.iLastFailureLevelID = level;

        After(RestartDelay, ShowRestart);
    }

    /// <summary>The analytics event of a loss: level and player level (0 below level 31).</summary>
    private void LoseLog(int level)
    {
        loseLog = Platform.Services.LevelContent(level, UserLevelManager.Instance.GetUserLevel());
        Platform.Services.Instance.UnityWriteLog("LOG_LevelLose", loseLog);
    }

    private void ShowRestart()
    {
        var b = detail.RestartBtn_Button;
        if (b == null) return;
        b.transform.localScale = new Vector3(0, 0, 1);
        b.gameObject.SetActive(true);
        b.transform.KillTweens();
        b.transform.ScaleTo(new Vector3(1.2f, 1.1f, 1), 0.2f).SetEase(Ease.OutBack);
    }

    public override void OnRestartBtn()
    {
        Leave();
        LevelManager.Instance.bRstart = true;
        UI.UI.Instance.ClosePanel(true, false);
    }

    public override void OnCloseButton()
    {
        Leave();
        UI.UI.Instance.ClosePanel(true, false);
    }

    private static void Leave()
    {
        var ads = Services.Instance.Advertising;
        ads.HideBanner();
        if (LevelManager.Instance.iNowSelectLevelIndex > InterstitialFromLevel && ads.IsInterstitialReady) ads.ShowInterstitial();
    }

    public override void OnExit()
    {
        var dm = DataManager.Instance;
        if (dm.SaleChangeMapLose && !GameEdition.GiftPacksClosed)
        {
            UI.UI.Instance.OpenPanel(UIPanelType.SaleAdUI);
            return;
        }
        var lm = LevelManager.Instance;
        // A garden boss level returns to the player's place on the map.
        if (LevelKinds.IsBoss(lm.iNowSelectLevelIndex)) lm.iNowSelectLevelIndex = Math.Max(1, Stored.PassedLevel.Get());
        Services.Instance.Advertising.HideBanner();
        dm.ChangeSceneType = LevelExit.MapSceneType;
        dm.bPayState = false;
        dm.bUiIsOpen = false;
        LevelExit.ToMap();
    }

    protected override void OnDestroy()
    {
        PublishedPanel<LosePanel>.Withdraw(this);
    }
}
