/*
 * Covers how LevelManager turns a level number into a file name and the file into playable state:
 * shots, cells, spawn chances, power buckets and boss variants. Most tests write a level into a
 * BoardWorld, set iNowSelectLevelIndex on the shared LevelManager, call LoadLevelData(-1) and read
 * the manager's fields. Saved values in DataManager can change the outcome, so some tests set them
 * before loading. Bad content is tried both through the loader and through an opened board, and a
 * second class checks line-break removal and the byte order mark.
 */
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Board;

public class LevelLoaderTests
{
    /// <summary>
    /// The pairs sit at the edges of the ranges: 101 has a plain name and 102 gains "_1"; 10000
    /// still has it and 10001 does not.
    /// </summary>
    [Theory]
    [InlineData(1, "Level_1")]
    [InlineData(101, "Level_101")]
    [InlineData(102, "Level_102_1")]
    [InlineData(10000, "Level_10000_1")]
    [InlineData(10001, "Level_10001")]
    [InlineData(19999, "Level_19999")]
    [InlineData(20000, "Level_20000_1")]
    [InlineData(80003, "Level_80003")]
    public void File_names_follow_the_level_ranges(int n, string name) => Assert.Equal(name, LevelManager.LevelFileName(n));

    /// <summary>
    /// The stored value replaces the file's count, even with a smaller one, and the result is then
    /// raised to at least three: a file with 30 shots and a stored 1 gives 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3)]
    [InlineData(2, 25, 25)]
    [InlineData(30, 0, 30)]
    [InlineData(30, 1, 3)]
    public void Shots_take_the_stored_override_and_never_drop_below_three(int fileShots, int stored, int expected)
    {
        using var w = new BoardWorld();
        w.WriteLevel(7, BoardWorld.Level("A:0:0", shots: fileShots));
        // Zero in the test data means that nothing is stored, so the file's own count is used.
        if (stored != 0) DataManager.Instance.SaveUserDate("DB_Level7", stored);
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = 7;
        lm.LoadLevelData(-1);
        Assert.True(lm.bLoadOver, lm.LastLoadError);
        Assert.Equal(expected, lm.iBubbleCount);
    }

    [Fact]
    public void Cells_read_numbers_given_as_text_and_crlf_is_removed()
    {
        using var w = new BoardWorld();
        // The quoted "30" makes the spawn chance text as well, and the \r\n between the two
        // records is the line break to be removed.
        var json = BoardWorld.Level("", spawn: "A:\"30\"").Replace("\"bubble\":[]",
            "\"bubble\":[{\"key\":\"A\",\"x\":\"4\",\"y\":7,\"s\":0,\"i\":0},\r\n{\"key\":\"B\",\"x\":4,\"y\":\"8\",\"s\":\"2\",\"i\":1}]");
        w.WriteLevel(3, json);
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = 3;
        lm.LoadLevelData(-1);
        Assert.True(lm.bLoadOver, lm.LastLoadError);
        Assert.Equal(new BUBBLEDATA("A", 4, 7, 0, 0), lm.LTbubble[0]);
        // The arguments are key, row, column, s and i, so the quoted "8" and "2" must arrive as
        // the numbers 8 and 2.
        Assert.Equal(new BUBBLEDATA("B", 4, 8, 2, 1), lm.LTbubble[1]);
        Assert.Equal(30, lm.gemSpawnChance[0].value);
        Assert.False(lm.bflylevel);
        Assert.Equal(1, lm.iFailureAll);
    }

    [Fact]
    public void Challenge_levels_always_get_a_power_bucket_and_never_touch_the_third()
    {
        // Six entries let a bucket's number be its index; entries 0 and 3 stay unused.
        var seen = new int[6];
        for (var seed = 1; seed <= 60; seed++)
        {
            using var w = new BoardWorld(seed);
            // The level itself sets just the third bucket, so any other bucket found set was drawn
            // by the loader.
            w.WriteLevel(10001, BoardWorld.Level("A:0:0", gang: "0,0,1,0,0"));
            var lm = LevelManager.Instance;
            lm.iNowSelectLevelIndex = 10001;
            lm.LoadLevelData(-1);
            Assert.True(lm.bLoadOver, lm.LastLoadError);
            Assert.True(lm.G1 + lm.G2 + lm.G4 + lm.G5 >= 1);
            Assert.Equal(1, lm.G3);
            seen[1] += lm.G1; seen[2] += lm.G2; seen[4] += lm.G4; seen[5] += lm.G5;
            // GetGangSkill must agree with the drawn field, both when bucket 1 is set and when it
            // is not.
            Assert.Equal(lm.G1 == 1, lm.GetGangSkill(1));
        }
        // Each of the four drawn buckets comes up at least once over sixty plays.
        Assert.All(new[] { 1, 2, 4, 5 }, g => Assert.True(seen[g] > 0, $"bucket {g} never drawn"));
    }

