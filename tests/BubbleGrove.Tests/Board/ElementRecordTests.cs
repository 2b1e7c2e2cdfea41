/*
 * Checks that extra element records ("sub", "qvsub" and "down") and the parts of a big bubble are
 * accepted or refused by where they lie. Rec and Layers build the JSON for the three lists, and
 * WithParts makes full level text whose DS records are marked as centre or part. Each test writes
 * that text into a BoardWorld, opens the level, steps the host and then reads the board's
 * LoadError. The theory expects a message for one misplaced record, and the fact expects a board
 * with its layer objects attached.
 */
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Board;

public class ElementRecordTests
{
    /// <summary>
    /// DS gets its own row here, so the big stone's key is known and the faults below concern
    /// placement.
    /// </summary>
    private const string Table = BoardWorld.BubbleTable + "DS,8,49,0,0,2,0,\n";

    /// <summary>
    /// "x" carries the row and "y" the column, so Rec("Suo", 0, 5) lies in row 0, column 5.
    /// </summary>
    private static string Rec(string key, int row, int col, int i = 0) => $"{{\"key\":\"{key}\",\"x\":{row},\"y\":{col},\"s\":0,\"i\":{i}}}";

    /// <summary>
    /// The leading comma lets the text follow an existing member of the level object, and a list
    /// that is not given is written empty.
    /// </summary>
    private static string Layers(string sub = "", string qv = "", string down = "") => $",\"sub\":[{sub}],\"qvsub\":[{qv}],\"down\":[{down}]";

    // A big stone centred at (2, 5) with its six parts.
    private const string BigStone = "DS:2:5,DS:1:4,DS:1:5,DS:2:4,DS:2:6,DS:3:4,DS:3:5";

    /// <summary>
    /// The missing-part case is BigStone without DS:3:5. The off-board case has its centre in row
    /// 0, so the parts above it would need row -1.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "A:0:0,A:0:1", Layers(sub: Rec("Fog", 0, 0)), "\"sub[0].key\" \"Fog\" is not a top layer" },
        { "A:0:0,A:0:1", Layers(sub: Rec("S", 3, 3)), "\"sub[0]\" (S) lies on a cell without a bubble (row 3, column 3)" },
        { "A:0:0,A:0:1,A:0:5", Layers(sub: Rec("L", 0, 0) + "," + Rec("Suo", 0, 5)), "\"sub[1]\" is a lock with no chain beside it" },
        { "A:0:0,A:0:1", Layers(down: Rec("MF7", 0, 1)), "\"down[0].key\" \"MF7\" is not a bottom layer" },
        { "A:0:0,A:0:1", Layers(qv: Rec("QV", 6, 5) + "," + Rec("QV", 7, 5)), "\"qvsub[1]\" is a second moving elf" },
        { "A:0:0,A:0:1", Layers(qv: Rec("QV", 0, 1)), "\"qvsub[0]\" puts the moving elf on a bubble's cell (row 0, column 1)" },
        { "DS:0:5,DS:0:4,DS:0:6,DS:1:4,DS:1:5", Layers(), "\"bubble[0]\" (DS) is a big bubble whose parts reach off the board" },
        { "DS:2:5,DS:1:4,DS:1:5,DS:2:4,DS:2:6,DS:3:4", Layers(), "\"bubble[0]\" (DS) is a big bubble missing its part at row 3, column 5" },
        { "A:0:0,DS:4:4", Layers(), "\"bubble[1]\" (DS) is a big bubble's part with no centre beside it" },
    };

    /// <summary>Level text whose big-stone records after the first are hidden parts (i = 1).</summary>
    private static string WithParts(string cells, string layers)
    {
        var json = BoardWorld.Level(cells, extra: layers);
        var first = true;
        foreach (var cell in cells.Split(','))
        {
            var p = cell.Split(':');
            if (p[0] != "DS") continue;
            // The first DS record is left at i = 0 as the centre unless it lies in row 4. That
            // exception makes the lone DS:4:4 a part without a centre.
            if (first && p[1] != "4")
            {
                first = false;
                continue;
            }
            // The pattern must match the record text character for character, because Replace
            // changes nothing when it finds no match.
            json = json.Replace($"\"key\":\"DS\",\"x\":{p[1]},\"y\":{p[2]},\"s\":0,\"i\":0", $"\"key\":\"DS\",\"x\":{p[1]},\"y\":{p[2]},\"s\":0,\"i\":1");
        }
        return json;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_element_record_stops_the_level_with_a_message_naming_file_and_record(string cells, string layers, string fault)
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, WithParts(cells, layers));
        var board = w.Open(1);
        w.Host.Step(2);
        Assert.NotNull(board.LoadError);
        Assert.Contains("Level_1", board.LoadError);
        Assert.Contains(fault, board.LoadError);
    }

    [Fact]
    public void Every_element_record_in_its_place_builds_the_board()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, WithParts("A:0:0,A:0:1,B:0:2,C:0:3,A:0:8," + BigStone,
            Layers(sub: string.Join(",", Rec("L", 0, 0), Rec("Suo", 0, 1), Rec("S", 0, 2), Rec("YunDian", 0, 3), Rec("Men", 0, 8)),
                   qv: Rec("QV", 6, 5), down: Rec("MF3", 0, 2))));
        var board = w.Open(1);
        w.Host.Step(2);
        Assert.Null(board.LoadError);
        Assert.NotNull(w.At(board, 0, 0)!.fx_lian_obj);
        Assert.NotNull(w.At(board, 0, 1)!.fx_suo_obj);
        // The bottom layer's number comes from its key: MF3 under the cell gives 3.
        Assert.Equal(3, w.At(board, 0, 2)!.iDownType);
        Assert.True(w.At(board, 0, 8)!.bMenOpen);
    }
}
