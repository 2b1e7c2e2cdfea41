/*
 * Checks purchases from the store name to the granted goods, and that each one is delivered once
 * even if the process dies midway. Most tests use World, which puts in a TestStore, buys through
 * it and runs the host until the delivery is done. The last test starts PurchaseChild in a process
 * of its own, kills it inside the delivery and then opens the same data folder again through
 * Restart. Counters, goods and the DB_PayJournal value are what the tests compare.
 */
using System.Diagnostics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Daily;

public class PurchaseTests
{
    private static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Store names are all lower case, while goods keys keep their own capitals. The list has 42
    /// entries, the same number that ProductKeys must hold, so a product added there has to be
    /// added here too.
    /// </summary>
    private static readonly string[] Names =
    [
        "pack_pass_12", "pack_pass_30", "pack_pass_68", "pack_pass_128", "pack_pass_328", "pack_pass_double_6", "pack_pass_double_12",
        "pack_pass_double_30", "pack_pass_double_68", "pack_pass_double_128", "pack_pass_double_328", "bubble_gold1", "bubble_gold2",
        "bubble_gold3", "bubble_gold4", "bubble_gold5", "bubble_lb1", "bubble_lb2", "bubble_lb3", "bubble_lb4", "buybubble1", "buybubble2",
        "buygang1", "buygang2", "buygang3", "buygang4", "gameskill1", "gameskill2", "gameskill3", "gameskill4", "gameskill5", "gameskill6",
        "any_way_pack_1", "any_way_pack_2", "any_way_pack_3", "first_pay", "live_pack", "fivelives", "twohourunlimitedlives", "vipplayer",
        "adsfree", "yiyuantehuilibao",
    ];

    private static PanelWorld World()
    {
        var w = new PanelWorld();
        // The store is put in place before Init runs; tests that buy something rely on both steps
        // being done.
        Services.Instance.Store = new TestStore();
        InAppPurchaseComplete.Instance.Init();
        return w;
    }

    [Fact]
    public void Every_store_name_maps_to_its_goods_key_and_has_a_purchase_row()
    {
        using var w = new PanelWorld();
        Assert.Equal(42, InAppPurchaseComplete.ProductKeys.Count);
        foreach (var name in Names)
        {
            var key = InAppPurchaseComplete.KeyOf(name);
            Assert.NotNull(key);
            Assert.Equal(name, key!.ToLowerInvariant());
            // This product has a key but is excused from having a purchase row; the next test
            // expects it to grant and count nothing.
            if (key != "yiyuantehuilibao") Assert.NotNull(InAppPurchaseComplete.RowOf(key));
        }
        // The capitals follow no single rule, as these two keys show, so the key has to be looked
        // up and cannot be built from the name.
        Assert.Equal("Pack_Pass_Double_6", InAppPurchaseComplete.KeyOf("pack_pass_double_6"));
        Assert.Equal("Bubble_GOLD3", InAppPurchaseComplete.KeyOf("bubble_gold3"));
        Assert.Null(InAppPurchaseComplete.KeyOf("bubble_gold6"));
    }

    [Theory]
    // product, gems, lives added, booster 1, booster 0
    [InlineData("bubble_gold1", 60, 0, 0, 0)]
    [InlineData("bubble_lb2", 108, 4, 2, 2)]
    [InlineData("pack_pass_12", 60, 0, 1, 0)]
    [InlineData("yiyuantehuilibao", 0, 0, 0, 0)]
    [InlineData("no_such_thing", 0, 0, 0, 0)]
    public void A_completed_purchase_grants_its_row_once_and_counts_it(string product, int gems, int lives, int booster1, int booster0)
    {
        using var w = World();
        var lives0 = UserManager.Instance.LoveCount;
        Services.Instance.Store.Purchase(product);
        // Delivery comes DeliverDelay after the store reports the purchase, so the host has to run
        // past that moment before anything is checked.
        w.Host.RunFor(InAppPurchaseComplete.DeliverDelay + 0.2);
        Assert.Equal((gems, lives0 + lives), (PayManager.action.Gems, UserManager.Instance.LoveCount));
        Assert.Equal((booster1, booster0), (Data.GetUserDataI("DB_Skill_Count_1"), Data.GetUserDataI("DB_Skill_Count_0")));
        var key = InAppPurchaseComplete.KeyOf(product);
        // Gems serve as the sign that a product grants something, which holds for the cases
        // listed. A case with only lives or boosters would need another test here.
        var counted = gems > 0 ? 1 : 0;
        Assert.Equal(counted, key == null ? 0 : Data.GetUserDataI("PAY" + key));
        Assert.Equal(counted, Data.GetUserDataI("DB_CHONGZHI"));
        // A finished delivery leaves the journal empty, so Repair has nothing to complete and
        // returns false.
        Assert.Equal("", Data.GetUserDataS("DB_PayJournal"));
        Assert.False(InAppPurchaseComplete.Instance.Repair());
    }

