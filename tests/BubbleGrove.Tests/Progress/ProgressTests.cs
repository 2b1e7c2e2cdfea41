/*
 * Exercises the stored player record: won levels, stars, chapters, daily tasks, lives, rating and
 * the player identifier. Tests seed integers through ProgressWorld, whose Set and Passed write to
 * DataManager, then call UserManager or UserLevelManager and compare stored values with the fields
 * held in memory. The managers are static instances, so a world has to be created first to make
 * its headless host current. Its clock starts at a fixed moment, which makes date-based keys
 * predictable.
 */
using BubbleGrove.Game.Data;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Progress;

/// <summary>The player record: results of won levels, stars, chapters and out-of-range stored values.</summary>
public class ProgressTests
{
    [Fact]
    public void First_win_stores_stars_score_and_level_and_a_replay_changes_stars_only_with_a_better_score()
    {
        // Passed(6) stores levels 1 to 6 as won and loads the record, so level 7 is the next one
        // to open.
        using var w = new ProgressWorld();
        w.Passed(6);
        w.Um.SetLevelStarAndScore(7, 2, 5000);
        Assert.Equal((2, 5000, 7), (w.Get(StoredKeys.LevelStar(7)), w.Get(StoredKeys.LevelScore(7)), w.Get(StoredKeys.PassLevel)));
        Assert.True(w.Um.bOpenNewLevel);
        Assert.Equal(1, w.Um.iPassLevelCount);

        // Cleared by hand, so the False below proves that the replay did not set it.
        // iPassLevelCount needs no reset: the replay itself takes it from 1 to 0.
        w.Um.bOpenNewLevel = false;
        w.Um.SetLevelStarAndScore(7, 1, 4000);
        Assert.Equal((2, 5000), (w.Get(StoredKeys.LevelStar(7)), w.Get(StoredKeys.LevelScore(7))));
        Assert.False(w.Um.bOpenNewLevel);
        Assert.Equal(0, w.Um.iPassLevelCount);
        // An equal score is not a better one: 5000 against 5000 keeps the 2 stars.
        w.Um.SetLevelStarAndScore(7, 1, 5000);
        Assert.Equal(2, w.Get(StoredKeys.LevelStar(7)));
        // A better score replaces stars and score as a pair, so the stars can fall from 2 to 1.
        w.Um.SetLevelStarAndScore(7, 1, 6000);
        Assert.Equal((1, 6000, 7), (w.Get(StoredKeys.LevelStar(7)), w.Get(StoredKeys.LevelScore(7)), w.Get(StoredKeys.PassLevel)));
    }

    [Fact]
    public void Winning_a_chapters_last_level_moves_to_the_next_chapter_but_the_last_level_opens_nothing()
    {
        using var w = new ProgressWorld();
        w.Passed(19);
        w.Um.SetLevelStarAndScore(20, 3, 9000);
        Assert.Equal(1, w.Get(StoredKeys.MapId));
        Assert.True(w.Um.bGoNextMap);
        Assert.True(w.Um.bOpenNewLevel);

        w.Passed(599);
        // Passed writes no chapter, so MapId is set by hand and the record loaded again. Level 600
        // closes chapter 29: 600 / 20 = 30 chapters, numbered from 0.
        w.Set(StoredKeys.MapId, 29);
        w.Um.LoadNowPassLevelNumber();
        // Both flags are still true from the win of level 20 and would hide the result of this
        // one.
        w.Um.bOpenNewLevel = w.Um.bGoNextMap = false;
        w.Um.SetLevelStarAndScore(600, 3, 9000);
        Assert.Equal(600, w.Get(StoredKeys.PassLevel));
        Assert.False(w.Um.bOpenNewLevel);
        Assert.False(w.Um.bGoNextMap);
        Assert.Equal(29, w.Get(StoredKeys.MapId));
    }

