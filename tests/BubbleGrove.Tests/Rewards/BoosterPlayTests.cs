/*
 * Plays boosters on a small test board: those picked before a level, the buttons used during play,
 * and the paid filling of a bucket's gauge. Level prepares a BoardWorld, lets a test seed stock
 * and picks, and only then opens the board, because picked boosters are spent as play begins.
 * Tests then step the host, press buttons through GameUI, and compare the board with the stored
 * counts. State is shared through the static managers, so each test disposes its world.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Rewards;

public class BoosterPlayTests
{
    /// <summary>
    /// Adds the rows for the power bubbles to the board's table; the button tests below expect BB
    /// and JZ to be loaded.
    /// </summary>
    private const string Table = BoardWorld.BubbleTable + "BB,21,44,20,0,0,0,\nJZ,20,45,14,0,0,0,\nJL,19,46,15,0,0,0,\n";

    private static DataManager Data => DataManager.Instance;

    /// <summary>
    /// The order matters: OpenSkill unlocks the boosters, then the before callback may lock one
    /// again or seed the stock, and OpenReady starts play last. The caller owns the returned world
    /// and must dispose it.
    /// </summary>
    private static BoardWorld Level(int n, out BubbleSpawner board, string gang = "0,0,0,0,0", Action? before = null)
    {
        var w = new BoardWorld(3, Table);
        w.WriteLevel(n, BoardWorld.Level(BoardWorld.Rows(3), gang: gang));
        PayManager.action.OpenSkill();
        before?.Invoke();
        board = w.OpenReady(n);
        return w;
    }

    /// <summary>
    /// Marks boosters as chosen only; their stock has to be stored separately.
    /// </summary>
    private static void Pick(params int[] boosters)
    {
        foreach (var b in boosters) Data.SaveUserDate("DB_Skill_Select_" + b, 1);
    }

    [Fact]
    public void Picked_boosters_show_in_the_order_1_2_3_each_after_the_previous_and_are_spent()
    {
        using var w = Level(9, out var board, before: () =>
        {
            for (var b = 1; b <= 3; b++) Data.SaveUserDate("DB_Skill_Count_" + b, 2);
            // Picked out of order, so that the 1, 2, 3 seen below comes from the show and not from
            // the picks.
            Pick(3, 1, 2);
        });
        var hud = GameUI.action!;
        var starts = new List<(int booster, double at)>();
        var shots = LevelManager.Instance.iBubbleCount;
        Assert.True(w.Host.RunUntil(() =>
        {
            // The condition doubles as a probe: when the list of shown boosters grows, it notes
            // the newest one and the time. It ends the run only once three are noted and the show
            // is over.
            if (hud.shownBoosters.Count > starts.Count) starts.Add((hud.shownBoosters[^1], Time.time));
            return starts.Count == 3 && !hud.bUseSkill;
        }, 20));
        Assert.Equal([1, 2, 3], starts.Select(s => s.booster));
        // Each step starts when the one before it has ended: the glow of 1, then the flight and hit of 2.
        Assert.InRange(starts[1].at - starts[0].at, GameUI.GlowTime - 0.05, GameUI.GlowTime + 0.1);
        var flight = GameUI.FlyDelay + GameUI.FlyTime + GameUI.HitTime;
        // The margins, 0.05 early and 0.1 late, allow for times being sampled between frames.
        Assert.InRange(starts[2].at - starts[1].at, flight - 0.05, flight + 0.1);
        Assert.True(board.useyanchangxian);
        Assert.Equal(3, board.iReadyNum);
        Assert.NotNull(board.ready_3);
        Assert.Equal(shots + GameUI.AddedShots, LevelManager.Instance.iBubbleCount);
        Assert.Equal(3, UserLevelManager.Instance.GetAdded());
        // Each stock falls from 2 to 1, and the pick is cleared so that it does not carry over to
        // another level.
        for (var b = 1; b <= 3; b++)
        {
            Assert.Equal(1, Data.GetUserDataI("DB_Skill_Count_" + b));
            Assert.Equal(0, Data.GetUserDataI("DB_Skill_Select_" + b));
        }
    }

    // A tap up the middle of the board; true when a shot left the shooter.
    private static bool Fire(BoardWorld w)
    {
        // The shot counter falls when a bubble leaves, so a lower count after half a second means
        // that the tap fired.
        var before = LevelManager.Instance.iBubbleCount;
        w.Host.Click(360, 500);
        w.Host.RunFor(0.5);
        return LevelManager.Instance.iBubbleCount < before;
    }

    [Fact]
    public void The_shooter_holds_fire_while_the_booster_show_runs_or_a_screen_is_open()
    {
        using var w = Level(9, out _, before: () =>
        {
            Data.SaveUserDate("DB_Skill_Count_1", 1);
            Pick(1);
        });
        var hud = GameUI.action!;
        Assert.True(w.Host.RunUntil(() => hud.bUseSkill, 5));
        Assert.False(Fire(w));
        // The show must still be running after the attempt, or the refused shot would prove
        // nothing.
        Assert.True(hud.bUseSkill);
        Assert.True(w.Host.RunUntil(() => !hud.bUseSkill, 10));
        // Set directly in place of opening a screen. The same tap fires once it is cleared, so the
        // refusals did not come from a bad aim.
        Data.bUiIsOpen = true;
        Assert.False(Fire(w));
        Data.bUiIsOpen = false;
        Assert.True(Fire(w));
    }

    [Fact]
    public void Booster_3_alone_adds_ten_shots_about_two_seconds_after_play_begins()
    {
        using var w = Level(9, out _, before: () =>
        {
            Data.SaveUserDate("DB_Skill_Count_3", 1);
            Pick(3);
        });
        var lm = LevelManager.Instance;
        // Read before the booster takes effect, as the count to compare with.
        var shots = lm.iBubbleCount;
        var start = Time.time;
        Assert.True(w.Host.RunUntil(() => lm.iBubbleCount == shots + 10, 5));
        Assert.InRange(Time.time - start, 1.8, 2.4);
    }

    [Theory]
    [InlineData(16, 1)]
    [InlineData(28, 2)]
    [InlineData(9, 1)]
    public void A_picked_booster_on_its_tutorial_level_is_not_taken_from_the_stock(int level, int booster)
    {
        using var w = Level(level, out _, before: () =>
        {
            Data.SaveUserDate("DB_Skill_Count_" + booster, 1);
            Pick(booster);
        });
        // A booster is free only on its own entry in FreeBoosterLevels; there the stock stays 1,
        // elsewhere it drops to 0. It must be shown in both cases.
        var free = level == GameUI.FreeBoosterLevels[booster];
        Assert.Equal(free ? 1 : 0, Data.GetUserDataI("DB_Skill_Count_" + booster));
        Assert.Contains(booster, GameUI.action!.shownBoosters);
    }

    [Theory]
    [InlineData(60, "0,1,0,0,1", 2)]
    [InlineData(60, "0,1,0,1,1", 4)]
    [InlineData(10, "0,0,0,0,1", 5)]
    [InlineData(90, "0,0,0,0,0", 0)]
    public void Booster_0_fills_the_preferred_bucket_or_the_first_of_2_4_1_5_with_a_gauge(int r, string gang, int filled)
    {
        using var w = Level(9, out _, gang: gang);
        // With r = 60, bucket 4 wins over 2 when both have a gauge, so 4 is preferred. Without a
        // gauge on 4, the search through 2, 4, 1, 5 stops at 2. No gauge at all gives 0.
        Assert.Equal(filled, GameUI.FillBoosterBucket(r));
    }

    [Fact]
    public void Level_21s_bomb_button_shows_a_free_use_that_loads_a_bomb_without_touching_the_stock()
    {
        using var w = Level(21, out var board);
        var bomb = GameUI.action!.LSelectSkillObj[0];
        // The button shows 1 although no stock was stored for booster 4.
        Assert.Equal(1, bomb.iSkillCount);
        Assert.Equal("1", bomb.SkillCountText!.text);
        bomb.SkillClick();
        w.Host.Step(2);
        Assert.Equal("BB", board.ready_1!.GetComponent<BubbleObj>()!.mBubbleData.key);
        Assert.Equal(0, bomb.iSkillCount);
        // The free use leaves the stock and the use counter at 0, yet it still counts towards the
        // daily SKILL7 task.
        Assert.Equal(0, Data.GetUserDataI("DB_Skill_Count_4"));
        Assert.Equal(0, Data.GetUserDataI("DB_UseDaoju4"));
        Assert.Equal(1, Data.GetUserDataI(StoredKeys.TaskCount("SKILL7", Util.getInterNetTime())));

        // None left: the press opens the purchase panel for button 1.
        bomb.SkillClick();
        Assert.Equal(UIPanelType.BuySkillUIChina, UI.Instance.GetTopPanelType());
        Assert.Equal(1, Data.iSkillOpenType);
    }

    [Fact]
    public void A_booster_button_spends_one_and_is_ignored_while_a_power_is_loaded_or_its_booster_is_locked()
    {
        using var w = Level(9, out var board, before: () =>
        {
            Data.SaveUserDate("DB_Skill_Count_5", 2);
            // Locks booster 6 again after OpenSkill; buttons 0, 1 and 2 stand for boosters 4, 5
            // and 6.
            Data.SaveUserDate("DB_SkillOpen_6", 0);
        });
        var views = GameUI.action!.LSelectSkillObj;
        views[1].SkillClick();
        w.Host.Step(2);
        Assert.Equal("JZ", board.ready_1!.GetComponent<BubbleObj>()!.mBubbleData.key);
        Assert.True(Data.byaping);
        Assert.Equal(1, Data.GetUserDataI("DB_Skill_Count_5"));
        // The first press has loaded JZ, so this one must leave the stock at 1.
        views[1].SkillClick();
        w.Host.Step(2);
        Assert.Equal(1, Data.GetUserDataI("DB_Skill_Count_5"));

        Assert.True(views[2].IsLocked);
        Assert.False(views[2].ViewCountObj!.ActiveSelf);
        // A locked button does nothing at all: not even the purchase panel opens.
        views[2].SkillClick();
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
    }

    [Fact]
    public void A_purchase_refreshes_the_buttons_and_a_timed_entry_shows_the_time_badge()
    {
        using var w = Level(9, out _);
        var views = GameUI.action!.LSelectSkillObj;
        Assert.True(views[2].NullBadge!.ActiveSelf);
        PayManager.action.AddSkill(6, 200, "test");
        // The view is checked without stepping the host, so the refresh has to happen within these
        // calls.
        PayManager.action.LoadSkill(100);
        Assert.Equal(1, views[2].iSkillCount);
        Assert.True(views[2].bag_icon_timelimit!.ActiveSelf);
        Assert.False(views[2].NullBadge!.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_bucket_short_of_full_offers_its_gauge_and_paying_fills_it()
    {
        using var w = Level(9, out var board, gang: "0,1,0,0,0", before: () => Data.SaveUserDate("DB_GOLD", 7));
        // The configuration is loaded before PriceBook checks its prices, and both come before the
        // offer whose price is asserted.
        Data.dDataSystemConfig = Data.LoadData("Data/", "SystemConfig", false, "");
        PriceBook.Instance.Check();
        MuTong? bucket = null;
        // Finds the bucket whose mtIndex is 2, counted from 1 like the second entry of the gang
        // string.
        foreach (var root in GameHost.Current.Scenes.ActiveScene.Roots)
            foreach (var mt in root.GetComponentsInChildren<MuTong>(true))
                if (mt.mtIndex == 2) bucket = mt;
        // No tap is simulated: the bucket and its number are set by hand and the offer is raised
        // through LevelContext. The bucket must be set first, since paying fills it.
        board.buyskillGang = bucket;
        GameUI.iGangType = 2;
        LevelContext.Current.OnGaugeOfferAsked(2);
        w.Host.Step();
        Assert.Equal(UIPanelType.BuyGangUI, UI.Instance.GetTopPanelType());
        var offer = BubbleGrove.Game.Panels.BuyGangUIPanel.panel!;
        Assert.Equal((2, 5), (offer.iGangType, offer.iPrice));
        offer.OnPayGangBtn();
        // 7 gems less the price of 5 leaves 2, and the bucket's score reaches 800.
        Assert.Equal(2, PayManager.action.Gems);
        Assert.Equal(800, bucket!.mtScore);
    }
}
