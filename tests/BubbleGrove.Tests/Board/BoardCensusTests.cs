using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Tests.Bubbles;

namespace BubbleGrove.Tests.Board;

/// <summary>
/// The board census answers from the board event; after every kind of change it must answer as a
/// walk over the board as it is now does.
/// </summary>
public class BoardCensusTests
{
    /// <summary>The census's four questions, each against a walk; any of them may be the first asked after a change.</summary>
    private static readonly Action<BubbleSpawner, List<BubbleObj>>[] Questions =
    [
        (board, walked) =>
        {
            for (var type = 0; type < 32; type++)
                Assert.True(walked.Count(b => !b.isFall && b.mType == type) == board.Census.CountOf(type), $"count of kind class {type}");
        },
        (board, _) =>
        {
            for (var r = 0; r < BubbleSpawner.rows; r++)
            {
                var used = 0;
                for (var c = 0; c < BubbleSpawner.cols - r % 2; c++)
                    if (board.BubbleAt(r, c) != null) used |= 1 << c;
                Assert.True(used == board.Census.RowCells(r), $"cells of row {r}");
            }
        },
        (board, walked) =>
        {
            var overlays = BubbleKindRegistry.Instance.AfterShotOverlays;
            var acting = new List<BubbleObj>();
            board.Census.AfterShotBubbles(acting);
            Assert.Equal(walked.Where(b => b.Behaviours.ActsAfterShot || overlays.Any(o => o.IsOn(b))), acting);
        },
        (board, walked) =>
        {
            foreach (var elf in walked.Where(b => b.Behaviours.FreesElf).Append(walked[0]))
                foreach (var y in new[] { elf.transform.position.Y - 0.01f, elf.transform.position.Y + 0.01f })
                    Assert.True(walked.Any(b => b.Behaviours.FreesElf && b.transform.position.Y < y) == board.Census.ElfUnder(y), $"elf under {y}");
        },
    ];

    private static void AssertAsWalk(BubbleSpawner board, int first)
    {
        var walked = board.BoardBubbles().ToList();
        for (var k = 0; k < Questions.Length; k++) Questions[(first + k) % Questions.Length](board, walked);
    }

    /// <summary>A kind registered during play: it acts after each shot and frees an elf.</summary>
    private sealed class LateKind : BubbleBehaviour
    {
        public override bool FreesElf => true;
        public override void AfterShot(BubbleObj self) { }
    }

    // The question asked first after a change must see it as well as those asked after it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Census_follows_keys_marks_cells_destroys_overlays_and_registrations(int first)
    {
        using var w = new BoardWorld(3);
        // Plain colours, a colour changer (A1) at (1,2), an elf (XE) at (3,4) and a door on (2,5).
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:1,C:0:2,A:0:3,B:0:4,C:0:5,A1:1:2,B:1:3,A:2:4,C:2:5,XE:3:4,B:3:5,C:4:4",
            extra: Specials.Layers(sub: "{\"key\":\"Men\",\"x\":2,\"y\":5,\"s\":0,\"i\":0}")));
        var board = w.OpenReady(1);
        Assert.NotNull(w.At(board, 2, 5)!.SubMenObj);
        AssertAsWalk(board, first);

        // Re-keyed: a plain bubble becomes a changer, the changer takes another colour, the elf a plain colour.
        w.At(board, 0, 4)!.ChangeTo("C1", false);
        AssertAsWalk(board, first);
        w.At(board, 1, 2)!.ChangeToRandom();
        AssertAsWalk(board, first);
        w.At(board, 3, 4)!.ChangeTo("A", false);
        AssertAsWalk(board, first);

        // Marked falling, taken out of a cell, moved to another.
        w.At(board, 4, 4)!.isFall = true;
        AssertAsWalk(board, first);
        board.Cells.Clear(0, 4);
        AssertAsWalk(board, first);
        board.Cells.Set(5, 5, w.At(board, 3, 5)!);
        AssertAsWalk(board, first);

        // Destroyed while its cell still names it; the door cleared from its bubble.
        GameObject.Destroy(board.BubbleArray[0, 2]);
        w.Host.Step();
        Assert.NotNull(board.BubbleArray[0, 2]);
        AssertAsWalk(board, first);
        var door = w.At(board, 2, 5)!;
        door.bMenOpen = true;
        door.removemen();
        Assert.Null(door.SubMenObj);
        AssertAsWalk(board, first);

        // A door put on a plain bubble during play acts after the next shot.
        var later = w.At(board, 2, 4)!;
        later.InitTop(new BUBBLEDATA(BubbleKeys.DoorClosed, 2, 4, 0, 0));
        Assert.NotNull(later.SubMenObj);
        AssertAsWalk(board, first);

        // A kind registered while the level runs changes what its bubbles already on the board do.
        var plain = w.At(board, 0, 1)!;
        BubbleKindRegistry.Instance.RegisterKey(plain.mBubbleData.key, new LateKind());
        Assert.True(plain.Behaviours is { ActsAfterShot: true, FreesElf: true });
        AssertAsWalk(board, first);
    }
}
