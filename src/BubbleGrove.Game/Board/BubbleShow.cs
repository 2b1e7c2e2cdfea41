namespace BubbleGrove.Game.Board;

/// <summary>A spawn-list colour present on the board, with its weight.</summary>
public sealed record BubbleShow(string key, bool show, int P);
