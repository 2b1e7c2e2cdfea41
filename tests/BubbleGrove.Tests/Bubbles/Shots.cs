using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

/// <summary>Places bubbles as if a shot had snapped there and hands them to the removal step.</summary>
internal static class Shots
{
    /// <summary>The test table plus a fragile kind, a kind that bursts when cut loose and the ice power.</summary>
    public const string Table = BoardWorld.BubbleTable + "F3,12,2,3,0,0,0,\nAD,13,15,0,0,0,1,\nN,24,42,12,0,0,0,\nM,23,41,11,0,0,0,\n";

    /// <summary>The board's key for a plain level key: the board rotates the five colours at start.</summary>
    public static string Plain(BubbleSpawner board, string key) =>
        key.Length == 1 && key[0] is >= 'A' and <= 'E' ? ((char)('A' + board.Rotate(key[0] - 'A' + 1) - 1)).ToString() : key;

    public static BubbleObj Place(BubbleSpawner board, string key, int row, int col)
    {
        key = Plain(board, key);
        var p = board.GetSquare(row, col).transform.position;
        var go = board.createBall(new Vector3(p.X, p.Y, -10));
        var b = go.GetComponent<BubbleObj>()!;
        b.InitData(new BUBBLEDATA(key, row, col, 0, 0), false, false);
        b.SetBubble(row, col);
        return b;
    }

    /// <summary>Snaps a bubble of <paramref name="key"/> into (row, col) and resolves the shot.</summary>
    public static BubbleObj Shoot(BubbleSpawner board, string key, int row, int col)
    {
        var b = Place(board, key, row, col);
        RemoveController.Instance!.CheckRemove(b.gameObject, "");
        return b;
    }

    public static IReadOnlyList<string> Sounds(BoardWorld w) => AudioService.Of(w.Host).RequestedSounds;

    /// <summary>Runs until nothing bursts, falls or waits to fall.</summary>
    public static void Settle(BoardWorld w, BubbleSpawner board, double timeout = 10)
    {
        var rc = RemoveController.Instance!;
        Assert.True(w.Host.RunUntil(() => board.RemoveParent.childCount == 0 && board.FallParent.childCount == 0 && !rc.isFallBubbleCheck && !rc.isFallBubble, timeout),
            "the board never settled: " + string.Join(" ", board.FallParent.Children.Select(t => $"({t.position.X:0.00},{t.position.Y:0.00})")) + $" remove={board.RemoveParent.childCount} check={rc.isFallBubbleCheck} fall={rc.isFallBubble}");
    }
}