    [Fact]
    public void Stars_count_only_for_passed_levels_and_chapter_sums_cover_the_chapters_twenty_levels()
    {
        using var w = new ProgressWorld();
        w.Passed(8, stars: 2);
        // PassLevel is still 8, so the 3 stars stored for level 9 must read as 0.
        w.Set(StoredKeys.LevelStar(9), 3);
        Assert.Equal(0, w.Um.GetLevelStar(9));
        Assert.Equal(2, w.Um.GetLevelStar(8));

        // GetMapStar adds stored stars without the passed check: PassLevel is 8, yet chapter 0
        // gives 20 * 3 = 60.
        for (var n = 1; n <= 40; n++) w.Set(StoredKeys.LevelStar(n), n <= 20 ? 3 : 1);
        Assert.Equal(60, w.Um.GetMapStar(0));
        Assert.Equal(20, w.Um.GetMapStar(1));
        Assert.Equal(0, w.Um.GetMapStar(2));
        // Chapters count from 1 here but from 0 in GetMapStar. Level 20 gives 1, level 21 gives 2,
        // and 9999 is held at the last chapter, 30.
        Assert.Equal((1, 1, 2, 30), (w.Um.GetMapForLevelID(1), w.Um.GetMapForLevelID(20), w.Um.GetMapForLevelID(21), w.Um.GetMapForLevelID(9999)));
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Um.GetMapForLevelID(0));
    }

    [Theory]
    [InlineData(3, 100, false)]
    [InlineData(1, 101, true)]
    [InlineData(0, 5000, false)]
    public void A_score_is_worth_sending_with_a_star_and_more_than_a_hundred_points(int stars, int score, bool expected)
    {
        using var w = new ProgressWorld();
        // PassLevel is not written, so the answer rests on the stored stars and score alone.
        w.Set(StoredKeys.LevelStar(4), stars);
        w.Set(StoredKeys.LevelScore(4), score);
        Assert.Equal(expected, w.Um.UpdateScore(4));
    }

    [Fact]
    public void Daily_best_streak_keeps_the_larger_count_and_other_tasks_add_up()
    {
        using var w = new ProgressWorld();
        // The streak keeps max(3, 2) = 3, while PassStar3 sums 3 + 1 = 4.
        w.Um.SetPassTask("PassLevelCount", 3);
        w.Um.SetPassTask("PassLevelCount", 2);
        w.Um.SetPassTask("PassStar3", 3);
        w.Um.SetPassTask("PassStar3", 1);
        Assert.Equal((3, 4), (w.Um.GetTaskCount("PassLevelCount"), w.Um.GetTaskCount("PassStar3")));
        // The key ends in the day of the fake clock, so counts are kept per day.
        Assert.Equal(3, w.Get("DB_TaskCountPassLevelCount20260501"));
    }

    [Theory]
    [InlineData(StoredKeys.PassLevel, 9999, 600)]
    [InlineData(StoredKeys.PassLevel, -4, 0)]
    [InlineData(StoredKeys.MapId, 31, 29)]
    [InlineData(StoredKeys.MapId, -1, 0)]
    public void Out_of_range_stored_progress_is_clamped_written_back_and_logged_once(string key, int stored, int expected)
    {
        using var w = new ProgressWorld();
        w.Set(key, stored);
        w.Um.LoadNowPassLevelNumber();
        // The first load has already written the clamped value back, so the bad one is stored
        // again. The second load must clamp it too, but without a second log line.
        w.Set(key, stored);
        w.Um.LoadNowPassLevelNumber();
        Assert.Equal(expected, key == StoredKeys.PassLevel ? w.Um.iNowPassLevelID : w.Um.iNowMapID);
        Assert.Equal(expected, w.Get(key));
        Assert.Single(w.Host.Log.Lines, l => l.Contains('"' + key + '"'));
    }

    [Fact]
    public void Negative_lives_read_as_none()
    {
        using var w = new ProgressWorld();
        w.Set(StoredKeys.LoveCount, -3);
        // Reading the property is what writes the 0 back, so it has to come before the stored
        // value is checked.
        Assert.Equal(0, w.Um.LoveCount);
        Assert.Equal(0, w.Get(StoredKeys.LoveCount));
    }

    [Fact]
    public void Player_rating_never_drops_below_zero_and_rises_after_repeated_losses()
    {
        using var w = new ProgressWorld();
        w.Dm.dDataUserLevel = new() { ["1"] = new() { ["S"] = "2", ["SL"] = "5", ["Z"] = "1.5" } };
        var ulm = UserLevelManager.Instance;
        ulm.SetUserLevelScore(-150);
        Assert.Equal(0, w.Get(StoredKeys.UserLevelScore));
        // With S = 2 the first two losses add nothing. The third adds 7.5 cut to 7 and the fourth
        // 15, which makes 22.
        ulm.Gamelose(9);
        ulm.Gamelose(9);
        ulm.Gamelose(9);
        ulm.Gamelose(9);
        // f = 3: 1.5 * 1 * 5 = 7; f = 4: 1.5 * 2 * 5 = 15.
        Assert.Equal(22, w.Get(StoredKeys.UserLevelScore));
        // A win clears the level's loss count and here takes 5 off the rating: 22 - 5 = 17.
        ulm.GameWin(9);
        Assert.Equal((0, 17), (w.Get(StoredKeys.LevelLose(9)), w.Get(StoredKeys.UserLevelScore)));
    }

    [Fact]
    public void The_player_identifier_is_made_once_from_the_alphabet_and_kept()
    {
        string id;
        // Declared outside both worlds so that the folder outlives them; the first world is
        // disposed before the second opens the same data.
        using var data = new TempFolder();
        using (var w = new ProgressWorld(data.Path))
        {
            id = w.Um.initUserID();
            Assert.Equal(32, id.Length);
            Assert.All(id, c => Assert.Contains(c, UserManager.constant));
        }
        using var again = new ProgressWorld(data.Path);
        Assert.Equal(id, again.Um.initUserID());
    }
}
