/*
 * Checks the level map: its level buttons, chapter arrows, chest rewards and the panel that starts
 * a level. MapWorld is built with a number of passed levels, and optionally a chapter, a count of
 * lives or a level folder; the tests then tap, or call the HUD and panels directly. Chapters are
 * counted from zero in the HUD and the layer but from one in the reward calls and the chest panel,
 * while levels run from one with twenty to a chapter. Panels need some running time after opening
 * before they are read.
 */
using BubbleGrove.Tests.Data;
using BubbleGrove.Engine.Content;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Map;

/// <summary>The level buttons, the chapter arrows and the chest button as the shipped map shows them.</summary>
public class MapButtonTests
{
    [Fact]
    public void With_eight_levels_passed_chapter_zero_shows_eight_passed_the_ninth_next_and_the_rest_locked()
    {
        using var w = new MapWorld(8);
        Assert.Equal(20, w.Layer.LBtnObj.Count);
        for (var n = 1; n <= 20; n++)
        {
            var b = w.Button(n);
            // Nine levels are open: the eight passed ones and the next.
            Assert.Equal(n <= 9, b.Open);
            Assert.Equal(n <= 9, b.LevelNumText.gameObject.ActiveSelf);
            Assert.Equal(n == 9, b.AnimCurrentObj.ActiveSelf);
            // Passed levels follow the star pattern 1 + n % 3, so level 1 has 2 stars, level 2 has
            // 3 and level 3 has 1; the others have none.
            Assert.Equal(n <= 8 ? 1 + n % 3 : 0, b.istarNb);
            Assert.Equal(n <= 8, b.StarBg1.gameObject.ActiveSelf);
        }
        // The path dots after a passed level are lit, the others not.
        Assert.All(w.Layer.LBtnObjMin[7], d => Assert.True(d!.Lit));
        // The lists count from zero, so entry 8 belongs to level 9, which is open but not passed.
        Assert.All(w.Layer.LBtnObjMin[8], d => Assert.False(d!.Lit));
        // The last level of a chapter has no path to a next button, so its entries are null.
        Assert.All(w.Layer.LBtnObjMin[19], d => Assert.Null(d));
        Assert.Equal(8, w.Layer.iGirlNextID);
        Assert.Equal(w.World.FocusScale, w.World.Scale);
    }

    [Fact]
    public void With_twenty_passed_the_map_opens_on_chapter_one_and_chapter_zero_shows_all_passed()
    {
        using var w = new MapWorld(20);
        // Twenty passed levels fill chapter 0, so the next one, level 21, opens chapter 1.
        Assert.Equal(1, w.Hud.iMapIndex);
        Assert.True(w.Button(21).AnimCurrentObj.ActiveSelf);
        Assert.False(w.Button(22).Open);
        w.Hud.GoMap(0);
        Assert.All(Enumerable.Range(1, 20), n => Assert.True(w.Button(n).Open));
        // The girl is gone on a finished chapter, and the map takes its own chapter scale, not the
        // close-up used for the current level.
        Assert.Null(w.Layer.Girl);
        Assert.Equal(MapLayout.MapSale(0), w.World.Scale);
        // A chapter beyond the current one lies under its cloud, with no buttons.
        w.Hud.GoMap(2);
        Assert.Empty(w.Layer.LBtnObj);
        // Picture names count from one, so chapter 2 uses map3.
        Assert.Equal("map3_static", w.World._Map_cloudObj!.AnimationName);
    }

    /// <summary>
    /// 600 levels of twenty each make chapters 0 to 29, so the rows cover both ends and the middle.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(14, true, true)]
    [InlineData(29, true, false)]
    public void Chapter_arrows_work_only_where_there_is_a_chapter_to_go_to(int chapter, bool left, bool right)
    {
        using var w = new MapWorld(600, chapter: chapter);
        Assert.Equal(chapter, w.Hud.iMapIndex);
        Assert.Equal((left, right), (w.Hud.DownLeftBtn.interactable, w.Hud.DownRightBtn.interactable));
        // Called without the button, so chapter 0 has to refuse the move by itself.
        w.Hud.GoLeftMap();
        Assert.Equal(left ? chapter - 1 : chapter, w.Hud.iMapIndex);
        Assert.Equal(left ? chapter - 1 : chapter, w.Layer.iMapIndex);
        // From chapter 14 the step leads to 13, which reads "Levels 261 - 280".
        Assert.Equal($"Levels {w.Hud.iMapIndex * 20 + 1} - {w.Hud.iMapIndex * 20 + 20}", w.Hud.MapLevelText.text);
    }

