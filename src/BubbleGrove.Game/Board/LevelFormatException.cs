namespace BubbleGrove.Game.Board;

/// <summary>A level file that cannot be read, with the member at fault.</summary>
public sealed class LevelFormatException(string message) : Exception(message);
