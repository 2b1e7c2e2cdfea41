/*
 * Checks what ChinaPay.addRewardAll puts into the store for each reward kind and amount, and
 * whether it shows a pop-up and plays a sound. Kinds map to lives, gems, gold, boosters, garden
 * goods or spans of unlimited life, and unknown kinds must change nothing. Each test starts a
 * fresh PanelWorld, calls the grant and reads the result back through DataManager, UserManager or
 * PayManager.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Rewards;

public class RewardGrantTests
{
    private static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Boosters do not follow one run of kinds: kind 4 is booster 1 and kind 9 is booster 6, but
    /// booster 0 is kind 17.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "DB_LoveCount", 8)]
    [InlineData(2, 40, "DB_GB", 40)]
    [InlineData(3, 7, "DB_GOLD", 7)]
    [InlineData(4, 2, "DB_Skill_Count_1", 2)]
    [InlineData(9, 1, "DB_Skill_Count_6", 1)]
    [InlineData(13, 4, "DB_LvyeZhuanpan", 4)]
    [InlineData(14, 2, "DB_HuaWater", 2)]
    [InlineData(16, 1, "DB_FeiliaoDouble", 1)]
    [InlineData(17, 5, "DB_Skill_Count_0", 5)]
    public void Each_kind_grants_its_goods_with_a_pop_up_and_the_reward_sound(int kind, int amount, string where, int expected)
    {
        using var w = new PanelWorld();
        // Only the row for lives depends on this start value: 5 + 3 = 8.
        Data.SaveUserDate("DB_LoveCount", 5);
        Assert.True(ChinaPay.action.addRewardAll(kind, amount, null, true, "def", "def"));
        Assert.Equal(expected, Data.GetUserDataI(where));
        var popUp = GameObject.Find("ShowProp");
        Assert.NotNull(popUp);
        Assert.NotNull(popUp!.transform.Find("Prop" + kind));
        Assert.Contains("ui_reward", BubbleGrove.Engine.Audio.AudioService.Of(w.Host).RequestedSounds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(18)]
    [InlineData(-3)]
    public void A_kind_outside_1_to_17_grants_nothing_and_shows_nothing(int kind)
    {
        using var w = new PanelWorld();
        Data.SaveUserDate("DB_LoveCount", 5);
        Assert.False(ChinaPay.action.addRewardAll(kind, 5));
        Assert.Null(GameObject.Find("ShowProp"));
        Assert.Equal(5, Data.GetUserDataI("DB_LoveCount"));
        Assert.Equal(0, UserManager.Instance.getLoveInfinite() + PayManager.action.Gems + PayManager.action.Gold);
    }

    /// <summary>
    /// Kind 10 gives an hour per unit and kind 12 two hours. Kind 11 is not linear: one unit gives
    /// 1800 seconds, but three give 3600 and not 5400.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 2 * 3600)]
    [InlineData(11, 1, 1800)]
    [InlineData(11, 3, 3600)]
    [InlineData(12, 3, 6 * 3600)]
    public void Unlimited_life_kinds_grant_their_hours_as_whole_windows_that_add_up(int kind, int amount, int seconds)
    {
        using var w = new PanelWorld();
        ChinaPay.action.addRewardAll(kind, amount, null, false);
        Assert.Equal(seconds, UserManager.Instance.getLoveInfinite());
        // A further grant extends the time still running instead of replacing it, so 1800 seconds
        // become 5400.
        ChinaPay.action.addRewardAll(10, 1, null, false);
        Assert.Equal(seconds + 3600, UserManager.Instance.getLoveInfinite());
    }
}
