using BubbleGrove.Game.Board;

namespace BubbleGrove.Tests.Board;

/// <summary>The spawn list: its weights and its rotation.</summary>
public class DealWeightTests
{
    [Theory]
    // Three colours on the board, one of them of weight 0: the changer takes the third.
    [InlineData("A:0:0,B:0:1,C:0:2,A1:0:5,C:0:9", "A:30,B:0,C:60", 3)]
    // Exactly two colours left on the board (B is in the spawn list only): it takes the other one.
    [InlineData("A:0:0,C:0:2,A1:0:5,C:0:9", "A:30,B:30,C:60", 2)]
    public void A_colour_changer_never_takes_a_colour_of_weight_zero_nor_its_own(string cells, string spawn, int present)
    {
        using var w = new BoardWorld(9);
        w.WriteLevel(1, BoardWorld.Level(cells, spawn: spawn));
        var board = w.Open(1);
        w.Host.Step(2);
        board.GetBubbleShow();
        Assert.Equal(present, board.gameBubbleShow.Count);
        var changer = w.At(board, 0, 5)!;
        var own = changer.mBubbleData.key;
        var other = board.gameBubbleShow.Single(s => s.P > 0 && s.key + "1" != own).key + "1";
        var seen = new HashSet<string>();
        for (var k = 0; k < 300; k++) seen.Add(board.GetBubbleRandomKeyStep2(own));
        Assert.Equal([other], seen);
    }

    [Fact]
    public void Every_entry_of_a_five_colour_spawn_list_is_rotated_to_the_last()
    {
        using var w = new BoardWorld(5);
        w.WriteLevel(1, BoardWorld.Level("A:0:0", spawn: "A:10,B:20,C:30,D:40,E:50"));
        var board = w.Open(1);
        w.Host.Step(2);
        var letters = new[] { "A", "B", "C", "D", "E" };
        var expected = Enumerable.Range(1, 5).Select(t => (letters[board.Rotate(t) - 1], t * 10));
        Assert.Equal(expected, LevelManager.Instance.gemSpawnChance.Select(e => (e.key, e.value)));
        Assert.NotEqual(0, board.randomindex % 5);
    }
}
