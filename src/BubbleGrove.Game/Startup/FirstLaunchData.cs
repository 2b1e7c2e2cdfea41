using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Startup;

/// <summary>First-launch data, the daily first-login marks and the repair of stored progress.</summary>
internal static class FirstLaunchData
{
    /// <summary>Stars and score given to a passed level that has no stars (a lost write).</summary>
    public const int RepairStars = 3, RepairScore = 88888;

    /// <summary>First-launch data: a new player starts with five lives; the stored progress is repaired.</summary>
    public static void InitData(DataManager dm)
    {
        if (TestScript.Instance.GetInt(DataManager.StoredKey(StoredKeys.LoveCount), -1) < 0) dm.SaveUserDate(StoredKeys.LoveCount, InitGame.MaxLives);
        dm.SaveUserDate(StoredKeys.HideSettingButton, 0);
        dm.SaveUserDate(StoredKeys.FacebookLogin, 0);
        if (GameEdition.China)
        {
            Pay.PayManager.action.OpenSkill();
            if (dm.GetUserDataI(StoredKeys.DailyRewardTime) < 1) dm.SaveUserDate(StoredKeys.DailyRewardTime, Util.GetNowTime());
            XiuzhengData();
            if (dm.GetUserDataI(StoredKeys.NewUser1218) == 0) dm.SaveUserDate(StoredKeys.NewUser1218, 1);
            dm.SaveUserDate(StoredKeys.Sign7State, dm.GetUserDataI(StoredKeys.Sign7) > 7 ? 1 : 0);
            var first = dm.GetUserDataI(StoredKeys.FirstLoginDay);
            dm.SaveUserDate(StoredKeys.NewTaskNoticeState, Util.GetNowTime() - first > 863999 ? 1 : 0);
        }
        if (dm.GetUserDataI(StoredKeys.NewUser) == 0) dm.SaveUserDate(StoredKeys.NewUser, 1);
    }

    /// <summary>
    /// Repairs progress a stopped write left behind: every passed level below the highest without
    /// stars gets 3 stars, and the highest passed level, when its stars were lost, 1 star; the
    /// stored chapter follows the next level to play.
    /// </summary>
    public static void XiuzhengData()
    {
        var dm = DataManager.Instance;
        var um = UserManager.Instance;
        var n = um.StoredPassLevel();
        for (var level = 1; level < n; level++)
        {
            if (dm.GetUserDataI(StoredKeys.LevelStar(level)) != 0) continue;
            dm.SaveUserDate(StoredKeys.LevelStar(level), RepairStars);
            dm.SaveUserDate(StoredKeys.LevelScore(level), RepairScore);
        }
        if (n >= 1 && dm.GetUserDataI(StoredKeys.LevelStar(n)) == 0)
        {
            dm.SaveUserDate(StoredKeys.LevelStar(n), 1);
            if (dm.GetUserDataI(StoredKeys.LevelScore(n)) < 1) dm.SaveUserDate(StoredKeys.LevelScore(n), 1);
        }
        um.ReadClamped(StoredKeys.MapId, 0, GameDefine.NUM_MAP - 1);
        if (n != 0 && n + 1 < GameDefine.MaxLevel) dm.SaveUserDate(StoredKeys.MapId, um.GetMapForLevelID(n + 1) - 1);
    }

    /// <summary>The first start of a day: the shop's random list every 8 hours, the first-start moments and the sign-in day.</summary>
    public static void InitFistLoginGameDay(DataManager dm)
    {
        var now = Util.GetNowTime();
        if (now - dm.GetUserDataI(StoredKeys.BoosterOffersTime) > 28800)
        {
            dm.SaveUserDate(StoredKeys.BoosterOffersTime, now);
            dm.SaveUserDate(StoredKeys.BoosterOffers, "");
        }
        if (dm.GetUserDataI(StoredKeys.FirstLoginDayAd) == 0) dm.SaveUserDate(StoredKeys.FirstLoginDayAd, now);
        if (dm.GetUserDataI(StoredKeys.FirstLoginDay) == 0) dm.SaveUserDate(StoredKeys.FirstLoginDay, now);
        if (dm.GetUserDataS(StoredKeys.FirstLoginDayText).Length == 0) dm.SaveUserDate(StoredKeys.FirstLoginDayText, Util.GetNowTime_Day());
        if (dm.GetUserDataS(StoredKeys.FirstSignRewardDay).Length == 0)
            dm.SaveUserDate(StoredKeys.FirstSignRewardDay, Engine.Core.GameHost.Current.Clock.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        if (dm.GetUserDataI(StoredKeys.Sign7) == 0) dm.SaveUserDate(StoredKeys.Sign7, 1);
    }

    /// <summary>Marks the first start of today; the sign-in panel then opens by itself.</summary>
    public static void OneDayOneSigninUI()
    {
        var dm = DataManager.Instance;
        var key = StoredKeys.TodayFirstLogin(Util.GetNowTime_Day());
        if (dm.GetUserDataI(key) == 0) dm.SaveUserDate("ToDayAutoSingnin", 1);
        dm.SaveUserDate(key, 1);
    }
}
