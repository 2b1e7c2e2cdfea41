using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>Where a traced shot ends: the cell it settles in and the bubble it was aimed at.</summary>
public struct ShotPath
{
    /// <summary>A cell to settle in was found.</summary>
    public bool Lands;

    /// <summary>The trace ended on a bubble or above the top row (not by running out of steps or past the short-line limit).</summary>
    public bool Ended;

    /// <summary>The cell the bubble will occupy.</summary>
    public int row, col;

    /// <summary>The cell of the bubble it was aimed at; both -1 when it attaches to the top row without touching one.</summary>
    public int _row, _col;

    /// <summary>The step number (from 0) the trace ended on, or the number of steps taken when it ran out.</summary>
    public int Steps;

    /// <summary>Mirrored path point of the step before the last.</summary>
    public Vector3 oldmovepos;
}
