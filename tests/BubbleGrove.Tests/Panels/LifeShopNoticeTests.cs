/*
 * Checks the life shop's notice, which follows the stored life count and refill time from step to
 * step, so the test moves the countdown by editing the stored values.
 */
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;

namespace BubbleGrove.Tests.Panels;

public class LifeShopNoticeTests
{
    [Fact]
    public void Out_of_lives_the_life_shop_counts_down_to_the_next_life_and_says_when_they_are_full()
    {
        using var w = new PanelWorld();
        var dm = DataManager.Instance;
        dm.SaveUserDate(StoredKeys.LoveCount, 0);
        // Five missing lives at 1800 s each put the full refill 9000 s away and the next life 1800
        // s, shown as 30:00.
        dm.SaveUserDate(StoredKeys.FullLoveTime, Util.GetNowTime() + 5 * 1800);
        var notice = w.Open<PlaceholderPanel>(UIPanelType.BuyLivesChinaUI);
        Assert.Equal(GameText.Get("LivesNextIn", "30:00"), notice.detail.Remark_Text.text);
        // A minute and a second later (the refill moment comes that much closer).
        dm.SaveUserDate(StoredKeys.FullLoveTime, dm.GetUserDataI(StoredKeys.FullLoveTime) - 61);
        // Of the remaining 8939 s, four later lives take 7200, which leaves 1739 s or 28:59.
        w.Host.Step();
        Assert.Equal(GameText.Get("LivesNextIn", "28:59"), notice.detail.Remark_Text.text);

        dm.SaveUserDate(StoredKeys.LoveCount, 5);
        w.Host.Step();
        Assert.Equal(GameText.Get("LivesAllFull"), notice.detail.Remark_Text.text);
        Assert.DoesNotContain("{0}", GameText.Get("LivesNextIn", "1:00"));
    }
}
