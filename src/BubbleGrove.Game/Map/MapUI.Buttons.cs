using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>The display's side buttons (shop, daily sign-in with its red dot), the daily timed reward's countdown and the rating reward.</summary>
public sealed partial class MapUI
{
    /// <summary>Seconds of the daily timed reward.</summary>
    public const int DayReward = 86400;

    public Button ShopBtn = null!, SigninBtn = null!, BagBtn = null!;
    public GameObject mapQianDaoHongdian = null!;
    public Text daoJiShiTime = null!;
    public RectTransform RightSide = null!;

    /// <summary>Today's sign-in is still to take.</summary>
    public bool isCanQiandao;

    /// <summary>The first-purchase offer applies (never in this edition).</summary>
    public bool isCanShouchong;

    private Coroutine? countdown;

    /// <summary>Opens the backpack with the boosters held.</summary>
    public void ClickBagUI()
    {
        if (UI.UI.Instance.GetPanelCount() > 0) return;
        UI.UI.Instance.OpenPanel(UIPanelType.PackSkillIconUI);
    }

    private void BindButtons()
    {
        RightSide = (RectTransform)transform.Find("RightSide")!.gameObject.GetComponent<RectTransform>()!;
        ShopBtn = transform.Find("RightSide/ShopBtn")!.gameObject.GetComponent<Button>()!;
        SigninBtn = transform.Find("RightSide/SigninBtn")!.gameObject.GetComponent<Button>()!;
        mapQianDaoHongdian = transform.Find("RightSide/SigninBtn/Hongdian")!.gameObject;
        daoJiShiTime = transform.Find("RightSide/SigninBtn/daoJiShiTime")!.gameObject.GetComponent<Text>()!;
        BagBtn = transform.Find("RightSide/BagBtn")!.gameObject.GetComponent<Button>()!;
        ShopBtn.onClick.AddListener(ClickShopUI);
        SigninBtn.onClick.AddListener(ClickSigninUI);
        BagBtn.onClick.AddListener(ClickBagUI);
    }

    /// <summary>The start-of-map steps of the side buttons: the sign-in flag, lent boosters back, the rating reward, the countdown and red dot.</summary>
    private void StartButtons()
    {
        var dm = DataManager.Instance;
        isCanQiandao = dm.GetUserDataI(StoredKeys.SignInTaken(Util.GetNowTime_Day())) != 1;
        if (ChinaVersion) UserManager.Instance.ClearBackSkill();
        if (dm.GetUserDataI(StoredKeys.RatingReward) == 1)
        {
            dm.SaveUserDate(StoredKeys.RatingReward, 2);
            var pay = ChinaPay.Instance;
            pay.addRewardAll(8, 2, null, true, "free", "haoping");
            pay.addRewardAll(1, 30, null, true, "free", "haoping");
            pay.addRewardAll(2, 2500, null, true, "free", "haoping");
            LoadGB(true, true);
        }
        AutoTIme();
        SetQiandaoRedDot();
    }

    /// <summary>The sign-in red dot: the seven-day sign-in is not through and today's is not taken.</summary>
    public void SetQiandaoRedDot()
    {
        var dm = DataManager.Instance;
        var count = TestScript.Instance.GetInt(DataManager.StoredKey(StoredKeys.SignIn7Count), 1);
        mapQianDaoHongdian.SetActive(count <= 7 && dm.GetUserDataI(StoredKeys.SignOK7(int.Parse(Util.GetNowTime_Day(), System.Globalization.CultureInfo.InvariantCulture))) != 1);
    }

    /// <summary>The countdown of the daily timed reward, from its start; hidden once a day has passed or the reward is taken.</summary>
    public void AutoTIme()
    {
        StopCoroutine(countdown);
        countdown = null;
        var dm = DataManager.Instance;
        if (dm.GetUserDataI(StoredKeys.DailyReward) != 0) return;
        var e = Util.GetNowTime() - dm.GetUserDataI(StoredKeys.DailyRewardTime);
        if (e > DayReward)
        {
            daoJiShiTime.gameObject.SetActive(false);
            return;
        }
        countdown = StartCoroutine(Countdown(DayReward - e));
    }

    /// <summary>"hh:mm:ss" of the day part of a countdown; 0 shows as one second.</summary>
    public static string CountdownText(int left) => UserManager.FormatHours(Math.Max(1, left) % DayReward);

    private IEnumerator Countdown(int left)
    {
        daoJiShiTime.gameObject.SetActive(true);
        daoJiShiTime.text = CountdownText(left);
        while (true)
        {
            yield return Wait.Seconds(1f);
            left--;
            if (left < 0)
            {
                AutoTIme();
                yield break;
            }
            daoJiShiTime.text = CountdownText(left);
        }
    }

    private bool ButtonsOpen() =>
        !DataManager.Instance.bGrilMoveing && !DataManager.Instance.bUiIsOpen && BaseUIAnimation.bClickButton && UI.UI.Instance.GetPanelCount() == 0;

    /// <summary>The shop (its doubled page when the double offer runs).</summary>
    public void ClickShopUI()
    {
        if (!ButtonsOpen()) return;
        GameAudio.PlaySound("ButtonClick");
        var dm = DataManager.Instance;
        if (dm.GetUserDataI(StoredKeys.DoublePay) != 0) dm.ChinaShopOpen = true;
        UI.UI.Instance.OpenPanel(UIPanelType.ChinaShop);
    }

    /// <summary>The daily sign-in screen.</summary>
    public void ClickSigninUI()
    {
        if (!ButtonsOpen()) return;
        GameAudio.PlaySound("ButtonClick");
        UIManager.Instance.OpenUI(EnumUIType.RewardBtnUI);
    }
}