    /// <summary>
    /// The same purchase is made with and without the life shop on screen. From 1 life it gives 6
    /// with the shop open and leaves 1 without it.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void Five_lives_arrive_only_through_an_open_life_shop(bool shopOpen, int added)
    {
        using var w = World();
        Data.SaveUserDate("DB_LoveCount", 1);
        if (shopOpen)
        {
            UI.Instance.OpenPanel(UIPanelType.BuyLivesChinaUI);
            w.Host.Step();
        }
        Services.Instance.Store.Purchase("fivelives");
        w.Host.RunFor(1);
        Assert.Equal(1 + added, UserManager.Instance.LoveCount);
    }

    [Fact]
    public void Buying_off_advertising_stops_banners_and_the_edition_store_sells_nothing()
    {
        using var w = World();
        var ads = Services.Instance.Advertising;
        ads.ShowBanner();
        Assert.True(ads.IsBannerShown);
        // The banner is the game's own strip of tips and lets presses through.
        var banner = BubbleGrove.Engine.Core.GameObject.Find(BannerPlaceholder.ObjectName);
        Assert.NotNull(banner);
        Assert.False(banner!.GetComponent<BubbleGrove.Engine.UI.CanvasGroup>()!.blocksRaycasts);
        Assert.Contains(GameText.Get("BannerTip1"), banner.transform.Find("Strip/Tip")!.gameObject.GetComponent<BubbleGrove.Engine.UI.Text>()!.text);
        Services.Instance.Store.Purchase("adsfree");
        w.Host.RunFor(1);
        Assert.Equal(1, TestScriptValue("IsClearAd"));
        Assert.False(ads.IsBannerShown);
        Assert.Null(BubbleGrove.Engine.Core.GameObject.Find(BannerPlaceholder.ObjectName));
        // Asking for the banner again after the purchase must have no effect, so the setting
        // blocks new banners as well as removing the current one.
        ads.ShowBanner();
        Assert.False(ads.IsBannerShown);
        Assert.False(ads.IsInterstitialReady);

        var store = new NoStore();
        Services.Instance.Store = store;
        Assert.All(Names, n => Assert.False(store.IsAvailable(n)));
        // The balance is noted first, because a refused purchase must leave it unchanged and show
        // only in the log.
        var gems = PayManager.action.Gems;
        store.Purchase("bubble_gold5");
        w.Host.RunFor(1);
        Assert.Equal(gems, PayManager.action.Gems);
        Assert.Contains(w.Host.Log.Lines, l => l.Contains("The purchase of product bubble_gold5 has failed.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Five lives cost 10 gems. With 9 the call returns false, and gems, lives and the purchase
    /// counter stay as they were.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0, 5)]
    [InlineData(9, 0, 9, 0)]
    public void Lives_bought_for_gems_come_five_at_a_time_with_the_purchase_counted(int gems, int counted, int gemsAfter, int added)
    {
        using var w = World();
        Data.SaveUserDate("DB_GOLD", gems);
        Data.SaveUserDate("DB_LoveCount", 0);
        Assert.Equal(added > 0, PayManager.action.BuyLove(10, 5));
        Assert.Equal((gemsAfter, added, counted), (PayManager.action.Gems, UserManager.Instance.LoveCount, Data.GetUserDataI("UseAdded")));
    }

    /// <summary>
    /// The default of 0 makes a setting that was never written read as off.
    /// </summary>
    private static int TestScriptValue(string unprefixed) => TestScript.Instance.GetInt(unprefixed, 0);

    /// <summary>
    /// Runs this test assembly again as a program, with the three arguments that PurchaseChild.Run
    /// requires. Output is redirected so that the parent can wait for the child's COUNTED or DONE
    /// line.
    /// </summary>
    private static Process Child(string dir, string mode)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", typeof(PurchaseChild).Assembly.Location, "purchase", dir, mode }) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    /// <summary>
    /// Stands for the next start of the game on the same data folder: a new host, then the tables,
    /// then Init. No frame is run before the values are read, so an interrupted purchase has to be
    /// completed by the time Init returns.
    /// </summary>
    private static (int gems, int count, string journal) Restart(string dir)
    {
        using var host = new HeadlessHost(dataDir: dir);
        InitGame.LoadTables();
        InAppPurchaseComplete.Instance.Init();
        return (PayManager.action.Gems, Data.GetUserDataI("PAYBubble_GOLD1"), Data.GetUserDataS("DB_PayJournal"));
    }

    [Fact]
    public void A_purchase_killed_between_its_counters_and_its_goods_is_delivered_once_at_the_next_start()
    {
        using var data = new TempFolder();
        using (var child = Child(data.Path, "pause"))
        {
            // ReadLine blocks until the child reports that its counters are written. Killing it
            // earlier could hit a moment before the purchase was recorded and test something else.
            Assert.Equal("COUNTED", child.StandardOutput.ReadLine());
            child.Kill();
            child.WaitForExit();
        }
        // The goods arrive now, but the counter stays at 1: repair must not count the purchase a
        // second time. The next line shows that another start adds nothing.
        Assert.Equal((60, 1, ""), Restart(data.Path));
        Assert.Equal((60, 1, ""), Restart(data.Path));

        // An undisturbed purchase on the same data must still work after the repair: 60 + 60 gems
        // and a count of 2.
        using (var child = Child(data.Path, "finish"))
        {
            Assert.Equal("DONE", child.StandardOutput.ReadLine());
            Assert.True(child.WaitForExit(30_000));
        }
        Assert.Equal((120, 2, ""), Restart(data.Path));
    }
}
