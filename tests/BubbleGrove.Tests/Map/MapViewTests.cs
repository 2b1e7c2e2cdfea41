/*
 * Checks the world view's gestures, the counters of the display and what the map does by itself
 * after a level. Many tests hand MapWorld a set-up action that writes stored values and
 * LevelManager flags, and then watch how the map reacts as the host runs. Time comes from two
 * sources: running the host moves frames and animations, while FakeClock.Advance jumps the clock
 * that press times and life refills depend on.
 */
using System.Numerics;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Panels;

namespace BubbleGrove.Tests.Map;

/// <summary>The world view's input, the display's counters and what the map opens by itself on a return from a level.</summary>
public class MapViewTests
{
    /// <summary>
    /// A step is an eighth of the change in whole numbers, but at least 1: from 100 to 180 it is 80
    /// / 8 = 10, while changes of 5 and -4 would give 0 and so move by 1.
    /// </summary>
    [Theory]
    [InlineData(105, new[] { 101, 102, 103, 104, 105 })]
    [InlineData(180, new[] { 110, 120, 130, 140, 150, 160, 170, 180 })]
    [InlineData(96, new[] { 99, 98, 97, 96 })]
    public void The_gold_counter_steps_an_eighth_of_the_change_every_tenth_of_a_second(int to, int[] shown)
    {
        using var w = new MapWorld(3);
        DataManager.Instance.SaveUserDate(StoredKeys.Gold, 100);
        // Shows 100 at once as the starting figure; the later call with true counts from there,
        // its second argument telling a rise from a fall.
        w.Hud.LoadGB(false, true);
        DataManager.Instance.SaveUserDate(StoredKeys.Gold, to);
        w.Hud.LoadGB(true, to > 100);
        var seen = new List<int>();
        for (var f = 0; f < 120; f++)
        {
            w.Host.Step();
            var v = int.Parse(w.Hud.GBText.text);
            // Keeps each new figure once, since the text stays the same for several frames between
            // two steps.
            if (v != 100 && (seen.Count == 0 || seen[^1] != v)) seen.Add(v);
        }
        Assert.Equal(shown, seen);
        Assert.Equal(to, MapUI.OldGB);
    }

    [Fact]
    public void The_lives_group_shows_the_refill_timer_full_or_the_unlimited_time()
    {
        using var w = new MapWorld(3, lives: 3);
        // FullLoveTime is the moment when all lives are back. With two of five missing and 1800
        // seconds for each, the next one is due in 754 seconds, shown as 12:34.
        DataManager.Instance.SaveUserDate(StoredKeys.FullLoveTime, Util.GetNowTime() + 1800 + 754);
        w.Host.RunFor(1.1);
        Assert.Equal(("3", "12:34"), (w.Hud.LoveText.text, w.Hud.TimeCalcText.text));
        Assert.False(w.Hud.TimeFull.gameObject.ActiveSelf);
        // One second past the full time, so both missing lives have come back.
        w.Host.FakeClock.Advance(TimeSpan.FromSeconds(1800 + 755));
        w.Host.RunFor(1.1);
        Assert.Equal("5", w.Hud.LoveText.text);
        Assert.True(w.Hud.TimeFull.gameObject.ActiveSelf);
        Assert.Equal("Full", w.Hud.TimeFull.text);

        // The hours do not wrap at a day: 86400 + 7200 + 184 seconds is 26 hours, 3 minutes and 4
        // seconds.
        DataManager.Instance.SaveUserDate(StoredKeys.LoveInfinite, Util.GetNowTime() + 86400 + 2 * 3600 + 3 * 60 + 4);
        w.Host.RunFor(1.1);
        Assert.True(w.Hud.InfiniteShowing);
        Assert.Equal("26:03:04", w.Hud.InfiniteTime.text);
        Assert.False(w.Hud.LoveTimeObj.ActiveSelf);
    }

