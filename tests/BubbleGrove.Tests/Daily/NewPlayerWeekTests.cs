/*
 * Checks the tasks of a new player's first week, both through NewPlayerWeek and through the panel
 * that shows it. World stores a first start that lies a chosen number of seconds back, and the
 * current day, the open tabs and the deadlines follow from that. Claims are recorded in stored
 * data, so a claim made through one object also holds for the next.
 */
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Daily;

public class NewPlayerWeekTests
{
    private static DataManager Data => DataManager.Instance;

    private static PanelWorld World(double elapsedSeconds)
    {
        var w = new PanelWorld();
        // Only whole seconds are stored. A negative argument puts the first start in the future,
        // which the tests expect to count as day 1.
        Data.SaveUserDate("DB_InitFistLoginGameDay", Util.GetNowTime() - (int)elapsedSeconds);
        return w;
    }

    /// <summary>
    /// A new day starts after each 86,400 seconds, but the number stops at 7. Exactly 864,000
    /// seconds is still inside the ten days; one second more ends the week.
    /// </summary>
    [Theory]
    [InlineData(-86_400, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(86_399, 1, false)]
    [InlineData(86_401, 2, false)]
    [InlineData(6.5 * 86_400, 7, false)]
    [InlineData(9.9 * 86_400, 7, false)]
    [InlineData(864_000, 7, false)]
    [InlineData(864_001, 7, true)]
    public void The_week_counts_days_from_the_first_start_and_ends_after_ten(double elapsed, int day, bool over)
    {
        using var w = World(elapsed);
        var week = new NewPlayerWeek();
        Assert.Equal((day, over), (week.CurrentDay, week.Over));
        var panel = w.Open<NewTask1UIPanel>(UIPanelType.NewTask1UI);
        Assert.Equal(over, panel.Ended.gameObject.activeSelfFlag);
        if (over) return;
        Assert.Equal(day, panel.iShowDay);
        for (var d = 1; d <= 7; d++) Assert.Equal(d <= day, panel.Tabs[d - 1].interactable);
    }

    [Fact]
    public void A_pass_level_task_shows_its_target_once_passed_beyond_and_grants_once()
    {
        // Three full days make this day 4, so the task of day 3 can be opened and that of day 5
        // cannot.
        using var w = World(3 * 86_400);
        Data.SaveUserDate("DB_iNowPassLevelID", 12);
        var panel = w.Open<NewTask1UIPanel>(UIPanelType.NewTask1UI);
        panel.GoTaskFor(3);
        // Level 12 is beyond the target of 10, and the shown progress is held at the target
        // instead of reading 12/10.
        Assert.Equal("(10/10)", panel.Main.Progress.text);
        Assert.True(panel.bMainDone);

        panel.Reward(false);
        panel.Reward(false);
        Assert.Equal(300, PayManager.action.Gold);
        Assert.Equal(1, Data.GetUserDataI("DB_NewTask1_13"));
        Assert.False(panel.Main.Claim.interactable);

        // A day not open yet is neither shown nor claimed.
        panel.GoTaskFor(5);
        Assert.Equal(3, panel.iShowDay);
        Assert.Empty(panel.Week.Claim(5, false));
    }

    /// <summary>
    /// Half a day in, the day 1 task still pays its full 2 gems; after a day and a half the amount
    /// drops to 1. The life is 1 either way.
    /// </summary>
    [Theory]
    [InlineData(0.5, 2, 1)]
    [InlineData(1.5, 1, 1)]
    public void An_extra_task_finished_after_its_deadline_grants_one_of_each_reward(double days, int gems, int lives)
    {
        using var w = World(days * 86_400);
        Data.SaveUserDate("DB_TaskCount1KillBubble", 60);
        var livesBefore = UserManager.Instance.LoveCount;
        var granted = new NewPlayerWeek().Claim(1, extra: true);
        // Each pair is a reward kind and its amount; the two checks below show that 3 adds gems
        // and 1 adds lives.
        Assert.Equal([(3, gems), (1, lives)], granted);
        Assert.Equal(gems, PayManager.action.Gems);
        Assert.Equal(livesBefore + lives, UserManager.Instance.LoveCount);
        // A fresh object gets nothing, so the claim is remembered in stored data and not in the
        // object.
        Assert.Empty(new NewPlayerWeek().Claim(1, extra: true));
    }

    [Fact]
    public void Every_day_has_both_tasks_and_every_task_text_has_a_row()
    {
        using var w = World(0);
        for (var d = 1; d <= NewPlayerWeek.Days; d++)
            foreach (var extra in new[] { false, true })
            {
                var task = NewPlayerWeek.TaskOf(d, extra);
                Assert.NotNull(task);
                Assert.True(task!.Target > 0 && task.Rewards.Length == 2, $"day {d} {(extra ? "extra" : "main")}");
                Assert.True(GameText.Has(task.Remark), task.Remark);
                Assert.Contains("%s", GameText.Get(task.Remark));
            }
    }
}