    [Fact]
    public void Taps_open_the_start_panel_of_an_open_level_only_and_never_under_a_panel()
    {
        using var w = new MapWorld(8);
        w.World.SetMapStock();
        // Puts the map in a fixed place, so the taps do not depend on where the opening view left
        // it.
        w.World.picture.transform.localPosition = System.Numerics.Vector3.Zero;
        w.Host.Step(2);
        // Level 12 is locked, as only levels 1 to 9 are open.
        w.Tap(w.Button(12).BtnObj.gameObject);
        Assert.Equal(0, UI.Instance.GetPanelCount());
        w.Tap(w.Button(5).BtnObj.gameObject);
        w.Host.RunFor(0.5);
        Assert.Equal(5, PlayPanel.panel!.Level);
        // Under the open panel the buttons take no taps.
        w.Tap(w.Button(3).BtnObj.gameObject);
        w.Host.RunFor(0.5);
        Assert.Equal(1, UI.Instance.GetPanelCount());
        // The blocked tap on level 3 must not change the chosen level behind the open panel
        // either.
        Assert.Equal(5, LevelManager.Instance.iNowSelectLevelIndex);
    }

    [Fact]
    public void The_chest_button_counts_the_chapters_stars_and_its_red_dot_follows_takeable_chests()
    {
        using var w = new MapWorld(0);
        var dm = DataManager.Instance;
        // Fifteen levels at three stars give 45 of the chapter's 60, enough for the first two
        // chests but not the third.
        for (var n = 1; n <= 15; n++) dm.SaveUserDate(StoredKeys.LevelStar(n), 3);
        w.Hud.ResRewardMap(0);
        Assert.Equal("45/60", w.Hud.RewardStarCount.text);
        Assert.Equal("Img/levelmap/level_starcatcher_2", MapUI.ChestPicture(45, 60));
        Assert.Equal(new[] { true, true, false }, new[] { 1, 2, 3 }.Select(k => MapUI.GetRewardFlag(1, k, 45)));
        Assert.True(w.Hud.mapBtnHongdian.ActiveSelf);
        dm.SaveUserDate(StoredKeys.MapReward(1, 1), 1);
        dm.SaveUserDate(StoredKeys.MapReward(1, 2), 1);
        // With both chests within reach marked as taken, the dot goes out although the stars are
        // still there.
        w.Hud.MapBtnHongdianRes();
        Assert.False(w.Hud.mapBtnHongdian.ActiveSelf);
        // Chapter numbers here run from 1 to 30, so 31 has no chest even with full stars.
        Assert.False(MapUI.GetRewardFlag(31, 1, 60));
        // Subtracting '0' turns the last character of the picture name into its number: no stars
        // give picture 0, some give 1 and a full chapter gives 3.
        Assert.Equal(new[] { 0, 1, 3 }, new[] { (0, 60), (10, 60), (60, 60) }.Select(p => MapUI.ChestPicture(p.Item1, p.Item2)[^1] - '0'));
    }

