/*
 * Checks the gem and gold balances behind PayManager and the simulated advertisements behind Ads.
 * Every test builds its own PanelWorld before touching those singletons and disposes it at the
 * end. Balances are compared both through PayManager and under their stored keys, while
 * advertisement time passes as the world's host is run.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Tests.Panels;

public class PayAndAdsTests
{
    [Fact]
    public void A_continue_dearer_than_the_gems_held_costs_nothing_and_is_refused()
    {
        using var w = new PanelWorld();
        DataManager.Instance.SaveUserDate("DB_GOLD", 8);
        Assert.False(PayManager.action.BuyBubble(9, 5));
        Assert.Equal(8, PayManager.action.Gems);
        Assert.Equal(0, PayManager.action.iBuyBubbleCount);
        // A price equal to the balance is accepted: 8 gems minus 8 leaves 0, while 9 against 8 was
        // refused above.
        Assert.True(PayManager.action.BuyBubble(8, 5));
        Assert.Equal(0, PayManager.action.Gems);
    }

    [Fact]
    public void Gold_grants_go_to_the_gold_store_and_gems_stay_apart()
    {
        using var w = new PanelWorld();
        var changed = 0;
        PayManager.action.GoldChanged += () => changed++;
        PayManager.action.AddGB(200);
        // The second argument is an amount of gems, so gold becomes 200 + 50 = 250 and DB_GOLD
        // gets 3. The event fires once per call, hence 2.
        PayManager.action.AddGB(50, 3);
        Assert.Equal(250, DataManager.Instance.GetUserDataI("DB_GB"));
        Assert.Equal(3, DataManager.Instance.GetUserDataI("DB_GOLD"));
        Assert.Equal(2, changed);
        Assert.False(PayManager.action.UseGB(251));
        Assert.True(PayManager.action.UseGB(250));
        Assert.Equal(0, PayManager.action.Gold);
    }

    [Fact]
    public void A_rewarded_video_covers_the_screen_for_its_countdown_then_reports_once()
    {
        using var w = new PanelWorld();
        var ads = Ads.Instance;
        var done = 0;
        ads.RewardedVideoCompleted += () => done++;
        Assert.True(ads.ShowRewardedVideo());
        Assert.False(ads.ShowRewardedVideo());
        w.Host.Step();
        Assert.NotNull(GameObject.Find(Ads.VideoObjectName));
        // Stopping 0.2 s short and then running 0.4 s brackets the end of the countdown without
        // relying on an exact frame.
        w.Host.RunFor(Ads.VideoSeconds - 0.2);
        Assert.Equal(0, done);
        w.Host.RunFor(0.4);
        Assert.Equal(1, done);
        Assert.Null(GameObject.Find(Ads.VideoObjectName));
        Assert.True(ads.IsRewardedVideoReady);
    }

    [Fact]
    public void A_banner_is_hidden_when_the_scene_changes()
    {
        using var w = new PanelWorld();
        Ads.Instance.ShowBanner();
        w.Host.Scenes.LoadSceneNow("Panels");
        Assert.False(Ads.Instance.IsBannerShown);
        Assert.Equal(1, Ads.Instance.BannerHides);
    }
}
