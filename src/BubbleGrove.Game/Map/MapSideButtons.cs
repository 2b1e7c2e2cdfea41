using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The map's side columns: shop, daily sign-in with its countdown of the daily timed reward,
/// backpack, wheel, new-player week and settings on the right; challenge and chapter list on the
/// left; their red dots and the rating reward granted on arrival.
/// </summary>
internal sealed class MapSideButtons(MapUI hud)
{
    private Coroutine? countdown;

    /// <summary>Finds the buttons in the layout, builds the wheel and week buttons and wires the presses.</summary>
    public void Bind()
    {
        var t = hud.transform;
        hud.RightSide = (RectTransform)t.Find("RightSide")!.gameObject.GetComponent<RectTransform>()!;
        hud.ShopBtn = t.Find("RightSide/ShopBtn")!.gameObject.GetComponent<Button>()!;
        hud.SigninBtn = t.Find("RightSide/SigninBtn")!.gameObject.GetComponent<Button>()!;
        hud.mapQianDaoHongdian = t.Find("RightSide/SigninBtn/Hongdian")!.gameObject;
        hud.daoJiShiTime = t.Find("RightSide/SigninBtn/daoJiShiTime")!.gameObject.GetComponent<Text>()!;
        hud.BagBtn = t.Find("RightSide/BagBtn")!.gameObject.GetComponent<Button>()!;
        hud.ShopBtn.onClick.AddListener(hud.ClickShopUI);
        hud.SigninBtn.onClick.AddListener(hud.ClickSign31);
        BuildDailyButtons();
        hud.BagBtn.onClick.AddListener(hud.ClickBagUI);
        BindLeftSide();
        t.Find("LeftSide/SettingsBtn")?.gameObject.GetComponent<Button>()?.onClick.AddListener(hud.ClickSettingsUI);
    }

    private void BindLeftSide()
    {
        hud.LeftSide = hud.transform.Find("LeftSide")?.gameObject.GetComponent<RectTransform>();
        if (hud.LeftSide == null) return;
        hud.LeftSide.transform.Find("ttdaypk")?.gameObject.AddComponent<ttdaypk>();
        hud.MapListBtn = hud.LeftSide.transform.Find("MapListBtn")?.gameObject.GetComponent<Button>();
        hud.MapListBtn?.onClick.AddListener(hud.ClickMap);
    }

    /// <summary>The start-of-map steps: lent boosters back, the rating reward, the countdown and the red dots.</summary>
    public void Start()
    {
        var dm = DataManager.Instance;
        if (MapUI.ChinaVersion) UserManager.Instance.ClearBackSkill();
        if (dm.GetUserDataI(StoredKeys.RatingReward) == 1)
        {
            dm.SaveUserDate(StoredKeys.RatingReward, 2);
            var pay = ChinaPay.Instance;
            pay.addRewardAll(8, 2, null, true, "free", "haoping");
            pay.addRewardAll(1, 30, null, true, "free", "haoping");
            pay.addRewardAll(2, 2500, null, true, "free", "haoping");
            hud.LoadGB(true, true);
        }
        StartCountdown();
        RedDots();
    }

    /// <summary>The red dots: today's sign-in to take, a free spin of the wheel, a task reward of the week.</summary>
    public void RedDots()
    {
        hud.isCanQiandao = Pay.PayManager.SignInDue();
        hud.mapQianDaoHongdian.SetActive(hud.isCanQiandao);
        hud.ZhuanpanHongdian.SetActive(Pay.PayManager.action.Leaves > 0);
        var week = new NewPlayerWeek();
        hud.NewTaskBtn.gameObject.SetActive(!week.Over);
        hud.NewTaskHongdian.SetActive(!week.Over && week.AnyToClaim());
    }

    // The wheel and the week continue the right-hand column below the backpack: the chapters'
    // level paths keep clear of that column, and a column on the left would cover their turns.
    private void BuildDailyButtons()
    {
        var side = hud.RightSide;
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
        hud.zhuanpan = Side("zhuanpan", "Img/daily/icon_wheel", -402, hud.ClickLottery, out hud.ZhuanpanHongdian);
        hud.NewTaskBtn = Side("NewTaskBtn", "Img/daily/icon_tasks", -512, hud.ClickNewTask, out hud.NewTaskHongdian);
    }

    /// <summary>The countdown of the daily timed reward, from its start; hidden once a day has passed or the reward is taken.</summary>
    public void StartCountdown()
    {
        hud.StopCoroutine(countdown);
        countdown = null;
        var dm = DataManager.Instance;
        if (dm.GetUserDataI(StoredKeys.DailyReward) != 0) return;
        var e = Util.GetNowTime() - dm.GetUserDataI(StoredKeys.DailyRewardTime);
        if (e > MapUI.DayReward)
        {
            hud.daoJiShiTime.gameObject.SetActive(false);
            return;
        }
        countdown = hud.StartCoroutine(Countdown(MapUI.DayReward - e));
    }

    private IEnumerator Countdown(int left)
    {
        hud.daoJiShiTime.gameObject.SetActive(true);
        hud.daoJiShiTime.text = MapUI.CountdownText(left);
        while (true)
        {
            yield return Wait.Seconds(1f);
            left--;
            if (left < 0)
            {
                StartCountdown();
                yield break;
            }
            hud.daoJiShiTime.text = MapUI.CountdownText(left);
        }
    }

    /// <summary>The map takes presses of its buttons: no figure walking, no screen or panel open, no click under way.</summary>
    public static bool CanPress() =>
        !DataManager.Instance.bGrilMoveing && !DataManager.Instance.bUiIsOpen && BaseUIAnimation.bClickButton && UI.UI.Instance.GetPanelCount() == 0;
}
