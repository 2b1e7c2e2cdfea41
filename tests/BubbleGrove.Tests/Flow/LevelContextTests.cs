using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Bubbles;

namespace BubbleGrove.Tests.Flow;

/// <summary>What the level scene's context announces over a won level, each once.</summary>
public class LevelContextTests
{
    [Fact]
    public void A_won_level_announces_its_bursts_freed_elf_win_and_end_show_once_each()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("AJ:0:0,A:0:1,B:0:6", goal: 1));
        var (board, _) = FlowWorld.Open(w, 1);
        var context = LevelContext.Current;
        var heard = new List<string>();
        context.BubbleBurst += _ => heard.Add("burst");
        context.ElfFreed += (_, code) => heard.Add("elf " + code);
        context.LevelWon += () => heard.Add("won");
        context.EndShowDone += () => heard.Add("end");
        Shots.Shoot(board, "A", 0, 2);
        FlowWorld.RunToWinScreen(w);
        Assert.True(w.Host.RunUntil(() => heard.Contains("end"), 15), string.Join(",", heard));
        w.Host.RunFor(1);

        // The shot's group of three bursts and frees the elf; the win then clears the rest of the board.
        // (The level flow hears of the freed elf before this test does and declares the win at once.)
        Assert.Equal(new[] { "burst", "burst", "burst", "won", "elf 100" }, heard.Take(5));
        Assert.Equal(new[] { "won", "elf 100", "end" }, heard.Where(h => h != "burst"));
        Assert.Equal("end", heard[^1]);
        Assert.True(PassLevel.bWin && context.Won);
    }
}
