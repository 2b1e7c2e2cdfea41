/*
 * Checks how a level's colours are rotated on loading and how the next bubble's colour is then
 * dealt. Each test writes a small level, opens it in a seeded BoardWorld and steps two frames so
 * that the board is filled before it is read. The rotation in randomindex renames plain colours in
 * both the cells and the spawn list, so tests read the resulting keys from the board or compute
 * them with Rotated.
 */
using BubbleGrove.Game.Board;

namespace BubbleGrove.Tests.Board;

public class ColourTests
{
    private static readonly string[] Letters = ["A", "B", "C", "D", "E"];

    /// <summary>
    /// Wraps round the five letters: D with r = 2 gives (3 + 2) % 5 = 0, which is A.
    /// </summary>
    private static string Rotated(string letter, int r) => Letters[(Array.IndexOf(Letters, letter) + r) % 5];

    [Fact]
    public void Each_play_draws_a_rotation_and_rekeys_spawn_list_and_cells_by_it()
    {
        var rotations = new HashSet<int>();
        for (var seed = 1; seed <= 25; seed++)
        {
            // The colour changer B1 may take the dealt Z, so the table needs Z's changer row too.
            using var w = new BoardWorld(seed, BoardWorld.BubbleTable + "Z1,11,14,1,0,0,0,\n");
            w.WriteLevel(1, BoardWorld.Level("A:0:0,C:0:1,AJ:0:2,B1:0:3,Z:0:4,AX:0:5,H:0:6", spawn: "A:30,C:30,Z:10"));
            var board = w.Open(1);
            w.Host.Step(2);
            Assert.Null(board.LoadError);
            var r = board.randomindex;
            rotations.Add(r);
            var spawn = LevelManager.Instance.gemSpawnChance.Select(e => (e.key, e.value)).ToArray();
            // Weights stay with their entries while the keys turn: with r = 1 the list becomes
            // B:30, D:30, Z:10.
            Assert.Equal(new[] { (Rotated("A", r), 30), (Rotated("C", r), 30), ("Z", 10) }, spawn);
            Assert.Equal(Rotated("A", r), w.At(board, 0, 0)!.mBubbleData.key);
            Assert.Equal(Rotated("C", r), w.At(board, 0, 1)!.mBubbleData.key);
            // Only the letter turns and the suffix stays: with r = 1, AJ becomes BJ and B1 becomes
            // C1.
            Assert.Equal(Rotated("A", r) + "J", w.At(board, 0, 2)!.mBubbleData.key);
            Assert.Equal(Rotated("B", r) + "1", w.At(board, 0, 3)!.mBubbleData.key);
            // Not a plain colour, or a plain colour outside the family bands: placed as written.
            Assert.Equal("Z", w.At(board, 0, 4)!.mBubbleData.key);
            Assert.Equal("AX", w.At(board, 0, 5)!.mBubbleData.key);
            Assert.Equal("H", w.At(board, 0, 6)!.mBubbleData.key);
        }
        // The 25 seeds must between them produce five different rotations.
        Assert.Equal(5, rotations.Count);
    }

