/*
 * Decides what follows when a managed screen closes. The routine waits out the animation, has
 * UIManager close the screen, then walks an ordered chain of rules keyed on the closed kind, on
 * flags that other code left in DataManager, and on whether a level is being played. A rule hands
 * over to another managed screen, a stacked panel, or a scene change request. Order matters:
 * several rules match the same kind, so moving one changes which wins. It must run as a coroutine,
 * since it yields waits.
 */
using System.Collections;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Game.UI;

/// <summary>
/// What closing a managed screen leads to: after its close animation the screen is closed and the
/// rules below are tested in order; the first that opens something ends it, unless it says to go on.
/// </summary>
public static class UIFollowUps
{
    /// <summary>Seconds the close animation of the level panel, the win and the loss screens lasts; others take <see cref="CloseWait"/>.</summary>
    public const float LongCloseWait = 0.8f, CloseWait = 0.5f;

    private static UIManager M => UIManager.Instance;

    private static DataManager Dm => DataManager.Instance;

    /// <summary>The close routine of a screen of kind <paramref name="type"/>.</summary>
    public static IEnumerator IEEnd(EnumUIType type, bool bDouble, bool bOpenOther, bool bChangeScenes)
    {
        yield return Wait.Seconds(type is EnumUIType.PlayUI or EnumUIType.WinUI or EnumUIType.LoseUI ? LongCloseWait : CloseWait);
        // Reopens the one-screen gate unless bDouble is set or the kind is GuideMinUI, and may
        // itself bring back a screen remembered in oldUI, which shuts the gate again. While the
        // gate is shut, the M.OpenUI calls below open nothing except the five kinds that pass
        // always.
        M.CloseUI(type, bDouble);
        var dm = Dm;
        var inLevel = dm.ChangeSceneType == DataManager.GameSceneType;
        var china = GameEdition.China;
        var noSale = GameEdition.GiftPacksClosed;

        // Tested for whatever kind closed. The flag is used up even when EBuyLiveSale is -1 (no
        // screen waiting), and then the later rules still get their turn.
        if (dm.bBuyLiveSale)
        {
            dm.bBuyLiveSale = false;
            if (dm.EBuyLiveSale != -1)
            {
                M.OpenUI((EnumUIType)dm.EBuyLiveSale);
                dm.EBuyLiveSale = -1;
                yield break;
            }
        }
        if (inLevel && type == EnumUIType.LoseUI && M.OtherOpenUI == EnumUIType.BuyLivesChinaUI)
        {
            UI.Instance.OpenPanel(UIPanelType.BuyLivesChinaUI);
            yield break;
        }
        if (inLevel && type == EnumUIType.BuyLivesChinaUI)
        {
            // bexitGameScene picks the destination: true asks for the map, false for the level
            // again.
            M.AskSceneChange(dm.bexitGameScene);
            yield break;
        }
        // Does not end the routine, so the later PlayUI rules can still open something after the
        // scene change was asked for.
        if (type == EnumUIType.PlayUI && dm.bplayExitMap && inLevel) M.AskSceneChange(true);
        if (type == EnumUIType.ChinaShopUI && dm.bAutoPlayGame)
        {
            M.OpenUI(EnumUIType.PlayUI);
            yield break;
        }
        // Comes before the PlayOpenBuySkill rule: with both flags set, the first close goes to the
        // shop, and PlayOpenBuySkill stays set for a later close of BuySkillUI.
        if (type == EnumUIType.BuySkillUI && dm.bChinaShopUIopen1)
        {
            dm.bChinaShopUIopen1 = false;
            dm.bopenBuySkillUI1 = true;
            M.OpenUI(EnumUIType.ChinaShopUI);
            yield break;
        }
        if (type == EnumUIType.PlayUI && dm.bopenBuySkillUI)
        {
            dm.bopenBuySkillUI = false;
            UI.Instance.OpenPanel(UIPanelType.BuySkillUI);
            yield break;
        }
        if (type == EnumUIType.BuySkillUI && dm.PlayOpenBuySkill)
        {
            dm.PlayOpenBuySkill = false;
            M.OpenUI(EnumUIType.PlayUI);
            yield break;
        }
        if (type == EnumUIType.NewTaskUI && dm.bNewTaskOpenPlay)
        {
            // Selects the level after the last one passed: a stored 19 gives level 20.
            LevelManager.Instance.iNowSelectLevelIndex = dm.GetUserDataI(StoredKeys.PassLevel) + 1;
            M.OpenUI(EnumUIType.PlayUI);
            yield break;
        }
        if (type == EnumUIType.NewTask1UI) M.RefreshTaskMarker();
        if (type == EnumUIType.MapRewardUI && dm.bLevel3OpenPlay)
        {
            M.OpenUI(EnumUIType.PlayUI);
            yield break;
        }
        // Takes the closes that the sale rule below will not: the sale flag is unset or gift packs
        // are closed. If the gift is not due either, the chain simply goes on.
        if (type == EnumUIType.SignRewardUI && (!dm.bSigninUICloseOpen || noSale) && SevenDayGiftDue())
        {
            UI.Instance.OpenPanel(UIPanelType.SignReward7UI);
            yield break;
        }
        if (type == EnumUIType.SignRewardUI && dm.bSigninUICloseOpen && !noSale)
        {
            dm.bSigninUICloseOpen = false;
            UI.Instance.OpenPanel(UIPanelType.SaleAdUI);
            yield break;
        }
        // Leaves bCloseSaleOpenPlayUI set on purpose, because the next rule needs it to return to
        // PlayUI when the sale ad closes.
        if (dm.bCloseSaleOpenPlayUI && type == EnumUIType.PlayUI && !noSale)
        {
            UI.Instance.OpenPanel(UIPanelType.SaleAdUI);
            yield break;
        }
        if (dm.bCloseSaleOpenPlayUI && type == EnumUIType.SaleAdUI)
        {
            if (dm.sale_adKey == "Pay2" && dm.bSaleAdPay2) M.OpenUI(EnumUIType.ChinaShopUI);
            else
            {
                // Cleared before PlayUI returns; otherwise closing PlayUI would show the sale ad
                // again, and the two would alternate.
                dm.bCloseSaleOpenPlayUI = false;
                M.OpenUI(EnumUIType.PlayUI);
            }
            yield break;
        }
        // Checks no kind, so the first close that gets this far with the flag set shows the sale
        // ad.
        if (dm.bClosePlayUIOpenSale && !noSale)
        {
            dm.bClosePlayUIOpenSale = false;
            UI.Instance.OpenPanel(UIPanelType.SaleAdUI);
            yield break;
        }
        // Beats the whole switch below: a caller asking for OtherOpenUI skips the default
        // follow-up of the closed kind.
        if (bOpenOther)
        {
            if (M.OtherOpenUI == EnumUIType.LoseUI) yield return Wait.Seconds(0.1f);
            M.OpenUI(M.OtherOpenUI);
            yield break;
        }
        // Needs no break, as the switch has no case for RateUsUI.
        if (type == EnumUIType.RateUsUI)
        {
            yield return Wait.Seconds(1f);
            M.OpenUI(EnumUIType.WinUI);
        }
        switch (type)
        {
            case EnumUIType.TipWinUI:
                BubbleSpawner.Instance?.WinFallBubble();
                yield break;
            case EnumUIType.ReadyGoUI:
                PassLevel.bGameStart = true;
                GameUI.action?.InitUserSkillAni();
                yield break;
            case EnumUIType.FaceBookRankOpenUI or EnumUIType.SkillTipUI:
                M.OpenUI(EnumUIType.WinUI);
                yield break;
            case EnumUIType.BuyLivesUI when inLevel:
                yield return Wait.Seconds(0.1f);
                M.OpenUI(EnumUIType.PlayUI);
                yield break;
            case EnumUIType.QuitUI when inLevel:
                if (china && LevelManager.Instance.bRstart) LevelManager.Instance.iFailure++;
                M.OpenUI(EnumUIType.PlayUI);
                yield break;
            case EnumUIType.RewardBtnUI when dm.NextOpenUI != -1:
                M.OpenUI((EnumUIType)dm.NextOpenUI);
                // Back to -1, meaning none, so the next close of RewardBtnUI does not open the
                // same screen again.
                dm.NextOpenUI = -1;
                yield break;
            case EnumUIType.cdkeyUI when dm.bcdkeyReward:
                dm.bcdkeyReward = false;
                M.OpenUI(EnumUIType.cdKeyRewardUI);
                yield break;
            case EnumUIType.SaleAdUI when dm.sale_adKey == "SaleAdUILoginReward":
                M.OpenUI(EnumUIType.PlayUI);
                yield break;
            case EnumUIType.SaleAdUI when china && dm.sale_adKey == "Bubble_LB4" && !dm.bBuyLB:
                UI.Instance.OpenPanel(UIPanelType.BuyLivesChinaUI);
                yield break;
            case EnumUIType.SaleAdUI when china && dm.sale_adKey == "Bubble_LB2" && inLevel:
                M.OpenUI(EnumUIType.TipFailUI);
                yield break;
            case EnumUIType.BuyLivesChinaUI when china && dm.OpenPlayForLive == (int)EnumUIType.PlayUI && !ShopOpen():
                M.OpenUI(EnumUIType.PlayUI);
                yield break;
        }
    }

    // The seven-day gift is due: not yet done, not this edition's iOS build, and not taken today.
    private static bool SevenDayGiftDue()
    {
        var dm = Dm;
        // Sign7 chooses which taken-mark is read: at 3, the key is SignOK7(3), and 0 there means
        // not taken.
        return dm.GetUserDataI(StoredKeys.Sign7State) == 0 && !GameEdition.EnglishIos
            && dm.GetUserDataI(StoredKeys.SignOK7(dm.GetUserDataI(StoredKeys.Sign7))) == 0;
    }

    private static bool ShopOpen() =>
        M.dicOpenUIs.ContainsKey(EnumUIType.ChinaShopUI) || M.dicOpenUIs.ContainsKey(EnumUIType.ShopUI);
}
