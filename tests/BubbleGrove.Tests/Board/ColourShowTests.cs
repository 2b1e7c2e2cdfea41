using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Tests.Board;

public class ColourShowTests
{
    // The spawn-list colours still standing on the board, worked out the long way.
    private static List<string> Standing(BubbleSpawner board)
    {
        var kinds = BubbleKinds.Instance;
        return LevelManager.Instance.gemSpawnChance
            .Where(e => kinds.Find(e.key) is { } k && board.BoardBubbles().Any(b => !b.isFall && b.mType == k.type))
            .Select(e => e.key).ToList();
    }

    [Theory]
    [InlineData("A:0:0,B:0:1,C:0:2", -1)]        // every spawn colour present
    [InlineData("A:0:0,A:0:1,C:5:2", -1)]        // one missing, one only far down
    [InlineData("A:0:0,B:0:1,C:3:3", 3)]         // the only bubble of a colour is falling
    public void The_colours_in_play_are_the_spawn_colours_standing_on_the_board(string cells, int fallingRow)
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(cells));
        var board = w.OpenReady(1);
        if (fallingRow >= 0) board.BubbleAt(fallingRow, 3)!.isFall = true;
        board.GetBubbleShow();
        Assert.Equal(Standing(board), board.gameBubbleShow.Select(s => s.key).ToList());
        Assert.NotEmpty(board.gameBubbleShow);
    }
}
