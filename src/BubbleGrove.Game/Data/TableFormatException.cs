namespace BubbleGrove.Game.Data;

/// <summary>A static data table whose text breaks the table layout; names the file and the line.</summary>
public sealed class TableFormatException(string file, int line, string problem)
    : FormatException($"Table '{file}', line {line}: {problem}")
{
    /// <summary>The resource path or address of the table.</summary>
    public string FileName { get; } = file;

    /// <summary>The line of the file, counted from 1 as editors show it.</summary>
    public int Line { get; } = line;
}
