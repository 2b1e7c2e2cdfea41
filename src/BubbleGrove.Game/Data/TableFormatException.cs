namespace BubbleGrove.Game.Data;

/// <summary>A static data table whose text breaks the table layout; names the file and the line (line 0: the file as a whole).</summary>
public sealed class TableFormatException(string file, int line, string problem)
    : FormatException(line > 0 ? $"Table '{file}', line {line}: {problem}" : $"Table '{file}': {problem}")
{
    /// <summary>The resource path or address of the table.</summary>
    public string FileName { get; } = file;

    /// <summary>The line of the file, counted from 1 as editors show it; 0 when the fault is the file as a whole.</summary>
    public int Line { get; } = line;
}
