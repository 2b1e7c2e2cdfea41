using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

/// <summary>
/// Power bubbles placed by a level carry only their code and look; only fire, wood, lightning and
/// ice flags (or codes 10 to 13) make a burst a power's.
/// </summary>
public class PowerFlagTests
{
    private const string Table = Shots.Table + "BBB,26,47,32,0,0,0,\nBB,21,44,20,0,0,0,\nJL,19,46,15,0,0,0,\nFI,22,40,10,0,0,0,\n";

    private static (BoardWorld w, BubbleSpawner board, BubbleObj b) Board(string key)
    {
        var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level($"{key}:0:0,B:0:8"));
        var board = w.OpenReady(1);
        return (w, board, w.At(board, 0, 0)!);
    }

    private static int BurstPoints(BoardWorld w, BubbleObj b)
    {
        var hud = GameUI.action!;
        hud.shownScores.Clear();
        b.RemoveBubble(false, 0, false, true);
        w.Host.RunFor(1.5);
        Assert.True(b.gameObject.IsDestroyed);
        return hud.shownScores.Single().score;
    }

    [Theory]
    [InlineData("FI", 250)]  // fire, code 10: a power's burst
    [InlineData("N", 250)]   // ice, code 12
    [InlineData("BBB", 10)]  // a board laser bursts as a plain bubble
    [InlineData("BB", 10)]   // bomb: its flag is no power flag
    [InlineData("JL", 10)]   // magic elf: its own burst row, points first
    public void A_level_bubble_bursts_for_a_power_s_points_only_with_codes_10_to_13(string key, int points)
    {
        var (w, _, b) = Board(key);
        using (w) Assert.Equal(points, BurstPoints(w, b));
    }

    [Fact]
    public void A_level_power_bubble_carries_its_look_but_not_the_flags_a_booster_gives()
    {
        var (w, _, b) = Board("N");
        using (w)
        {
            Assert.NotNull(b.fx_skillbing);
            Assert.False(b.skillbing);
            // Changed into a power (as a booster changes it), the bubble does carry the flag.
            b.ChangeTo("M", false);
            Assert.True(b.skilldian);
        }
    }

    [Fact]
    public void A_chained_level_power_bubble_hit_by_a_plain_burst_only_loses_its_chain()
    {
        var (w, _, b) = Board("N");
        using (w)
        {
            b.InitTop(new BUBBLEDATA("L", 0, 0, 0, 0));
            b.RemoveBubble(false, 0, false, true);
            w.Host.RunFor(0.5);
            Assert.False(b.isRemove || b.gameObject.IsDestroyed);
            Assert.Null(b.fx_lian_obj);
        }
    }

    [Fact]
    public void A_level_power_bubble_recoloured_to_a_plain_colour_bursts_as_that_colour()
    {
        var (w, _, b) = Board("N");
        using (w)
        {
            b.ChangeTo("A", false);
            Assert.Equal(10, BurstPoints(w, b));
        }
    }
}
