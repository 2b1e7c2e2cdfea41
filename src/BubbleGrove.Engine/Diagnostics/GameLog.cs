using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Diagnostics;

/// <summary>The log of one host: to an optional file, an in-memory list of recent lines and (all but info lines) the console.</summary>
public sealed class GameLog : IDisposable
{
    private readonly bool toConsole;
    private readonly List<string> lines = new();
    private StreamWriter? file;

    internal GameLog(bool toConsole) => this.toConsole = toConsole;

    /// <summary>Lines logged so far (the last 2,000).</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Also writes every line to a file (appending).</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (IOException e)
        {
            Write(LogLevel.Warning, $"Log file '{path}' could not be opened: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Write(LogLevel.Warning, $"Log file '{path}' could not be opened: {e.Message}");
        }
    }

    /// <summary>Writes one line.</summary>
    public void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        lock (lines)
        {
            if (lines.Count >= 2000) lines.RemoveRange(0, 1000);
            lines.Add(line);
        }
        if (level != LogLevel.Info) ToConsole(level == LogLevel.Error, line);
        if (file == null) return;
        try
        {
            file.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} {line}");
        }
        catch (IOException e)
        {
            // A full disk must not stop the game: the line is dropped and the first loss said once.
            DroppedLines++;
            if (DroppedLines == 1) ToConsole(true, $"[warn] The log file cannot be written ({e.Message}); log lines are dropped from now on.");
        }
    }

    /// <summary>
    /// An error with its exception: one line (what failed, the exception's type and the first line
    /// of its message) everywhere, and the whole exception with its stack trace in the log file.
    /// </summary>
    public void WriteException(string what, Exception e)
    {
        Write(LogLevel.Error, $"{what}: {OneLine(e)} (the stack trace is in the log file)");
        WriteToFile(e.ToString());
    }

    /// <summary>An exception's type and the first line of its message.</summary>
    public static string OneLine(Exception e)
    {
        var message = e.Message;
        var cut = message.IndexOfAny(['\r', '\n']);
        if (cut >= 0) message = message[..cut];
        return e.GetType().Name + ": " + message;
    }

    /// <summary>Writes a long text (a stack trace) to the log file only; the console keeps to one-line messages.</summary>
    public void WriteToFile(string text)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(text);
        }
        catch (IOException)
        {
            DroppedLines++;
        }
    }

    /// <summary>Lines the log file could not take (a full disk, say).</summary>
    public int DroppedLines { get; private set; }

    private void ToConsole(bool error, string line)
    {
        if (!toConsole) return;
        try
        {
            if (error) Console.Error.WriteLine(line);
            else Console.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed console is no reason to stop either.
        }
    }

    public void Dispose()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The last buffered line had nowhere to go; it was counted when written.
        }
        file = null;
    }
}
