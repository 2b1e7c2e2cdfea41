using BubbleGrove.Game.Board;

namespace BubbleGrove.Tests.Board;

/// <summary>Colour changers take their next colour by the spawn list's weights.</summary>
public class DealWeightTests
{
    [Fact]
    public void A_colour_changer_never_takes_a_colour_of_weight_zero_nor_its_own()
    {
        using var w = new BoardWorld(9);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:1,C:0:2,A1:0:5,C:0:9", spawn: "A:30,B:0,C:60"));
        var board = w.Open(1);
        w.Host.Step(2);
        board.GetBubbleShow();
        var zero = board.gameBubbleShow.Single(s => s.P == 0).key;
        var changer = w.At(board, 0, 5)!;
        var seen = new Dictionary<string, int>();
        for (var k = 0; k < 300; k++)
        {
            var next = board.GetBubbleRandomKeyStep2(changer.mBubbleData.key);
            seen[next] = seen.GetValueOrDefault(next) + 1;
        }
        Assert.DoesNotContain(zero + "1", seen.Keys);
        Assert.DoesNotContain(changer.mBubbleData.key, seen.Keys);
        Assert.Single(seen);
    }
}