    /// <summary>
    /// Colour numbers count from 1, so the letter's place is (index - 1 + r) % 5: r = 4 with index
    /// 3 gives 6 % 5 = 1, which is B.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "A")]
    [InlineData(0, 1, "A")]
    [InlineData(4, 3, "B")]
    [InlineData(0, 2, "B")]
    [InlineData(2, 3, "E")]
    public void Scripted_colour_numbers_follow_the_rotation(int r, int index, string key)
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level("A:0:0"));
        var board = w.Open(1);
        w.Host.Step(2);
        // Replaces the rotation drawn on loading, so the expected key does not depend on the seed.
        board.randomindex = r;
        Assert.Equal(key, board.GetKey(index));
    }

    [Fact]
    public void Random_cells_ignore_the_weights()
    {
        using var w = new BoardWorld(7);
        // Twenty rows of alternately 11 and 10 cells make 210, each "@" being filled with a colour
        // from the spawn list.
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(19, "@"), spawn: "B:90,E:10"));
        var board = w.Open(1);
        w.Host.Step(2);
        var keys = board.BoardBubbles().Select(b => b.mBubbleData.key).ToList();
        Assert.Equal(210, keys.Count);
        // Either colour may be the one counted, as the band is centred on 105: weighted draws
        // would give about 189 or 21, both outside it.
        var first = keys.Count(k => k == keys[0]);
        Assert.Equal(2, keys.Distinct().Count());
        // 210 fair coin flips: 105 expected; weights 90:10 would give about 189.
        Assert.InRange(first, 75, 135);
    }

    [Fact]
    public void A_single_colour_on_the_board_is_dealt_every_time()
    {
        using var w = new BoardWorld(3);
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(3, "A"), spawn: "A:30,B:30,C:30"));
        var board = w.Open(1);
        w.Host.Step(2);
        var only = board.BoardBubbles().First().mBubbleData.key;
        // The spawn list has three colours, yet just the one on the board is dealt; with no other
        // to turn to, repeats are allowed.
        for (var k = 0; k < 20; k++) Assert.Equal(only, board.GetBubbleRandomKey());
    }

    [Fact]
    public void Deals_follow_the_lowest_bubbles_and_never_repeat_while_another_colour_is_present()
    {
        using var w = new BoardWorld(11);
        // Row 0 holds one C; the lowest rows are three quarters B and one quarter E.
        var cells = "A:0:0," + string.Join(",", Enumerable.Range(0, 10).Select(c => $"A:1:{c}"))
                    + ",B:2:0,B:2:1,B:2:2,E:2:3";
        w.WriteLevel(1, BoardWorld.Level(cells, spawn: "A:30,B:30,C:30,D:30,E:30"));
        var board = w.Open(1);
        w.Host.Step(2);
        board.randomindex = 0;
        var counts = new Dictionary<string, int>();
        string? last = null;
        for (var k = 0; k < 600; k++)
        {
            // Forget the previous deal so every draw is a first draw.
            board.readykey = "";
            var key = board.GetBubbleRandomKey();
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var bubbleKeys = board.BoardBubbles().Select(b => b.mBubbleData.key).ToList();
        // The keys were rotated on loading, so they are taken from the board by position: the last
        // four bubbles are the B, B, B, E of row 2.
        var lowB = bubbleKeys[^4];
        var lowE = bubbleKeys[^1];
        // Three B to one E should give a ratio near 3; the band leaves room for chance.
        Assert.InRange(counts.GetValueOrDefault(lowB) / (double)counts.GetValueOrDefault(lowE), 2.2, 4.0);

        // readykey is no longer cleared, so each deal now has to differ from the one before it.
        for (var k = 0; k < 200; k++)
        {
            var key = board.GetBubbleRandomKey();
            Assert.NotEqual(last, key);
            last = key;
        }
    }

    [Theory]
    // Both colours among the lowest bubbles: the dealt colour alternates between them.
    [InlineData("A:0:0,A:0:1,A:0:2,B:1:0,B:1:1,B:1:2")]
    // One colour only high up, beyond the lowest twelve rows: the draw meets only the other one,
    // and the high colour still breaks every repeat.
    [InlineData("A:0:0,B:1:0,B:2:0,B:3:0,B:4:0,B:5:0,B:6:0,B:7:0,B:8:0,B:9:0,B:10:0,B:11:0,B:12:0,B:13:0")]
    public void With_exactly_two_colours_left_no_colour_is_dealt_twice_in_a_row(string cells)
    {
        using var w = new BoardWorld(5);
        // In the second case the lowest bubble is in row 13, so the lowest twelve rows are 2 to 13
        // and the single A in row 0 lies outside them.
        w.WriteLevel(1, BoardWorld.Level(cells, spawn: "A:30,B:30,C:30,D:30,E:30"));
        var board = w.Open(1);
        w.Host.Step(2);
        Assert.Null(board.LoadError);
        var onBoard = board.BoardBubbles().Select(b => b.mBubbleData.key).Distinct().Order().ToArray();
        Assert.Equal(2, onBoard.Length);
        var deals = Enumerable.Range(0, 60).Select(_ => board.GetBubbleRandomKey()).ToList();
        // The spawn list names five colours, but the three that are absent from the board must not
        // be dealt.
        Assert.All(deals, key => Assert.Contains(key, onBoard));
        for (var k = 1; k < deals.Count; k++) Assert.NotEqual(deals[k - 1], deals[k]);
    }
}
