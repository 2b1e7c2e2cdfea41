/*
 * Checks lives and everything that changes them, in a ProgressWorld whose clock moves only as the
 * tests advance it. The refill clock is stored as the moment when all five lives will be back, and
 * CalcTime derives from it the seconds to the next life. Tests write stored values, move the clock
 * and read the result, often one second either side of a limit.
 */
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Progress;

/// <summary>Lives, the refill clock, unlimited windows, the life sale and the failure help.</summary>
public class LivesTests
{
    /// <summary>
    /// CalcTime must run before LoveCount is read, so that the count includes the lives refilled by
    /// now.
    /// </summary>
    private static (int lives, int timer) Show(ProgressWorld w)
    {
        var r = w.Um.CalcTime();
        return (w.Um.LoveCount, r);
    }

    [Fact]
    public void Two_lost_levels_refill_one_life_every_thirty_minutes()
    {
        using var w = new ProgressWorld();
        w.Set(StoredKeys.LoveCount, 5);
        var t = w.Now;
        w.Um.CutLove();
        w.Um.CutLove();
        // Two missing lives at 1800 s each put the full moment 3600 s ahead.
        Assert.Equal((3, t + 3600), (w.Get(StoredKeys.LoveCount), w.Get(StoredKeys.FullLoveTime)));
        // 1801 s remain until full, so the next life is 1 s away; one second later it arrives and
        // a whole 1800 s is left for the last.
        w.Advance(1799);
        Assert.Equal((3, 1), Show(w));
        Assert.Equal("00:01", UserManager.FormatMinutes(1));
        w.Advance(1);
        Assert.Equal((4, 1800), Show(w));
        Assert.Equal("30:00", UserManager.FormatMinutes(1800));
        w.Advance(1801);
        Assert.Equal((5, 0), Show(w));
        Assert.Equal(0, w.Get(StoredKeys.FullLoveTime));
    }

    [Fact]
    public void A_clock_set_back_holds_lives_and_timer_and_a_jump_of_days_fills_up_to_five_only()
    {
        using var w = new ProgressWorld();
        w.Set(StoredKeys.LoveCount, 5);
        w.Um.CutLove();
        w.Um.CutLove();
        w.Advance(1800);
        Assert.Equal((4, 1800), Show(w));
        // Three days back would make the wait look days long, yet lives and timer hold. Returning
        // with 600 s extra continues from there: 1800 - 600 = 1200.
        w.Advance(-3 * 86400);
        Assert.Equal((4, 1800), Show(w));
        w.Advance(3 * 86400 + 600);
        Assert.Equal((4, 1200), Show(w));
        w.Advance(9 * 86400);
        Assert.Equal((5, 0), Show(w));

        // Bought lives above five are kept.
        w.Set(StoredKeys.LoveCount, 8);
        w.Advance(86400);
        Assert.Equal((8, 0), Show(w));
    }

    [Fact]
    public void Added_lives_move_the_refill_clock_forward_and_a_win_gives_the_life_back()
    {
        using var w = new ProgressWorld();
        w.Set(StoredKeys.LoveCount, 3);
        w.Set(StoredKeys.FullLoveTime, w.Now + 3000);
        w.Um.AddLove(2);
        // Each added life takes 1800 s off the wait: 3000 - 2 * 1800 = -600. A full moment in the
        // past then reads as no timer.
        Assert.Equal((5, w.Now - 600), (w.Get(StoredKeys.LoveCount), w.Get(StoredKeys.FullLoveTime)));
        Assert.Equal((5, 0), Show(w));
        w.Um.AddLove(0);
        Assert.Equal(5, w.Get(StoredKeys.LoveCount));
        w.Um.AddLove(5);
        Assert.Equal(10, w.Get(StoredKeys.LoveCount));
    }

