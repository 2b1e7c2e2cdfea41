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

    public Button ShopBtn = null!, SigninBtn = null!, BagBtn = null!, zhuanpan = null!, NewTaskBtn = null!;
    public GameObject ZhuanpanHongdian = null!, NewTaskHongdian = null!;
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

    /// <summary>Opens the settings panel.</summary>
    public void ClickSettingsUI()
    {
        if (UI.UI.Instance.GetPanelCount() > 0) return;
        UI.UI.Instance.OpenPanel(UIPanelType.set1Panel);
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
        SigninBtn.onClick.AddListener(ClickSign31);
        BuildDailyButtons();
        BagBtn.onClick.AddListener(ClickBagUI);
        BindLeftSide();
        transform.Find("LeftSide/SettingsBtn")?.gameObject.GetComponent<Button>()?.onClick.AddListener(ClickSettingsUI);
    }

    /// <summary>The start-of-map steps of the side buttons: the sign-in flag, lent boosters back, the rating reward, the countdown and red dot.</summary>
    private void StartButtons()
    {
        var dm = DataManager.Instance;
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

    /// <summary>The red dots of the side buttons: today's sign-in to take, a free spin of the wheel, a task reward of the week.</summary>
    public void SetQiandaoRedDot()
    {
        isCanQiandao = Pay.PayManager.SignInDue();
        mapQianDaoHongdian.SetActive(isCanQiandao);
        ZhuanpanHongdian.SetActive(Pay.PayManager.action.Leaves > 0);
        var week = new NewPlayerWeek();
        NewTaskBtn.gameObject.SetActive(!week.Over);
        NewTaskHongdian.SetActive(!week.Over && week.AnyToClaim());
    }

    // The wheel and the week continue the right-hand column below the backpack: the chapters'
    // level paths keep clear of that column, and a column on the left would cover their turns.
    private void BuildDailyButtons()
    {
        var side = RightSide;
        Button Side(string name, string icon, float y, Action click, out GameObject dot)
        {
            var rt = RectTransform.Create(name, side.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(96, 96));
            var img = rt.gameObject.AddComponent<Image>();
            img.sprite = Engine.Content.Resources.LoadSprite("Img/map/side_button");
            img.raycastTarget = true;
            var b = rt.gameObject.AddComponent<Button>();
            b.pressedScale = 0.9f;
            b.onClick.AddListener(click);
            var ic = RectTransform.Create("Icon", rt.transform, new Vector2(72, 72), new Vector2(0, 2)).gameObject.AddComponent<Image>();
            ic.sprite = Engine.Content.Resources.LoadSprite(icon);
            ic.raycastTarget = false;
            var d = RectTransform.Create("Hongdian", rt.transform, new Vector2(30, 30), new Vector2(34, 34)).gameObject.AddComponent<Image>();
            d.sprite = Engine.Content.Resources.LoadSprite("Img/map/red_dot");
            d.raycastTarget = false;
            dot = d.gameObject;
            return b;
        }
        zhuanpan = Side("zhuanpan", "Img/daily/icon_wheel", -402, ClickLottery, out ZhuanpanHongdian);
        NewTaskBtn = Side("NewTaskBtn", "Img/daily/icon_tasks", -512, ClickNewTask, out NewTaskHongdian);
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

    /// <summary>The sign-in calendar; not while the avatar walks, a tutorial leads or the device is offline.</summary>
    public void ClickSign31()
    {
        if (!ButtonsOpen() || !Util.CheckOnline()) return;
        GameAudio.PlaySound("ButtonClick");
        Debug.Log("clickbtn:SignRewardUI");
        UI.UI.Instance.OpenPanel(UIPanelType.SignRewardUI);
    }

    /// <summary>The lucky wheel.</summary>
    public void ClickLottery()
    {
        if (!ButtonsOpen()) return;
        GameAudio.PlaySound("ButtonClick");
        UI.UI.Instance.OpenPanel(UIPanelType.LotteryUI);
    }

    /// <summary>The new-player week.</summary>
    public void ClickNewTask()
    {
        if (!ButtonsOpen()) return;
        GameAudio.PlaySound("ButtonClick");
        UI.UI.Instance.OpenPanel(UIPanelType.NewTask1UI);
    }
}
