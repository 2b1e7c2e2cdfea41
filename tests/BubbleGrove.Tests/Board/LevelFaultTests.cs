/*
 * Feeds malformed levels and tables to the loader and checks which file is blamed and in what
 * words. Some tests call LevelManager.LoadLevelData directly and read bLoadOver and LastLoadError;
 * the others open a board, step the host and read its LoadError. LevelManager.Instance is shared,
 * so the direct tests set iNowSelectLevelIndex before loading. One test takes the opposite side
 * and loads a completely filled board.
 */
using System.Text;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Tests.Board;

/// <summary>Hostile level files and tables end in one short, named fault and no board.</summary>
public class LevelFaultTests
{
    /// <summary>
    /// The broken variants are cut from this text by Replace. A pattern that no longer matched
    /// would leave the level valid, and the test would then fail on bLoadOver.
    /// </summary>
    private static readonly string Good = BoardWorld.Level("A:0:0");

    /// <summary>
    /// Ten cells go in each row, so cell 1650 lands in row 165, below the board's last row 149. The
    /// expected message still names the count, so the count has to be judged before the positions.
    /// </summary>
    private static string ManyCells(int n) =>
        string.Join(",", Enumerable.Range(0, n).Select(k => $"A:{k / 10}:{k % 10}"));

    [Theory]
    [InlineData("utf8", "it is not UTF-8 text (a bad byte at offset")]
    [InlineData("surrogate", "not a whole character")]
    [InlineData("fraction", "\"BallNumber\" must be a whole number, not the fraction 2.5")]
    [InlineData("large", "\"BallNumber\" is too large (2147483648)")]
    [InlineData("cell large", "\"bubble[0].y\" is too large (\"99999999999\")")]
    [InlineData("down number", "\"down\" must be an array, not a number")]
    [InlineData("many cells", "\"bubble\" holds 1651 cells, more than the 1650 of the board")]
    [InlineData("huge file", "more than the 2 MB a level file may hold")]
    public void A_broken_file_is_refused_with_its_fault(string fault, string expected)
    {
        using var w = new BoardWorld();
        var file = w.PathOf("Data/level/Level_5.json");
        // Each arm breaks one thing. The byte 0xFF is swapped in after encoding, since the encoder
        // would not produce it from a string. The lone surrogate is written as a JSON escape, so
        // its bytes are valid UTF-8 and the fault shows when the escape is decoded. 2147483648 is
        // one more than an int can hold. The last arm appends MaxFileBytes spaces, which JSON
        // allows, so size is the only fault.
        byte[] bytes = fault switch
        {
            "utf8" => Encoding.UTF8.GetBytes(Good.Replace("\"key\":\"A\"", "\"key\":\"A#\"")).Select(b => b == (byte)'#' ? (byte)0xFF : b).ToArray(),
            "surrogate" => Encoding.UTF8.GetBytes(Good.Replace("\"key\":\"A\"", "\"key\":\"\\ud800\"")),
            "fraction" => Encoding.UTF8.GetBytes(Good.Replace("\"BallNumber\":20", "\"BallNumber\":2.5")),
            "large" => Encoding.UTF8.GetBytes(Good.Replace("\"BallNumber\":20", "\"BallNumber\":2147483648")),
            "cell large" => Encoding.UTF8.GetBytes(Good.Replace("\"y\":0", "\"y\":\"99999999999\"")),
            "down number" => Encoding.UTF8.GetBytes(Good.Replace("\"down\":[]", "\"down\":100000")),
            "many cells" => Encoding.UTF8.GetBytes(BoardWorld.Level(ManyCells(1651))),
            _ => Encoding.UTF8.GetBytes(Good + new string(' ', LevelManager.MaxFileBytes)),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Raw bytes are written because the invalid byte could not survive as part of a string.
        File.WriteAllBytes(file, bytes);
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = 5;
        lm.LoadLevelData(-1);
        Assert.False(lm.bLoadOver);
        Assert.StartsWith("Level file \"Data/level/Level_5\": ", lm.LastLoadError);
        Assert.Contains(expected, lm.LastLoadError);
    }

    [Fact]
    public void A_full_board_is_accepted_and_numbers_in_exponent_form_are_whole()
    {
        using var w = new BoardWorld();
        // 2.5e1 is 25, a whole number despite its decimal point, whereas the plain 2.5 above is
        // refused.
        var full = BoardWorld.Level(BoardWorld.Rows(149)).Replace("\"BallNumber\":20", "\"BallNumber\":2.5e1");
        w.WriteLevel(5, full);
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = 5;
        lm.LoadLevelData(-1);
        Assert.True(lm.bLoadOver, lm.LastLoadError);
        // MaxCells counts eleven columns for all 150 rows. The 75 odd rows have just ten, which
        // leaves 1650 - 75 = 1575 cells.
        Assert.Equal(LevelManager.MaxCells - 75, lm.LTbubble.Count);
        Assert.Equal(25, lm.iBubbleCount);
    }

    /// <summary>
    /// The first and last rows blame the level, the middle two the table. In those, the level's own
    /// keys have rows, but rotating the colours could lead to a key whose row was removed.
    /// </summary>
    [Theory]
    [InlineData("A:0:0,B:0:1,B:0:1", "A:30", "Level file \"Data/level/Level_4\": \"bubble[2]\" lies on the cell of \"bubble[1]\" (row 0, column 1).")]
    [InlineData("A1:0:0", "Z:30", "Table \"Data/Bubble\": there is no row \"C1\", and the colour rotation can turn \"A1\" into it.")]
    [InlineData("A:0:0", "B:30", "Table \"Data/Bubble\": there is no row \"C\", and the colour rotation can turn \"B\" into it.")]
    [InlineData("@:0:0", "", "Level file \"Data/level/Level_4\": the spawn list \"ObjChance\" is empty.")]
    public void Content_that_cannot_be_dealt_is_reported_against_the_file_at_fault(string cells, string spawn, string expected)
    {
        // The table lacks the third plain colour and the third colour of the "1" family.
        var table = string.Join("\n", BoardWorld.BubbleTable.Split('\n').Where(l => !l.StartsWith("C,", StringComparison.Ordinal) && !l.StartsWith("C1,", StringComparison.Ordinal)));
        using var w = new BoardWorld(bubbleTable: table);
        w.WriteLevel(4, BoardWorld.Level(cells, spawn: spawn));
        var board = w.Open(4);
        w.Host.Step(3);
        Assert.Equal(expected, board.LoadError);
        Assert.False(board.initReady);
    }

    [Theory]
    [InlineData(true, "Table \"Data/Bubble\": the file is missing, so no bubble kind is known.")]
    [InlineData(false, "Table \"Data/Bubble\": it has no rows, so no bubble kind is known.")]
    public void A_bubble_table_without_kinds_is_blamed_instead_of_the_level(bool missing, string expected)
    {
        // A title and a header line are all this table holds, so it counts as having no rows.
        using var w = new BoardWorld(bubbleTable: "Bubble kinds\nkey,type,img,attributes,belf,shape,down,\n");
        // The file has to go before Open, so that the table is absent when the level is loaded.
        if (missing) File.Delete(w.PathOf("Data/Bubble.txt"));
        w.WriteLevel(4, BoardWorld.Level("A:0:0,B:0:1"));
        var board = w.Open(4);
        w.Host.Step(3);
        Assert.Equal(expected, board.LoadError);
    }

    [Fact]
    public void A_colour_changer_that_could_take_a_dealt_key_without_a_changer_row_is_a_table_fault()
    {
        using var w = new BoardWorld();
        // B1 brings the "1" family into the level and Z is a colour changer, so Z could become Z1,
        // for which the table has no row.
        w.WriteLevel(4, BoardWorld.Level("B1:0:0,Z:0:1", spawn: "A:30,Z:10"));
        var board = w.Open(4);
        w.Host.Step(3);
        Assert.Equal("Table \"Data/Bubble\": there is no row \"Z1\", and a colour changer of this level can turn into it.", board.LoadError);
    }

    [Theory]
    [InlineData("bubble", "is not a bubble kind")]
    [InlineData("sub", "is not a top layer")]
    [InlineData("down", "is not a bottom layer")]
    public void A_long_bad_value_is_quoted_by_its_start_only(string list, string fault)
    {
        using var w = new BoardWorld();
        // At 180,000 characters the level stays below the 2 MB limit, so the bad key is reported
        // and not the size.
        var key = new string('Q', 180_000);
        var record = $"{{\"key\":\"{key}\",\"x\":0,\"y\":0,\"s\":0,\"i\":0}}";
        // The key goes into the one list under test, and the rest of the level stays valid.
        var level = list == "bubble"
            ? BoardWorld.Level($"{key}:0:0")
            : BoardWorld.Level("A:0:0", extra: $",\"sub\":[{(list == "sub" ? record : "")}],\"qvsub\":[],\"down\":[{(list == "down" ? record : "")}]");
        w.WriteLevel(4, level);
        var board = w.Open(4);
        w.Host.Step(3);
        Assert.NotNull(board.LoadError);
        Assert.Contains($"\"{new string('Q', 40)}...\" {fault}", board.LoadError);
        // The quote stops after 40 characters and "...", which keeps the whole message short
        // however long the key is.
        Assert.True(board.LoadError!.Length < 200, $"{board.LoadError.Length} characters");
    }
}