    [Fact]
    public void The_chest_panel_takes_a_chest_once_when_the_chapter_has_its_stars()
    {
        using var w = new MapWorld(0);
        var dm = DataManager.Instance;
        for (var n = 1; n <= 15; n++) dm.SaveUserDate(StoredKeys.LevelStar(n), 3);
        // The stars were stored directly, so the passed levels and the chest display are refreshed
        // before the panel opens.
        w.Um.LoadNowPassLevelNumber();
        w.Hud.ResRewardMap(0);
        w.Tap(w.Hud.MapRewardBtn.gameObject);
        w.Host.RunFor(0.6);
        var panel = MapRewardUIPanel.panel!;
        Assert.Equal(1, panel.Chapter);
        Assert.Equal("45/60", panel.detail.BarText_Text.text);
        Assert.Equal(new[] { true, true, false }, panel.rows.Select(r => r.Takeable));
        Assert.Equal("x200", panel.rows[0].CountText.text);
        var gold = dm.GetUserDataI(StoredKeys.Gold);
        panel.rows[0].ClickReward();
        // The second click in a row must pay nothing: the gold rises by 200, not 400.
        panel.rows[0].ClickReward();
        Assert.Equal(gold + 200, dm.GetUserDataI(StoredKeys.Gold));
        Assert.Equal((1, 1), (dm.GetUserDataI(StoredKeys.MapReward(1, 1)), dm.GetUserDataI(StoredKeys.FirstReward)));
        Assert.True(panel.rows[0].Taken);
        Assert.False(panel.rows[0].TakeBtn.gameObject.ActiveSelf);
        w.Host.Step(2);
        // The third chest lacks its stars, so the click must store nothing. The red dot then stays
        // lit for the second chest, which can still be taken.
        panel.rows[2].ClickReward();
        Assert.Equal(0, dm.GetUserDataI(StoredKeys.MapReward(1, 3)));
        Assert.True(w.Hud.mapBtnHongdian.ActiveSelf);
    }

    [Fact]
    public void A_level_whose_file_does_not_ship_says_so_and_offers_no_play()
    {
        // Every map level ships: a level folder holding only the first forty stands for a broken install.
        using var levels = new TempFolder();
        foreach (var n in Enumerable.Range(1, 40))
        {
            var name = LevelManager.LevelFileName(n) + ".json";
            File.Copy(Path.Combine(ContentStore.FindDefaultRoot(), "Data", "level", name), levels[name]);
        }
        // Forty levels passed makes 41 the next one, and its file is the first that was not
        // copied.
        using var w = new MapWorld(40, levelDir: levels.Path);
        LevelManager.Instance.iNowSelectLevelIndex = 41;
        UI.Instance.OpenPanel(UIPanelType.Play);
        w.Host.RunFor(0.5);
        var panel = PlayPanel.panel!;
        Assert.False(panel.Playable);
        Assert.False(panel.detail.StartBtn_Button.gameObject.ActiveSelf);
        Assert.Contains("still growing", panel.detail.NotReadyText_Text.text);
        // Calls the start directly although its button is hidden; the panel must still refuse,
        // leaving the map open and all five lives in place.
        panel.OnStartBtn();
        w.Host.RunFor(2);
        Assert.Equal(GameBootScenes.Map, w.Host.Scenes.ActiveScene.name);
        Assert.Equal(5, w.Um.LoveCount);
    }

    [Fact]
    public void Without_lives_play_opens_the_life_shop_and_with_unlimited_lives_the_counter_holds()
    {
        // The inner block disposes the first world before the second is built.
        using (var w = new MapWorld(3, lives: 0))
        {
            w.Tap(w.Button(2).BtnObj.gameObject);
            w.Host.RunFor(0.5);
            Assert.Equal(2, PlayPanel.panel!.Level);
            PlayPanel.panel!.OnStartBtn();
            w.Host.RunFor(0.5);
            Assert.Equal(UIPanelType.BuyLivesChinaUI, UI.Instance.GetTopPanelType());
            Assert.Equal(GameBootScenes.Map, w.Host.Scenes.ActiveScene.name);
        }
        using var u = new MapWorld(3, lives: 2);
        u.Um.AddLoveInfinite(1);
        LevelManager.Instance.iNowSelectLevelIndex = 4;
        UI.Instance.OpenPanel(UIPanelType.Play);
        u.Host.RunFor(0.5);
        PlayPanel.panel!.OnStartBtn();
        // Waits out the flight that PlayPanel plays before the level start takes effect.
        u.Host.RunFor(PlayPanel.FlySeconds + 0.2);
        Assert.True(DataManager.Instance.StarGameFlage);
        // Only the length is compared, because the countdown's digits depend on the moment it is
        // read.
        Assert.Equal("00:59:59".Length, u.Hud.InfiniteTime.text.Length);
        Assert.Equal(2, u.Um.LoveCount);
    }
}

/// <summary>Scene names as the tests read them.</summary>
internal static class GameBootScenes
{
    public const string Map = BubbleGrove.Game.Startup.GameBoot.MapScene;
}