    [Fact]
    public void Unlimited_windows_add_up_take_no_life_and_a_clock_set_back_never_lengthens_them()
    {
        using var w = new ProgressWorld();
        // Less than half an hour adds nothing, 0.5 adds 1800 s, and 2.9 counts as two whole hours,
        // 7200 s.
        w.Um.AddLoveInfinite(0.4f);
        Assert.Equal(0, w.Um.getLoveInfinite());
        w.Um.AddLoveInfinite(0.5f);
        Assert.Equal(1800, w.Um.getLoveInfinite());
        w.Advance(1800);
        Assert.Equal(0, w.Um.getLoveInfinite());
        w.Um.AddLoveInfinite(2.9f);
        Assert.Equal(7200, w.Um.getLoveInfinite());
        w.Um.AddLoveInfinite(1);
        w.Um.AddLoveInfinite(1);
        Assert.Equal(4 * 3600, w.Um.getLoveInfinite());
        Assert.Equal("04:00:00", UserManager.FormatHours(w.Um.getLoveInfinite()));
        Assert.Equal("26:03:04", UserManager.FormatHours(86400 + 2 * 3600 + 3 * 60 + 4));

        w.Set(StoredKeys.LoveCount, 5);
        w.Um.CutLove();
        Assert.Equal(5, w.Get(StoredKeys.LoveCount));

        w.Advance(-5 * 3600);
        // Five hours back would leave nine hours to run, but the window stays at four. Going six
        // hours forward is a net hour, which leaves three.
        Assert.Equal(4 * 3600, w.Um.getLoveInfinite());
        w.Advance(5 * 3600 + 3600);
        Assert.Equal(3 * 3600, w.Um.getLoveInfinite());
    }

    [Fact]
    public void The_life_sale_comes_with_no_lives_after_twenty_levels_about_half_the_time_then_waits_three_days()
    {
        using var w = new ProgressWorld();
        w.Set(StoredKeys.PassLevel, 30);
        w.Set(StoredKeys.LoveCount, 0);
        var offered = 0;
        const int tries = 2000;
        for (var i = 0; i < tries; i++)
        {
            // Cleared on each try so that no waiting time can block the next draw.
            w.Set(StoredKeys.ShowLoveTime2, 0);
            if (w.Um.BuyLiveSale(false)) offered++;
        }
        // 49/99 is about 0.495. Over 2000 tries the standard deviation is about 0.011, so a margin
        // of 0.04 rarely fails by chance.
        Assert.InRange(offered / (double)tries, 49 / 99.0 - 0.04, 49 / 99.0 + 0.04);

        Assert.False(w.Um.BuyLiveSale(true));
        w.Set(StoredKeys.ShowLoveTime2, w.Now);
        // One second short of three days (3 * 86400 = 259200); true means that the sale is still
        // waiting.
        w.Advance(259199);
        Assert.True(w.Um.BuyLiveSaleTime());
        w.Advance(1);
        Assert.False(w.Um.BuyLiveSaleTime());
        // This call starts a shorter wait, which is over after 180 s.
        w.Um.SetShowTime(true);
        Assert.True(w.Um.BuyLiveSaleTime());
        w.Advance(180);
        Assert.False(w.Um.BuyLiveSaleTime());

        w.Set(StoredKeys.LoveCount, 1);
        Assert.False(w.Um.BuyLiveSale(false));
        w.Set(StoredKeys.LoveCount, 0);
        w.Set(StoredKeys.PassLevel, 19);
        // With a chance near one half, fifty refusals in a row cannot be put down to luck.
        for (var i = 0; i < 50; i++) Assert.False(w.Um.BuyLiveSale(false));
    }

    [Theory]
    [InlineData(40, 2, 8, new[] { 1, 2 })]
    [InlineData(40, 1, 5, new[] { 1 })]
    [InlineData(100, 1, 3, new int[0])]
    [InlineData(100, 2, 3, new[] { 1 })]
    [InlineData(100, 3, 5, new[] { 0, 1 })]
    [InlineData(180, 3, 3, new[] { 1, 2 })]
    [InlineData(300, 5, 3, new int[0])]
    [InlineData(40, 0, 0, new int[0])]
    public void Failure_help_adds_shots_and_boosters_by_level_range(int level, int failures, int extraShots, int[] boosters)
    {
        using var w = new ProgressWorld();
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = level;
        lm.iBubbleCount = 20;
        // Zeroed so that the sum at the end counts only what FailedGoGame sets.
        lm.G1 = lm.G2 = lm.G4 = lm.G5 = 0;
        w.Set(StoredKeys.LevelLose(level), failures);
        lm.FailedGoGame();
        Assert.Equal(20 + extraShots, lm.iBubbleCount);
        // Checks boosters 0 to 3 both ways, so one that was not expected fails as well.
        for (var n = 0; n <= 3; n++) Assert.Equal(boosters.Contains(n) ? 1 : 0, w.Get(StoredKeys.SkillSelectNew(n)));
        Assert.Equal(boosters.Contains(1), lm.Skill_Select_1_Gamelose);
        var flags = lm.G1 + lm.G2 + lm.G4 + lm.G5;
        // Exactly one of the four is set, whichever it is, and only for levels 51 to 150 after
        // three failures; of the rows above, only level 100 with 3 qualifies.
        Assert.Equal(level is > 50 and <= 150 && failures >= 3 ? 1 : 0, flags);
    }
}
