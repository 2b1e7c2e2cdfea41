/*
 * Covers the daily challenge from its entry screen to its rewards. DareDay counts the runs of a
 * day, two at most, and DareRun.TryStart uses that count to decide whether a run is free, costs 50
 * gems or is refused. A started run leaves its four drawn levels and its position in LevelManager,
 * and DareWinUI turns the number of cleared levels into rewards. Gems and run counts live in the
 * shared DataManager, so each test builds a new world first.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Board;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Guide;

public class ChallengeTests
{
    private static int Gems => DataManager.Instance.GetUserDataI(StoredKeys.Gems);

    [Fact]
    public void The_first_run_of_a_day_is_free_the_second_costs_50_gems_and_no_clock_gives_a_third()
    {
        using var w = new PanelWorld();
        var clock = w.Host.FakeClock;
        // 120 gems leave 70 after the paid run, enough for another, so the third refusal can only
        // come from the run count.
        DataManager.Instance.SaveUserDate(StoredKeys.Gems, 120);
        Assert.Equal(DareRun.Outcome.Started, DareRun.TryStart(out _));
        Assert.Equal(120, Gems);
        Assert.True(DareDay.NextRunPaid());
        Assert.Equal(DareRun.Outcome.Started, DareRun.TryStart(out _));
        Assert.Equal(70, Gems);
        Assert.Equal(DareRun.Outcome.NoRunsLeft, DareRun.TryStart(out _));

        // A clock set back to yesterday still counts today's two runs.
        clock.UtcNow -= TimeSpan.FromDays(1);
        Assert.Equal(0, DareDay.RunsLeft());
        Assert.Equal(DareRun.Outcome.NoRunsLeft, DareRun.TryStart(out _));
        Assert.Equal(70, Gems);

        // The next real day is a new day: a free run again.
        clock.UtcNow += TimeSpan.FromDays(2);
        // One day back and two forward puts the clock one day after the start. The gems stay at 70
        // because the first run of the new day is free.
        Assert.Equal(2, DareDay.RunsLeft());
        Assert.Equal(DareRun.Outcome.Started, DareRun.TryStart(out _));
        Assert.Equal(70, Gems);
    }

    [Fact]
    public void A_paid_run_without_50_gems_opens_the_shop_and_takes_nothing()
    {
        using var w = new PanelWorld();
        DataManager.Instance.SaveUserDate(StoredKeys.Gems, 49);
        // Uses up the free run, so the next start has to be paid for; 49 gems are one too few.
        DareDay.CountRun();
        Assert.Equal(DareRun.Outcome.NeedGems, DareRun.TryStart(out _));
        Assert.Equal(49, Gems);
        // A refused start is not counted, so the paid run can still be taken later.
        Assert.Equal(1, DareDay.RunsLeft());
    }

    [Fact]
    public void A_run_is_four_different_levels_of_the_pool_and_starts_on_the_first()
    {
        using var w = new PanelWorld();
        // The draw is random, so it is repeated to give a double or an out-of-range level a fair
        // chance to show.
        for (var i = 0; i < 200; i++)
        {
            var run = DareRun.Draw();
            Assert.Equal(4, run.Count);
            Assert.Equal(4, run.Distinct().Count());
            Assert.All(run, n => Assert.InRange(n, 1, 14));
        }
        Assert.Equal(DareRun.Outcome.Started, DareRun.TryStart(out _));
        var lm = LevelManager.Instance;
        Assert.Equal(0, lm.dareIndex);
        // Challenge levels are numbered from 10000 up: a draw of 7 is played as level 10007.
        Assert.Equal(10000 + lm.dareLevels[0], lm.iNowSelectLevelIndex);
    }

    [Fact]
    public void A_missing_challenge_level_is_told_and_the_run_neither_starts_nor_costs()
    {
        // The fixture world ships no challenge level at all.
        using var w = new BoardWorld();
        DataManager.Instance.SaveUserDate(StoredKeys.Gems, 80);
        // The next run would be a paid one and 80 gems would cover it, so unchanged gems show that
        // the level files are checked before anything is taken.
        DareDay.CountRun();
        Assert.Equal(DareRun.Outcome.LevelMissing, DareRun.TryStart(out var missing));
        Assert.InRange(missing, 10001, 10014);
        Assert.Equal(80, Gems);
        Assert.Equal(1, DareDay.RunsLeft());
        Assert.Contains(w.Host.Log.Lines, l => l.Contains("has no level file", StringComparison.Ordinal));
    }

    [Fact]
    public void Four_cleared_levels_grant_15_gems_half_a_day_of_lives_and_two_boosters()
    {
        using var w = new PanelWorld();
        var seen5to7 = new HashSet<int>();
        var seen7to9 = new HashSet<int>();
        // Each reward is a pair of kind and amount. The first two are fixed and the last two are
        // drawn, so many rounds are needed to see every kind they can give; kind 7 can come from
        // both draws.
        for (var i = 0; i < 300; i++)
        {
            var r = DareWinUI.Rewards(4);
            Assert.Equal((3, 15), r[0]);
            Assert.Equal((11, 1), r[1]);
            seen5to7.Add(r[2].kind);
            seen7to9.Add(r[3].kind);
        }
        // A HashSet has no order of its own, so the kinds are sorted before they are compared.
        Assert.Equal([5, 6, 7], seen5to7.Order());
        Assert.Equal([7, 8, 9], seen7to9.Order());
        // The list depends on the levels cleared: one level gives the gems alone, none gives
        // nothing.
        Assert.Equal([(3, 15)], DareWinUI.Rewards(1));
        Assert.Empty(DareWinUI.Rewards(0));

        // dareIndex counts from 0 during a run, so 4 means that all four levels are cleared.
        LevelManager.Instance.dareIndex = 4;
        DataManager.Instance.iDareScore = 4321;
        UIManager.Instance.OpenUI(EnumUIType.DareWinUI);
        w.Host.Step(3);
        var result = DareWinUI.action!;
        Assert.Equal(4, result.RewardKinds.Count);
        // Opening the screen is enough to grant the rewards; no button is pressed here.
        Assert.Equal(15, Gems);
        Assert.Equal("4321", result.ScoreText!.text);
        Assert.Equal("4/4", result.tiaozhan4Count!.text);
        Assert.True(UserManager.Instance.getLoveInfinite() > 0);
    }

    [Fact]
    public void The_entry_screen_shows_no_price_for_the_first_run_and_offers_boosters_1_to_3()
    {
        using var w = new PanelWorld();
        PayManager.action.OpenSkill();
        // Owning one booster of kind 2 lets its slot be selected below.
        DataManager.Instance.SaveUserDate("DB_Skill_Count_2", 1);
        UIManager.Instance.OpenUI(EnumUIType.DareUI);
        w.Host.Step(3);
        var entry = DareUI.action!;
        // Despite its name, FreeObj is absent when the next run is free and present when it costs
        // gems, as the second opening shows.
        Assert.Null(entry.FreeObj);
        Assert.Equal("2/2", entry.LevelRemarkText!.text);
        Assert.Equal([1, 2, 3], entry.Slots.Select(x => x.iSkillType));
        // Slots count from 0 and booster kinds from 1, so slot 1 selects kind 2.
        entry.Slots[1].ClickSelectSkill();
        Assert.Equal(1, DataManager.Instance.GetUserDataI(StoredKeys.SkillSelect(2)));
        entry.CloseDareUI(false);
        w.Host.Step(2);

        DareDay.CountRun();
        UIManager.Instance.OpenUI(EnumUIType.DareUI);
        w.Host.Step(3);
        Assert.NotNull(DareUI.action!.FreeObj);
        Assert.Equal("1/2", DareUI.action.LevelRemarkText!.text);
    }
}