    /// <summary>
    /// The limit for a double press lies between 200 and 300 milliseconds.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(300, false)]
    public void Two_presses_close_together_reset_a_zoomed_picture_only_when_quick(int millis, bool reset)
    {
        using var w = new MapWorld(3);
        Assert.Equal(w.World.FocusScale, w.World.Scale);
        // Far to one side, where no level button lies under the presses.
        var moved = new Vector3(400, 400, 0);
        w.World.picture.transform.localPosition = moved;
        w.Host.Step();
        w.Host.Click(40, 1000);
        // Clicks use y down while the map keeps the press with y up, so 1000 becomes 280.
        Assert.Equal(new Vector3(40, 1280 - 1000, 0), w.World.DoubleCliclOldPos);
        w.Host.FakeClock.Advance(TimeSpan.FromMilliseconds(millis));
        // The second press is 40 pixels away on both axes, so the two need not hit the same point
        // to count as a pair.
        w.Host.Click(80, 960);
        Assert.Equal(0, BubbleGrove.Game.UI.UI.Instance.GetPanelCount());
        Assert.Equal(reset ? w.World.NowMapSale : w.World.FocusScale, w.World.Scale);
        Assert.Equal(reset ? Vector3.Zero : moved, w.World.picture.transform.localPosition);
    }