    [Fact]
    public void Challenge_run_carries_shots_after_its_first_level()
    {
        using var w = new BoardWorld();
        w.WriteLevel(10002, BoardWorld.Level("A:0:0", shots: 25));
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = 10002;
        lm.dareIndex = 0;
        lm.LoadLevelData(-1);
        Assert.Equal(25, DataManager.Instance.iDareBushu);
        // The first load stored the file's 25 shots. Changing the stored number to 11 shows that
        // the next load, with dareIndex 1, takes it instead of reading 25 again.
        DataManager.Instance.iDareBushu = 11;
        lm.dareIndex = 1;
        lm.LoadLevelData(-1);
        Assert.Equal(11, lm.iBubbleCount);
    }

    [Fact]
    public void A_first_boss_level_becomes_its_first_variant_and_later_ones_draw()
    {
        using var w = new BoardWorld();
        // Files exist for the whole span 80001 to 80030, so whichever variant is drawn can be
        // loaded.
        for (var v = 80001; v <= 80030; v++) w.WriteLevel(v, BoardWorld.Level("A:0:0"));
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = 80000;
        lm.LoadLevelData(-1);
        Assert.Equal(80001, lm.iNowSelectLevelIndex);
        Assert.Equal(1, DataManager.Instance.GetUserDataI("DB_FirstInHuangchong"));
        Assert.True(lm.bBossHuang);
        Assert.Single(lm.LTbubbleBoss);
        // The first load moved the index to 80001 and saved the first-visit mark. This load starts
        // from there and draws from 80002 to 80011.
        lm.LoadLevelData(-1);
        Assert.InRange(lm.iNowSelectLevelIndex, 80002, 80011);
    }

    [Theory]
    [InlineData("missing", "the level file is missing")]
    [InlineData("nomember", "\"Star\" is missing")]
    [InlineData("wrongtype", "\"BallNumber\" must be a whole number")]
    [InlineData("badcell", "\"bubble[0].x\"")]
    public void Broken_files_name_the_file_and_the_fault(string fault, string expected)
    {
        using var w = new BoardWorld();
        var good = BoardWorld.Level("A:0:0");
        // The missing case yields null, and then no file is written. The quoted "20" is a fault
        // for BallNumber, although the cells accept numbers given as text.
        var text = fault switch
        {
            "nomember" => good.Replace("\"Star\":{\"star1\":1000,\"star2\":2000,\"star3\":3000},", ""),
            "wrongtype" => good.Replace("\"BallNumber\":20", "\"BallNumber\":\"20\""),
            "badcell" => good.Replace("\"x\":0", "\"x\":\"zero\""),
            _ => null,
        };
        if (text != null) w.WriteLevel(5, text);
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = 5;
        lm.LoadLevelData(-1);
        Assert.False(lm.bLoadOver);
        Assert.Contains("Level_5", lm.LastLoadError);
        Assert.Contains(expected, lm.LastLoadError);
    }

    /// <summary>
    /// These levels are well-formed JSON, so the fault lies in the content: a key on the board or
    /// in the spawn list that is refused, or an empty spawn list.
    /// </summary>
    [Theory]
    [InlineData("A:0:0,Q:0:1", "A:30", "\"Q\"")]
    [InlineData("A:0:0", "", "spawn list")]
    [InlineData("A:0:0", "A:30,W:5", "\"W\"")]
    public void Unplayable_content_stops_the_level_with_a_message(string cells, string spawn, string expected)
    {
        using var w = new BoardWorld();
        w.WriteLevel(4, BoardWorld.Level(cells, spawn: spawn));
        var board = w.Open(4);
        w.Host.Step(3);
        Assert.NotNull(board.LoadError);
        Assert.Contains("Level_4", board.LoadError);
        Assert.Contains(expected, board.LoadError);
        // The fault must also clear the loader's success flag, not merely set the board's message.
        Assert.False(LevelManager.Instance.bLoadOver);
        Assert.False(board.initReady);
    }
}

public class LevelTextTests
{
    /// <summary>
    /// Removal is a single pass. In "\r\r\n\n" the middle pair goes, and the "\r\n" formed by what
    /// remains is kept.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb", "ab")]
    [InlineData("a\nb\r", "a\nb\r")]
    [InlineData("\r\r\n\n", "\r\n")]
    [InlineData("", "")]
    public void Only_carriage_return_line_feed_pairs_are_deleted(string text, string expected) =>
        Assert.Equal(expected, System.Text.Encoding.UTF8.GetString(LevelRecordReader.DropCrLf(System.Text.Encoding.UTF8.GetBytes(text))));

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_loads()
    {
        using var w = new BoardWorld();
        // The mark comes before the opening brace, where a JSON parser would not expect it.
        w.WriteLevel(2, "\uFEFF" + BoardWorld.Level("A:0:0"));
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = 2;
        lm.LoadLevelData(-1);
        Assert.True(lm.bLoadOver, lm.LastLoadError);
        Assert.Equal(20, lm.dJsonData!["BallNumber"]!.GetValue<int>());
    }
}
