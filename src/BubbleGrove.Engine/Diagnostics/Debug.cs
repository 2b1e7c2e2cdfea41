using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Diagnostics;

/// <summary>Unity-style log calls that go to the current host's log.</summary>
public static class Debug
{
    /// <summary>An information line.</summary>
    public static void Log(string message) => Sink(LogLevel.Info, message);

    /// <summary>A warning line.</summary>
    public static void LogWarning(string message) => Sink(LogLevel.Warning, message);

    /// <summary>An error line.</summary>
    public static void LogError(string message) => Sink(LogLevel.Error, message);

    /// <summary>An exception: one line, its stack in the log file.</summary>
    public static void LogException(Exception e) => LogException("An error", e);

    /// <summary>What failed and its exception: one line, the stack in the log file.</summary>
    public static void LogException(string what, Exception e)
    {
        var host = GameHost.CurrentOrNull;
        if (host != null) host.Log.WriteException(what, e);
        else Console.Error.WriteLine(what + ": " + GameLog.OneLine(e));
    }

    private static void Sink(LogLevel level, string message)
    {
        var host = GameHost.CurrentOrNull;
        if (host != null) host.Log.Write(level, message);
        else Console.Error.WriteLine(message);
    }
}
