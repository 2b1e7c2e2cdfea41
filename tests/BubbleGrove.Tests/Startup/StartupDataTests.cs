/*
 * Seeds the stored data, starts the game on a headless host and checks what start-up and the start
 * screen make of it. Most tests go through Boot, which returns only when start-up has raised
 * InitGame.bStartFlag, so its changes to the store can be read straight away. The online-minutes
 * test runs its own hosts because it needs a set clock and has to read the result after the first
 * host is closed.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Startup;

/// <summary>What start-up does to the stored data: first-launch lives, the repair of lost stars, the day.</summary>
public class StartupDataTests
{
    /// <summary>
    /// The order matters: the host is made current, then the callback writes through
    /// DataManager.Instance, and only then does the game start, so start-up meets the seeded
    /// values.
    /// </summary>
    private static HeadlessHost Boot(TempFolder data, Action<DataManager> before)
    {
        var host = new HeadlessHost(dataDir: data.Path);
        host.MakeCurrent();
        before(DataManager.Instance);
        GameBoot.Start(host, new BootOptions());
        Assert.True(host.RunUntil(() => InitGame.bStartFlag, 3));
        return host;
    }

    [Fact]
    public void Start_up_repairs_passed_levels_without_stars_and_keeps_a_stored_zero_lives()
    {
        using var data = new TempFolder();
        using var host = Boot(data, dm =>
        {
            // Levels 4 and 12 are passed without stars. Level 12 is also the last one passed, and
            // the repair treats it differently: level 4 gets 3 stars and a score of 88888, level
            // 12 gets 1 star, and level 5 keeps its 2.
            for (var n = 1; n <= 12; n++) dm.SaveUserDate(StoredKeys.LevelStar(n), n is 4 or 12 ? 0 : 2);
            dm.SaveUserDate(StoredKeys.LevelScore(4), 0);
            dm.SaveUserDate(StoredKeys.PassLevel, 12);
            dm.SaveUserDate(StoredKeys.MapId, 7);
            dm.SaveUserDate(StoredKeys.LoveCount, 0);
            dm.SaveUserDate(StoredKeys.FirstLoginGame, 1);
        });
        var d = DataManager.Instance;
        Assert.Equal((3, 88888), (d.GetUserDataI(StoredKeys.LevelStar(4)), d.GetUserDataI(StoredKeys.LevelScore(4))));
        Assert.Equal(2, d.GetUserDataI(StoredKeys.LevelStar(5)));
        Assert.Equal(1, d.GetUserDataI(StoredKeys.LevelStar(12)));
        Assert.Equal(0, d.GetUserDataI(StoredKeys.MapId));
        // A stored zero is a real value, not a missing one, so it must not be replaced by the
        // lives of a first launch.
        Assert.Equal(0, d.GetUserDataI(StoredKeys.LoveCount));
    }

    [Fact]
    public void Without_a_time_host_the_day_is_the_devices_and_no_request_is_made()
    {
        using var data = new TempFolder();
        using var host = Boot(data, _ => { });
        host.RunFor(0.5);
        var init = InitGame.Action!;
        Assert.Equal(0, init.resultTime);
        Assert.Equal(host.Clock.Now.ToString("yyyyMMdd"), init.netTime);
        Assert.Equal(init.netTime, Util.GetNowTime_Day());
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("Time host", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_a_garden_boss_level_for_the_map_returns_the_selection_to_the_players_place()
    {
        using var data = new TempFolder();
        using var host = Boot(data, dm => dm.SaveUserDate(StoredKeys.PassLevel, 0));
        LevelManager.Instance.iNowSelectLevelIndex = 80003;
        SceneManager.ChangeScene(EnumSceneType.MapScene);
        // Checked before any frame runs: the selection is put back by the ChangeScene call itself,
        // while the map scene opens later. With no level passed, the player's place is level 1.
        Assert.Equal(1, LevelManager.Instance.iNowSelectLevelIndex);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.name == GameBoot.MapScene, 3));
    }

    [Fact]
    public void Level_values_from_the_platform_bridge_are_stored_per_level_and_bad_entries_skipped()
    {
        using var data = new TempFolder();
        using var host = Boot(data, _ => { });
        // Entries are split at the bar and read as level,value. Only 12,30 and 40,25 are whole: 7
        // has no value, x is no level, the lone comma has neither, and abc is no number, so level
        // 9 reads as 0.
        InitGame.SetLevelBubble("12,30|7|x,5|40,25|,|9,abc");
        var dm = DataManager.Instance;
        Assert.Equal((30, 25, 0), (dm.GetUserDataI(StoredKeys.Level(12)), dm.GetUserDataI(StoredKeys.Level(40)), dm.GetUserDataI(StoredKeys.Level(9))));
    }

    [Fact]
    public void The_hundred_and_fifty_first_tap_on_the_start_screen_opens_the_redeem_panel()
    {
        using var data = new TempFolder();
        using var host = Boot(data, dm => dm.SaveUserDate(StoredKeys.FirstLoginGame, 1));
        for (var i = 0; i < LoginScene.RedeemTaps; i++)
        {
            host.PointerDown(20, 20);
            host.PointerUp(20, 20);
            host.Step(2);
        }
        // After exactly RedeemTaps taps the panel must still be closed; the next one opens it.
        Assert.NotEqual(UIPanelType.cdkeyUI, UI.Instance.GetTopPanelType());
        host.Click(20, 20);
        Assert.Equal(UIPanelType.cdkeyUI, UI.Instance.GetTopPanelType());
    }

    [Fact]
    public void Quitting_at_ten_fifty_after_starting_at_ten_twenty_adds_thirty_minutes_to_the_day()
    {
        using var data = new TempFolder();
        var start = new DateTime(2026, 8, 3, 10, 20, 15, DateTimeKind.Utc);
        using (var host = new HeadlessHost(dataDir: data.Path, now: start))
        {
            DataManager.Instance.SaveUserDate(StoredKeys.OnlineMinutes(8, 3), 12);
            GameBoot.Start(host, new BootOptions());
            host.Step(3);
            // Moves the clock without running frames, so the minutes must come from clock time.
            // Leaving the block disposes the host, which acts as the quit and adds 30 to the
            // stored 12.
            host.FakeClock.Advance(TimeSpan.FromMinutes(30));
        }
        // A fresh host on the same folder shows that the sum of 42 was really saved.
        using var after = new HeadlessHost(dataDir: data.Path, now: start);
        after.MakeCurrent();
        Assert.Equal(42, DataManager.Instance.GetUserDataI(StoredKeys.OnlineMinutes(8, 3)));
    }
}