    [Fact]
    public void A_drag_moves_the_picture_within_the_border_times_its_scale_and_opens_no_level()
    {
        using var w = new MapWorld(3, chapter: 0);
        // At scale 0.4 the picture stops at 320 on each axis, which is a border of 800 times 0.4,
        // although the pointer travels 1200.
        w.World.SetScale(0.4f);
        w.World.picture.transform.localPosition = Vector3.Zero;
        var host = w.Host;
        host.PointerDown(360, 640);
        for (var k = 1; k <= 20; k++) host.PointerMove(360 + 60 * k, 640 - 60 * k);
        host.PointerUp(360 + 1200, 640 - 1200);
        host.Step(30);
        var p = w.World.picture.transform.localPosition;
        Assert.Equal((320f, 320f), (p.X, p.Y));
        Assert.Equal(0, BubbleGrove.Game.UI.UI.Instance.GetPanelCount());
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_within_the_chapters_scales()
    {
        using var w = new MapWorld(3, chapter: 0);
        w.World.SetMapStock();
        w.World.picture.transform.localPosition = Vector3.Zero;
        // A factor of 100 goes far past the upper limit and 0.001 far below the lower one, so both
        // results are the chapter's own limits.
        SimpleRotateScale.Zoom(w.World, 100, new Vector2(360, 640));
        Assert.Equal(MapLayout.MapSaleMax(0), w.World.Scale);
        SimpleRotateScale.Zoom(w.World, 0.001f, new Vector2(500, 900));
        Assert.Equal(MapLayout.MapSaleMin(0), w.World.Scale);
        Assert.Equal((0.96f, 0.24f), (MapLayout.MapSaleMax(0), MapLayout.MapSaleMin(0)));
    }

    /// <summary>
    /// Neither number is a level on the map, so the map has to place itself by the player's
    /// progress: (46 - 1) / 20 gives index 2. A win and a loss must lead to the same place.
    /// </summary>
    [Theory]
    [InlineData(10003, true)]
    [InlineData(80002, false)]
    public void After_a_level_off_the_map_the_map_opens_at_the_players_chapter(int played, bool won)
    {
        using var w = new MapWorld(45, () =>
        {
            var lm = LevelManager.Instance;
            lm.iNowSelectLevelIndex = played;
            lm.bFirstInMap = false;
            lm.bLastWin = won;
            lm.bLoseGame = !won;
        });
        // Level 46, the next to pass, is in the third chapter.
        Assert.Equal(2, w.Hud.iMapIndex);
        w.Host.RunFor(0.5);
        Assert.Null(PlayPanel.panel);
    }

    [Fact]
    public void Winning_an_already_passed_level_opens_the_next_levels_start_panel()
    {
        // Level 7 is replayed with 10 already passed, so the next level, 8, is open already and
        // there is nothing for the avatar to walk to.
        using var w = new MapWorld(10, () =>
        {
            var lm = LevelManager.Instance;
            lm.iNowSelectLevelIndex = 7;
            lm.bFirstInMap = false;
            lm.bLastWin = true;
            UserManager.Instance.LoadNowPassLevelNumber();
            UserManager.Instance.SetLevelStarAndScore(7, 3, 500);
        });
        Assert.Null(PlayPanel.panel);
        w.Host.RunFor(0.5);
        Assert.Equal(8, LevelManager.Instance.iNowSelectLevelIndex);
        Assert.Equal(8, PlayPanel.panel!.Level);
        Assert.False(DataManager.Instance.bGrilMoveing);
    }

    [Fact]
    public void Finishing_a_chapter_dissolves_the_next_chapters_cloud_zooms_in_and_opens_its_first_level()
    {
        // The store starts at 19 passed and the set-up records the win of level 20, so the next
        // level, 21, is the first of chapter 1.
        using var w = new MapWorld(19, () =>
        {
            var lm = LevelManager.Instance;
            lm.iNowSelectLevelIndex = 20;
            lm.bFirstInMap = false;
            lm.bLastWin = true;
            UserManager.Instance.LoadNowPassLevelNumber();
            UserManager.Instance.SetLevelStarAndScore(20, 2, 900);
        });
        Assert.Equal(1, w.Hud.iMapIndex);
        Assert.Equal(1, w.Um.iNowMapID);
        w.Host.RunFor(0.3);
        // The animation names count chapters from one, so index 1 plays map2.
        Assert.Equal("map2_unlock", w.World._Map_cloudObj!.AnimationName);
        Assert.False(DataManager.Instance.bGrilMoveing);
        Assert.True(w.Host.RunUntil(() => w.World.ZoomDone, 4));
        // The start panel must wait for the zoom to finish, then open within a second.
        Assert.Null(PlayPanel.panel);
        Assert.True(w.Host.RunUntil(() => PlayPanel.panel != null, 1));
        Assert.Equal(21, PlayPanel.panel!.Level);
        Assert.True(w.Button(21).Open);
        // The panel comes from the chapter change and not from a walk, so the walk's follow-up
        // count stays at 0.
        Assert.Equal(0, w.Layer.FollowUps);
        w.Host.RunFor(8);
        Assert.False(LevelManager.Instance.bGoNextMap);
    }

    [Fact]
    public void The_daily_reward_counts_down_from_its_start_and_the_rating_reward_is_given_once()
    {
        using var w = new MapWorld(3, () =>
        {
            var dm = DataManager.Instance;
            dm.SaveUserDate(StoredKeys.DailyRewardTime, Util.GetNowTime() - 3600);
            dm.SaveUserDate(StoredKeys.RatingReward, 1);
            dm.SaveUserDate(StoredKeys.Gold, 100);
        }, signedToday: false);
        // The reward started 3600 seconds ago and runs for 24 hours, which leaves 23.
        Assert.Equal("23:00:00", w.Hud.daoJiShiTime.text);
        w.Host.RunFor(1.05);
        Assert.Equal("22:59:59", w.Hud.daoJiShiTime.text);
        var dm = DataManager.Instance;
        // The stored mark goes from 1 to 2 when the gift is paid, which keeps it from being paid
        // again; gold rises by 2500, from 100 to 2600.
        Assert.Equal((2, 2600, 35), (dm.GetUserDataI(StoredKeys.RatingReward), dm.GetUserDataI(StoredKeys.Gold), w.Um.LoveCount));
        // Today's sign-in is still to take.
        Assert.True(w.Hud.mapQianDaoHongdian.ActiveSelf);
        // With no time left the text still reads one second, so the countdown does not show
        // 00:00:00.
        Assert.Equal("00:00:01", MapUI.CountdownText(0));
    }

    /// <summary>
    /// The times pack minutes, seconds and milliseconds into decimal digits, so plain subtraction
    /// fails across a minute: 159900 is 1:59.900 and 200100 is 2:00.100, 200 ms apart and not
    /// 40200. In the last case the hour turns over from 59:59.900 to 0:00.100, so the later time is
    /// the smaller number.
    /// </summary>
    [Theory]
    [InlineData(1000, 1200, 200)]
    [InlineData(159900, 200100, 200)]
    [InlineData(5959900, 100, 200)]
    public void Press_times_of_mmssfff_give_the_milliseconds_between_them_across_minutes_and_hours(int from, int to, int millis) =>
        Assert.Equal(millis, MapManagerUI.Elapsed(from, to));
}
