using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Board;
using BubbleGrove.Tests.Bubbles;

namespace BubbleGrove.Tests.Flow;

/// <summary>Level scenes for the level flow: elf bubbles that count for the goal, a start scene to leave to.</summary>
internal static class FlowWorld
{
    /// <summary>The removal tests' table with the elf bubbles of colours A to E freeing elves.</summary>
    public static readonly string Table = Elves(Shots.Table);

    private static string Elves(string table)
    {
        foreach (var (k, t, img) in new[] { ("AJ", 1, 21), ("BJ", 2, 22), ("CJ", 3, 23), ("DJ", 4, 24), ("EJ", 5, 25) })
            table = table.Replace($"{k},{t},{img},0,0,0,0,", $"{k},{t},{img},100,1,0,1,", StringComparison.Ordinal);
        return table;
    }

    /// <summary>A test world whose start screen is an empty scene.</summary>
    public static BoardWorld Make(int seed = 1)
    {
        var w = new BoardWorld(seed, Table);
        w.Host.Scenes.Register("MapScene", scene => new GameObject("MapStandIn").SetActive(true));
        return w;
    }

    /// <summary>Level text with a goal of <paramref name="goal"/> units of kind <paramref name="type"/>.</summary>
    public static string Level(string cells, int goal, int shots = 20, int type = 1) =>
        BoardWorld.Level(cells, shots: shots).Replace("\"LevelType\":{\"Type\":1,\"Number\":3}", $"\"LevelType\":{{\"Type\":{type},\"Number\":{goal}}}", StringComparison.Ordinal);

    /// <summary>Opens a level, runs until it can be played and returns its board and flow.</summary>
    public static (BubbleSpawner board, PassLevel level) Open(BoardWorld w, int n)
    {
        var board = w.OpenReady(n);
        Assert.True(w.Host.RunUntil(() => PassLevel.bGameStart, 5));
        return (board, PassLevel.action!);
    }

    /// <summary>Runs until the win screen has been asked to show.</summary>
    public static void RunToWinScreen(BoardWorld w, double timeout = 15) =>
        Assert.True(w.Host.RunUntil(() => WinPanmove.action is { bShown: true }, timeout), "the win screen never showed");
}
