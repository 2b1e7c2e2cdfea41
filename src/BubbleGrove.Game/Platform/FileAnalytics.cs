using System.Globalization;
using System.Text;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// Analytics kept on the player's own machine: one line per event in "analytics.log" in the data
/// folder (time, name, parameter, value, tab-separated). At 1 MB the file moves to
/// "analytics.1.log" (replacing the one before) and a new one starts. Nothing leaves the machine.
/// </summary>
public sealed class FileAnalytics(string folder, IClock clock) : IAnalytics
{
    /// <summary>The file's name and the size at which it is rotated.</summary>
    public const string FileName = "analytics.log", OldFileName = "analytics.1.log";
    public const long RotateBytes = 1024 * 1024;

    public string FilePath => Path.Combine(folder, FileName);

    private static readonly UTF8Encoding NoMark = new(false);

    private bool ready;

    public bool Initialise()
    {
        try
        {
            Directory.CreateDirectory(folder);
            ready = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Analytics file not writable (" + e.Message + "); events are dropped.");
            ready = false;
        }
        return ready;
    }

    public void LogEvent(string name, string parameter, int value)
    {
        if (!ready) return;
        var line = clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) + "\t" + Clean(name) + "\t" + Clean(parameter) + "\t"
            + value.ToString(CultureInfo.InvariantCulture) + "\n";
        try
        {
            var info = new FileInfo(FilePath);
            if (info.Exists && info.Length + Encoding.UTF8.GetByteCount(line) > RotateBytes)
                File.Move(FilePath, Path.Combine(folder, OldFileName), overwrite: true);
            File.AppendAllText(FilePath, line, NoMark);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only folder loses the event, never the game.
            Debug.LogWarning("Analytics event not written: " + e.Message);
        }
    }

    // One event a line: a tab or line break inside a name would split it.
    private static string Clean(string s) => s.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
}
