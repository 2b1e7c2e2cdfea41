/*
 * Drives the purchase offers, the booster hint and the backpack as a player would, then checks
 * both the panels and the stored balances. Most tests seed the store, choose the booster through
 * DataManager.iSkillOpenType, open a panel in a PanelWorld and run the host until the panel stack
 * settles. The booster must be chosen before its offer opens, because the offer takes its price
 * from it. The last test builds its own host over a temporary content folder, to see how damaged
 * price tables are reported and shown.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Rewards;

public class PurchasePanelTests
{
    private static DataManager Data => DataManager.Instance;

    [Fact]
    public void Too_few_gems_open_the_shop_over_the_offer_and_closing_it_comes_back_to_the_offer_showing_the_new_gems()
    {
        using var w = new PanelWorld();
        Data.SaveUserDate("DB_GOLD", 5);
        Data.iSkillOpenType = 5;
        var offer = w.Open<BuySkillUIChinaPanel>(UIPanelType.BuySkillUIChina);
        // Booster 5 costs 8 gems, so the 5 held fall 3 short and the click leads to the shop with
        // nothing spent or granted.
        Assert.Equal(8, offer.iPrice);
        Assert.Equal("5", offer.GemsText!.text);

        w.Click(offer.BuyButton!);
        w.Host.RunFor(0.5);
        Assert.Equal(UIPanelType.ChinaShop, w.Stack.GetTopPanelType());
        Assert.Equal(5, PayManager.action.Gems);
        Assert.Equal(0, Data.GetUserDataI("DB_Skill_Count_5"));

        // The shop grants nothing itself; a grant while it is open shows at once, and on the offer once it is back on top.
        Data.SaveUserDate("DB_GOLD", 15);
        // Reward kind 3 is gems, so 15 + 5 makes the 20 expected on the shop. The offer underneath
        // is checked only after the shop closes, when it is back on top.
        BubbleGrove.Game.Rewards.ChinaPay.action.addRewardAll(3, 5, null, false);
        Assert.Equal("20", ChinaShopPanel.panel!.GemsText!.text);
        ChinaShopPanel.panel!.Close();
        w.Host.RunFor(0.5);
        Assert.Equal(UIPanelType.BuySkillUIChina, w.Stack.GetTopPanelType());
        Assert.Equal("20", offer.GemsText.text);

        w.Click(offer.BuyButton!);
        w.Host.RunFor(0.5);
        // 20 gems less the price of 8.
        Assert.Equal(12, PayManager.action.Gems);
        Assert.Equal(1, Data.GetUserDataI("DB_Skill_Count_5"));
        // The pop-up names its child by reward kind, not by booster number: booster 5 is kind 8.
        Assert.NotNull(GameObject.Find("ShowProp")!.transform.Find("Prop8"));
        Assert.Equal(UIPanelType.NONE, w.Stack.GetTopPanelType());
    }

    /// <summary>
    /// The first row pays 540 gold for three boosters (2000 to 1460), the last 44 gems for nine (50
    /// to 6). In the middle row 100 gold cannot pay for nine, so the balance stays and the shop
    /// opens.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2000, 3, 1460, 3)]
    [InlineData(true, 2, 100, 9, 100, 0)]
    [InlineData(false, 3, 50, 9, 6, 9)]
    public void A_pack_is_paid_in_the_currency_of_its_price_list_or_sends_to_the_shop(bool goldEdition, int booster, int held, int count, int heldAfter, int boostersAfter)
    {
        using var w = new PanelWorld();
        // This flag selects the price list and with it the currency: gold when true, gems when
        // false. It must be set before the panel opens.
        InitGame.bChinaVersion = goldEdition;
        Data.SaveUserDate(goldEdition ? "DB_GB" : "DB_GOLD", held);
        Data.iSkillOpenType = booster;
        var panel = w.Open<BuySkillUIPanel>(UIPanelType.BuySkillUI);
        Assert.Equal(3, panel.Offers.Count);
        Assert.Equal(goldEdition, panel.PaysGold);
        panel.ClickPaySkill(count);
        w.Host.RunFor(0.5);
        Assert.Equal(heldAfter, goldEdition ? PayManager.action.Gold : PayManager.action.Gems);
        Assert.Equal(boostersAfter, Data.GetUserDataI("DB_Skill_Count_" + booster));
        // An expected stock of 0 doubles as the mark of a refused purchase, which leaves the shop
        // on top. After a paid one the stack is empty.
        Assert.Equal(boostersAfter == 0 ? UIPanelType.ChinaShop : UIPanelType.NONE, w.Stack.GetTopPanelType());
    }

    [Fact]
    public void The_booster_hint_grants_its_booster_only_the_first_time_its_level_is_left()
    {
        using var w = new PanelWorld();
        LevelManager.Instance.iNowSelectLevelIndex = 17;
        // The hint for level 17 opens both times and names booster 2, but only the first closing
        // grants it. The stored DB_iMaxGuideReward_17 is what remains as the record of that grant.
        for (var i = 0; i < 2; i++)
        {
            var tip = w.Open<SkillTipPanel>(UIPanelType.SkillTip);
            Assert.Equal(2, tip.iHint);
            tip.Close();
            w.Host.RunFor(0.5);
        }
        Assert.Equal(1, Data.GetUserDataI("DB_Skill_Count_2"));
        Assert.Equal(1, Data.GetUserDataI("DB_iMaxGuideReward_17"));
    }

    [Fact]
    public void The_backpack_lists_counts_and_each_timed_entry_with_its_time_left_less_a_minute()
    {
        using var w = new PanelWorld();
        PayManager.action.AddSkill(0, 4, "test");
        PayManager.action.AddSkill(5, 200, "test");
        var pack = w.Open<PackSkillIconUIPanel>(UIPanelType.PackSkillIconUI);
        // Entries carry ids three above the booster number: booster 0 is listed as 3 and booster 5
        // as 8. A timed entry has btime set and a count of 0, since its label shows time instead.
        Assert.Equal([(3, false, 4), (8, true, 0)], pack.Entries.Select(e => (e.skillID, e.btime, e.iCount)));
        Assert.Equal("x4", pack.CountTexts[0].text);
        // The grant of 200 lasts 7200 seconds. Less the minute that does not count, 7140 seconds
        // remain, or 01:59:00.
        Assert.Equal("01:59:00", pack.CountTexts[1].text);
        // The extra 0.05 seconds carries the run safely past the second full second, so the label
        // is not read on the edge of a tick.
        w.Host.RunFor(2.05);
        Assert.Equal("01:58:58", pack.CountTexts[1].text);
        // The backpack's id 3 is booster 0, whose reward kind is 17, so its icon takes that
        // number. In the reward kinds, 3 stands for gems.
        Assert.Equal(BaseUIAnimation.RewardIconPrefix + "17", PackSkillIconUIPanel.Icon(3));
    }

    [Fact]
    public void A_broken_price_row_is_reported_with_its_file_and_line_and_its_offer_shows_no_buy_button()
    {
        using var content = new TempFolder();
        var root = BubbleGrove.Engine.Content.ContentStore.FindDefaultRoot();
        foreach (var f in new[] { "UIPanelType.json", "Prefabs/UI/Panels/KitPanel.json", "Data/Language.txt", "Data/SkillPrice.txt", "Data/SkillPriceChina.txt" })
            content.Write(f, File.ReadAllText(Path.Combine(root, f)));
        content.Write("Data/SystemConfig.txt", "prices\nID,V,\nGameSkill4,six,\nGameSkill5,8,\nGang1,5,\n");
        content.Write("Data/ChinaPay.txt", "items\nID,name,\nGameSkill5,Arrow,\n");
        using var data = new TempFolder();
        // The host must exist before the tables load, as it supplies the content root they are
        // read from. Being declared last, it is also disposed before the two folders it uses.
        using var host = new HeadlessHost(dataDir: data.Path, contentRoot: content.Path);
        GameText.Install();
        InitGame.LoadTables();
        var problems = PriceBook.Instance.Problems;
        Assert.Contains("Data/SystemConfig.txt:3: row \"GameSkill4\" column \"V\" is \"six\", not a whole number of at least 0", problems);
        Assert.Contains(problems, p => p.StartsWith("Data/SystemConfig.txt:6: row \"GameSkill6\" is missing", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("Data/ChinaPay.txt:4: row \"GameSkill4\" is missing", StringComparison.Ordinal));
        Assert.Contains(host.Log.Lines, l => l.Contains("Data/SystemConfig.txt:3", StringComparison.Ordinal));
        Assert.Null(PriceBook.Instance.GemPrice("GameSkill4"));
        Assert.Equal(8, PriceBook.Instance.GemPrice("GameSkill5"));

        host.Scenes.Register("Panels", _ => BubbleGrove.Game.Panels.PanelCanvas.Build());
        host.Scenes.LoadSceneNow("Panels");
        // Plenty of gems are held, so only the missing price can stop the purchase.
        DataManager.Instance.SaveUserDate("DB_GOLD", 99);
        DataManager.Instance.iSkillOpenType = 4;
        UI.Instance.OpenPanel(UIPanelType.BuySkillUIChina);
        host.Step();
        var offer = BuySkillUIChinaPanel.panel!;
        Assert.Null(offer.BuyButton);
        // There is no button to click, so the handler is called directly: even then nothing may be
        // paid or granted.
        offer.OnButton();
        Assert.Equal(99, PayManager.action.Gems);
        Assert.Equal(0, DataManager.Instance.GetUserDataI("DB_Skill_Count_4"));
    }
}
