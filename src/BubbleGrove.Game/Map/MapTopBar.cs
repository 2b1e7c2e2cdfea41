using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The map's top bar: the lives with their refill or unlimited timer, gold and gems that count to
/// a new total, and the taps on its three groups that open the life purchase and the shop pages.
/// </summary>
internal sealed class MapTopBar(MapUI hud)
{
    private Coroutine? goldRoutine, gbRoutine;

    /// <summary>Starts the lives display: the refill clock, or the unlimited-lives time while it runs.</summary>
    public void StartLives()
    {
        if (UserManager.Instance.getLoveInfinite() > 0) hud.StartCoroutine(InfiniteRoutine());
        else hud.StartCoroutine(LivesRoutine());
    }

    private IEnumerator LivesRoutine()
    {
        while (true)
        {
            hud.CalcTime();
            hud.LoadTime();
            hud.LoadLove();
            hud.LoveTimeObj.SetActive(true);
            hud.LoveInfiniteTimeObj.SetActive(false);
            if (UserManager.Instance.getLoveInfinite() > 0)
            {
                hud.StartCoroutine(InfiniteRoutine());
                yield break;
            }
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator InfiniteRoutine()
    {
        while (true)
        {
            var left = UserManager.Instance.getLoveInfinite();
            if (left <= 0)
            {
                hud.StartCoroutine(LivesRoutine());
                yield break;
            }
            hud.LoadLoveInfiniteTime(left);
            hud.LoveInfiniteTimeObj.SetActive(true);
            hud.LoveTimeObj.SetActive(false);
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The refill timer "mm:ss", or the "full" label when no refill runs.</summary>
    public void ShowRefill()
    {
        var full = hud.iRtime <= 0;
        hud.TimeFull.gameObject.SetActive(full);
        hud.TimeCalcText.gameObject.SetActive(!full);
        if (!full) hud.TimeCalcText.text = UserManager.FormatMinutes(hud.iRtime);
    }

    /// <summary>Gems ("DB_GOLD"): at once, or counting towards the stored value.</summary>
    public void Gems(bool animate, bool up) =>
        Count(StoredKeys.Gems, hud.GoldText, animate, up, ref goldRoutine, () => MapUI.OldGold, v => MapUI.OldGold = v);

    /// <summary>Gold ("DB_GB"): at once, or counting towards the stored value.</summary>
    public void Gold(bool animate, bool up) =>
        Count(StoredKeys.Gold, hud.GBText, animate, up, ref gbRoutine, () => MapUI.OldGB, v => MapUI.OldGB = v);

    private void Count(string key, Text text, bool animate, bool up, ref Coroutine? routine, Func<int> shown, Action<int> setShown)
    {
        hud.StopCoroutine(routine);
        routine = null;
        var n = DataManager.Instance.GetUserDataI(key);
        if (!animate || shown() < 0)
        {
            setShown(n);
            text.text = n.ToString(CultureInfo.InvariantCulture);
            return;
        }
        routine = hud.StartCoroutine(CountSteps(key, text, up, shown, setShown));
    }

    private static IEnumerator CountSteps(string key, Text text, bool up, Func<int> shown, Action<int> setShown)
    {
        yield return Wait.Seconds(0.1f);
        var n = DataManager.Instance.GetUserDataI(key);
        var step = Math.Max(1, up ? (n - shown()) / 8 : (shown() - n) / 8);
        while (up ? shown() < n : n < shown())
        {
            setShown(up ? shown() + step : shown() - step);
            text.text = shown().ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(0.1f);
        }
        setShown(n);
        text.text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A tap begun and ended on one of the three groups opens what that group stands for.</summary>
    public void PollTaps()
    {
        if (UI.UI.Instance.GetPanelCount() > 0 || DataManager.Instance.bGrilMoveing) return;
        var at = MapUI.Design(Input.mousePosition);
        if (Input.GetMouseButtonDown(0))
        {
            hud.bClickTopLeft = hud.TopLeftObj.ContainsScreenPoint(at);
            hud.bClickTopCenter = hud.TopCenterObj.ContainsScreenPoint(at);
            hud.bClickTopRight = hud.TopRightObj.ContainsScreenPoint(at);
            hud.bClickUI = hud.bClickTopLeft || hud.bClickTopCenter || hud.bClickTopRight || hud.DownUI.ContainsScreenPoint(at);
        }
        if (!Input.GetMouseButtonUp(0)) return;
        var dm = DataManager.Instance;
        if (hud.bClickTopLeft && hud.TopLeftObj.ContainsScreenPoint(at))
        {
            UI.UI.Instance.OpenPanel(UIPanelType.BuyLivesChinaUI);
        }
        else if (hud.bClickTopCenter && hud.TopCenterObj.ContainsScreenPoint(at))
        {
            dm.ChinaShopOpendaoju = true;
            dm.ChinaShopOpenZuanshi = false;
            UI.UI.Instance.OpenPanel(UIPanelType.ChinaShop);
        }
        else if (hud.bClickTopRight && hud.TopRightObj.ContainsScreenPoint(at))
        {
            dm.ChinaShopOpenZuanshi = true;
            dm.ChinaShopOpendaoju = false;
            UI.UI.Instance.OpenPanel(UIPanelType.ChinaShop);
        }
        hud.bClickUI = hud.bClickTopLeft = hud.bClickTopCenter = hud.bClickTopRight = false;
    }
}
