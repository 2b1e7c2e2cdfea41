using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// After every shot: chains hold only while they are connected, through chained bubbles, to a
/// bubble with a lock; every other chain breaks (its bubble stays).
/// </summary>
public sealed class ChainCheck : Component
{
    /// <summary>Starts the check; it runs once the shot's power effects have had their time.</summary>
    public void FindSuo(float skillRemoveTime)
    {
        // The check looks at the whole board, so one pending check, due after the latest shot,
        // stands for every shot before it.
        if (pending is { IsDone: false }) StopCoroutine(pending);
        pending = StartCoroutine(Run(skillRemoveTime + 0.1f));
    }

    private Coroutine? pending;

    private IEnumerator Run(float wait)
    {
        yield return Wait.Seconds(wait);
        BreakLooseChains();
    }

    /// <summary>Breaks every chain not connected to a lock; returns how many broke.</summary>
    public static int BreakLooseChains()
    {
        var board = BubbleBoard.Current;
        if (board == null) return 0;
        var held = new List<BubbleObj>();
        var seen = new HashSet<BubbleObj>();
        for (var c = 0; c < BoardGeometry.Cols; c++)
            for (var r = 0; r < BoardGeometry.Rows; r++)
                if (BoardGeometry.IsValidPos(r, c) && board.BubbleAt(r, c) is { isRemove: false, fx_suo_obj: not null } b && seen.Add(b)) held.Add(b);
        for (var i = 0; i < held.Count; i++)
            foreach (var v in BoardGeometry.GetAround(held[i].mBubbleData.row, held[i].mBubbleData.col))
                if (board.BubbleAt((int)v.X, (int)v.Y) is { isRemove: false, fx_lian_obj: not null } n && seen.Add(n)) held.Add(n);
        var broken = 0;
        for (var c = 0; c < BoardGeometry.Cols; c++)
            for (var r = 0; r < BoardGeometry.Rows; r++)
            {
                if (!BoardGeometry.IsValidPos(r, c) || board.BubbleAt(r, c) is not { fx_lian_obj: not null } b || seen.Contains(b)) continue;
                b.RemoveBubble(false, 0, false, true);
                broken++;
            }
        return broken;
    }
}
