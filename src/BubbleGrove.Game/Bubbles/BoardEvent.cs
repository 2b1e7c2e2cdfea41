using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// One change on the board (<see cref="BoardCells.Changed"/>): what changed about which bubble,
/// and the cell it concerns: the cell entered or left, otherwise the cell the bubble holds
/// (row and column -1 when it holds none).
/// </summary>
public readonly record struct BoardEvent(BubbleObj Bubble, BoardChange What, int Row, int Col);
