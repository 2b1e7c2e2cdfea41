/*
 * Pins down how boosters are stored, spent, granted and bought through PayManager. Stock lives in
 * two places per booster: a plain count, and a comma-separated list of expiry times in seconds for
 * timed entries. GetSkillCount adds the usable timed entries to the plain count, and DeleteSkill
 * uses up a timed entry before it touches the count. The tests write and read the stored keys
 * directly, and the host's fake clock makes the expiry arithmetic exact.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Rewards;

public class BoosterStockTests
{
    private static DataManager Data => DataManager.Instance;

    private static FakeClock Clock(PanelWorld w) => w.Host.FakeClock;

    [Fact]
    public void A_time_limited_entry_counts_while_more_than_a_minute_is_left_and_using_it_takes_that_entry_only()
    {
        using var w = new PanelWorld();
        var pay = PayManager.action;
        var now = PayManager.NowSeconds;
        // Two twins with the same expiry, one nearly spent, one long gone.
        Data.SaveUserDate("DB_Skill_Count_Time_4", $"{now - 500},{now + 61},{now + 3600},{now + 3600},{now + 60}");
        Data.SaveUserDate("DB_Skill_Count_4", 2);
        // Of the offsets -500, 61, 3600, 3600 and 60, only 61 and the two of 3600 exceed a minute,
        // giving 3. Exactly 60 no longer counts. With the plain count of 2 the total is 5.
        Assert.Equal(3, pay.GetSkillTimeCount(4));
        Assert.Equal(5, pay.GetSkillCount(4));

        pay.DeleteSkill(4);
        Assert.Equal(2, Data.GetUserDataI("DB_Skill_Count_4"));
        // Only the entry at 61 seconds is removed. Unusable entries stay in the list in their old
        // order, and the plain count is untouched.
        Assert.Equal($"{now - 500},{now + 3600},{now + 3600},{now + 60}", Data.GetUserDataS("DB_Skill_Count_Time_4"));
        pay.DeleteSkill(4);
        // One of the equal twins must survive, so removal has to work on a single entry and not on
        // every entry with that value.
        Assert.Equal(1, pay.GetSkillTimeCount(4));
        Assert.Equal(1, Data.GetUserDataI("DB_UseDaoju4") - 1);

        // Moving on 3540 seconds leaves the last twin exactly 60 seconds, which is too little, so
        // the next use falls back to the plain count and takes it from 2 to 1.
        Clock(w).UtcNow = Clock(w).UtcNow.AddSeconds(3600 - 60);
        Assert.Equal(0, pay.GetSkillTimeCount(4));
        pay.DeleteSkill(4);
        Assert.Equal(1, Data.GetUserDataI("DB_Skill_Count_4"));
    }

    [Fact]
    public void Spending_a_booster_none_of_which_is_held_keeps_the_count_at_zero_but_counts_the_use()
    {
        using var w = new PanelWorld();
        PayManager.action.DeleteSkill(1);
        PayManager.action.DeleteSkill(5);
        Assert.Equal(0, Data.GetUserDataI("DB_Skill_Count_1"));
        Assert.Equal(1, Data.GetUserDataI("DB_UseDaoju1"));
        Assert.Equal(1, Data.GetUserDataI("DB_TaskCount1Use_gbdj"));
        Assert.Equal(1, Data.GetUserDataI("DB_TaskCount1Use_zsdj"));
    }

    /// <summary>
    /// The amounts 100 and 200 act as codes: 100 adds an expiry 86,400 seconds (24 hours) ahead,
    /// 200 one 7,200 seconds (2 hours) ahead, and the plain count stays 0. The row with 99 shows
    /// that an amount just below is still a count.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 86_400)]
    [InlineData(200, 0, 7_200)]
    [InlineData(99, 99, 0)]
    [InlineData(1, 1, 0)]
    public void A_grant_of_100_or_200_is_a_period_of_unlimited_use_and_any_other_amount_a_count(int amount, int count, long period)
    {
        using var w = new PanelWorld();
        var pay = PayManager.action;
        var now = PayManager.NowSeconds;
        pay.AddSkill(2, amount, "test");
        Assert.Equal(count, Data.GetUserDataI("DB_Skill_Count_2"));
        Assert.Equal(period == 0 ? "" : (now + period).ToString(), Data.GetUserDataS("DB_Skill_Count_Time_2"));
    }

    [Fact]
    public void A_second_timed_grant_appends_its_expiry_to_the_same_list()
    {
        using var w = new PanelWorld();
        var now = PayManager.NowSeconds;
        PayManager.action.AddSkill(6, 100, "test");
        PayManager.action.AddSkill(6, 200, "test");
        // Expiries are kept in the order granted, not sorted: the later one stands first. Each
        // entry counts as one booster, hence 2.
        Assert.Equal($"{now + 86_400},{now + 7_200}", Data.GetUserDataS("DB_Skill_Count_Time_6"));
        Assert.Equal(2, PayManager.action.GetSkillCount(6));
    }

    /// <summary>
    /// With 10 gems and 50 gold held, a price equal to the holding is paid down to 0, while one
    /// more is refused. Negative prices are refused too, so they cannot add currency.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 3, true, 0, 50, 3)]
    [InlineData(11, 0, 3, false, 10, 50, 0)]
    [InlineData(-1, 0, 3, false, 10, 50, 0)]
    [InlineData(0, 50, 9, true, 10, 0, 9)]
    [InlineData(0, 51, 9, false, 10, 50, 0)]
    [InlineData(0, -5, 9, false, 10, 50, 0)]
    public void Buying_boosters_pays_and_delivers_together_and_a_price_that_cannot_be_paid_changes_nothing(
        int gems, int gold, int boosters, bool bought, int gemsAfter, int goldAfter, int countAfter)
    {
        using var w = new PanelWorld();
        // The key names mislead: DB_GOLD holds the gems and DB_GB the gold.
        Data.SaveUserDate("DB_GOLD", 10);
        Data.SaveUserDate("DB_GB", 50);
        Assert.Equal(bought, PayManager.action.BuySkill(3, gems, gold, boosters));
        Assert.Equal(gemsAfter, PayManager.action.Gems);
        Assert.Equal(goldAfter, PayManager.action.Gold);
        Assert.Equal(countAfter, Data.GetUserDataI("DB_Skill_Count_3"));
        // A purchase also adds its gems to the daily spending task. A refused one adds nothing,
        // and one paid in gold adds 0.
        Assert.Equal(bought ? gems : 0, Data.GetUserDataI(StoredKeys.TaskCount("Use_diamond", Util.getInterNetTime())));
    }
}
