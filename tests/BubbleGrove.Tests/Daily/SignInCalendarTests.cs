/*
 * Checks the sign-in calendar: how a date becomes a programme day, what a day grants, and how the
 * panel shows it. World fixes the clock and the first sign-in day, and Days then moves the clock,
 * so each result follows from the distance between the two. SignInCalendar holds the rules;
 * SignRewardUIPanel uses them for its cells, captions and closing time. A grant depends on the
 * last day signed, so the order of Days and SignIn calls matters within a test.
 */
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Daily;

public class SignInCalendarTests
{
    private static DataManager Data => DataManager.Instance;

    private static PanelWorld World()
    {
        var w = new PanelWorld();
        // Local noon of the first sign-in day, so whole days move the date and nothing else.
        w.Host.FakeClock.UtcNow = new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);
        Data.SaveUserDate("DB_FistLoginSignRewardDay", "2026-03-14");
        return w;
    }

    /// <summary>
    /// Always counts from the fixed first day and not from the current clock, so calls do not add
    /// up: Days(w, 5) after Days(w, 2) means day offset 5. Negative values go before the first day.
    /// </summary>
    private static void Days(PanelWorld w, int days) => w.Host.FakeClock.UtcNow = new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc).AddDays(days);

    /// <summary>
    /// The programme day is the offset plus one, starting over after 93. Offset 88 gives day 89;
    /// two full pages are 62 days, so it is cell 27 on page 2, counting pages from 0.
    /// </summary>
    [Theory]
    // days since the first sign-in day: programme day, cell, page, box day
    [InlineData(0, 1, 1, 0, false)]
    [InlineData(5, 6, 6, 0, true)]
    [InlineData(31, 32, 1, 1, false)]
    [InlineData(36, 37, 6, 1, true)]
    [InlineData(88, 89, 27, 2, true)]
    [InlineData(92, 93, 31, 2, false)]
    [InlineData(93, 1, 1, 0, false)]
    public void The_day_number_counts_from_the_first_sign_in_day_in_pages_of_31_and_starts_over_after_93(int days, int d, int cell, int page, bool box)
    {
        using var w = World();
        Days(w, days);
        var today = new SignInCalendar().Today;
        Assert.Equal((d, cell, page, box), (today, SignInCalendar.CellOf(today), SignInCalendar.PageOf(today), SignInCalendar.IsBoxDay(today)));
    }

    [Fact]
    public void A_day_grants_once_and_a_box_day_grants_its_four_rewards()
    {
        using var w = World();
        var cal = new SignInCalendar();
        // Each pair is a reward kind and its amount; the balances checked below show that 2 adds
        // gold and 3 adds gems.
        Assert.Equal([(2, 100)], cal.SignIn(null));
        Assert.Empty(cal.SignIn(null));
        Assert.Equal(100, PayManager.action.Gold);

        Days(w, 5);
        var box = cal.SignIn(null);
        Assert.Equal([(2, 300), (3, 5), (4, 1), (1, 2)], box);
        // The gold is the 100 of day 1 plus the 300 from the box of day 6.
        Assert.Equal((400, 5), (PayManager.action.Gold, PayManager.action.Gems));
    }

    [Fact]
    public void Moving_the_clock_back_signs_nothing_and_jumping_over_a_box_day_does_not_grant_it()
    {
        using var w = World();
        var cal = new SignInCalendar();
        Days(w, 2);
        Assert.Single(cal.SignIn(null));
        var gold = PayManager.action.Gold;

        Days(w, 1);
        Assert.True(cal.ClockBehind());
        Assert.Empty(cal.SignIn(null));
        // This date lies before the first sign-in day itself, and it must be refused as well.
        Days(w, -3);
        Assert.Empty(cal.SignIn(null));
        Assert.Equal(gold, PayManager.action.Gold);

        // From day 3 straight to day 8: day 8's one reward, not the box of day 6 that was skipped.
        Days(w, 7);
        Assert.Equal(SignInCalendar.RewardsOf(8), cal.SignIn(null));
        Assert.Single(SignInCalendar.RewardsOf(8));
        // The clock goes back to day 6, the skipped box day. Day 8 is already signed, so the box
        // cannot be collected this way.
        Days(w, 5);
        Assert.Empty(cal.SignIn(null));
        Assert.True(PayManager.action.Gems >= 0 && PayManager.action.Gold >= 0);
    }

    [Fact]
    public void The_calendar_marks_missed_days_and_captions_each_cell()
    {
        using var w = World();
        new SignInCalendar().SignIn(null);
        Days(w, 2);
        var panel = w.Open<SignRewardUIPanel>(UIPanelType.SignRewardUI);
        Assert.Equal((3, 3), (panel.D, panel.P));
        // Day 1 was signed and day 3 is today, so day 2 is the only one missed.
        Assert.Equal([2], panel.Missed);
        Assert.Equal(GameText.Get("SignRewardUI3"), panel.SetShowText(2));
        Assert.Equal(GameText.Get("SignRewardUI5"), panel.SetShowText(1));
        Assert.Equal(GameText.Get("SignRewardUI4"), panel.SetShowText(3));
        Assert.Equal(GameText.Get("SignRewardUI2"), panel.SetShowText(4));
        // Cell 10 is 7 days ahead of day 3, and that number replaces A1 in the text. Tomorrow's
        // cell, 4, has a caption of its own.
        Assert.Equal(GameText.Get("SignRewardUI7").Replace("A1", "7"), panel.SetShowText(10));
        Assert.True(panel.Cells.Find("Cell1/Signed")!.gameObject.activeSelfFlag);
        Assert.False(panel.Cells.Find("Cell2/Signed")!.gameObject.activeSelfFlag);

        panel.OnCellClick(6);
        Assert.True(panel.Preview.activeSelfFlag);
        Assert.NotNull(panel.Preview.transform.Find("icon4"));
        // A second click on the same box day hides the preview again.
        panel.OnCellClick(6);
        Assert.False(panel.Preview.activeSelfFlag);
    }

    [Fact]
    public void Signing_on_a_box_day_shows_the_rewards_and_closes_a_second_later_than_on_other_days()
    {
        using var w = World();
        Days(w, 5);
        var panel = w.Open<SignRewardUIPanel>(UIPanelType.SignRewardUI);
        w.Click(panel.SignButton);
        Assert.NotNull(BubbleGrove.Engine.Core.GameObject.Find("ShowProp")!.transform.Find("Prop4"));
        // The button is pressed again while the panel waits to close; the gold must stay at 300.
        w.Click(panel.SignButton);
        Assert.Equal(300, PayManager.action.Gold);
        // On other days the panel would be gone by now. The check holds only while BoxExtraDelay
        // is longer than the half second added here.
        w.Host.RunFor(SignRewardUIPanel.CloseDelay + 0.5);
        Assert.Equal(UIPanelType.SignRewardUI, w.Stack.GetTopPanelType());
        w.Host.RunFor(SignRewardUIPanel.BoxExtraDelay + 0.5);
        Assert.Equal(UIPanelType.NONE, w.Stack.GetTopPanelType());
    }

    [Fact]
    public void The_start_panel_opened_by_the_map_follows_the_sign_in_while_today_is_still_to_take()
    {
        using var w = World();
        PayManager.action.OpenSignOrPlay();
        w.Host.Step();
        Assert.Equal(UIPanelType.SignRewardUI, w.Stack.GetTopPanelType());
        SignRewardUIPanel.panel!.OnSigninButton();
        // The start panel is not opened together with the calendar; it comes once the calendar has
        // closed after signing.
        w.Host.RunFor(SignRewardUIPanel.CloseDelay + 1);
        Assert.Equal(UIPanelType.Play, w.Stack.GetTopPanelType());
    }

    [Theory]
    [InlineData(3, "ribbon")]
    [InlineData(12, "ribbon_blue")]
    public void The_calendar_takes_its_look_from_the_months_table(int month, string ribbon)
    {
        using var w = World();
        // The clock is moved before the data is loaded and MonthLook is called, so the look
        // belongs to the month under test.
        w.Host.FakeClock.UtcNow = new DateTime(2026, month, 14, 12, 0, 0, DateTimeKind.Utc);
        Data.LocalStaticLoadData();
        var (r, tint) = SignRewardUIPanel.MonthLook();
        Assert.Equal(ribbon, r);
        Assert.NotNull(tint);
        var panel = w.Open<SignRewardUIPanel>(UIPanelType.SignRewardUI);
        // Cell 30 must lie after today for the comparison of its colour to mean anything. In
        // December the offset is 275 days, which is programme day 90 and cell 28.
        Assert.True(panel.P < 30);
        Assert.Equal(tint, panel.Cells.Find("Cell30")!.gameObject.GetComponent<BubbleGrove.Engine.UI.Image>()!.color);
    }
}

