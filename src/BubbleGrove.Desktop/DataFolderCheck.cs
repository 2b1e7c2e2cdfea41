namespace BubbleGrove.Desktop;

/// <summary>Checks that a data folder asked for on the command line can hold the player data.</summary>
internal static class DataFolderCheck
{
    /// <summary>Null when the folder exists (or could be made) and takes a new file, else why not in words.</summary>
    public static string? WhyUnusable(string folder)
    {
        if (File.Exists(folder)) return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be created (" + e.Message + ")";
        }
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            // An empty file: a full disk still passes, and the game then plays from memory with a notice.
            using (File.Create(probe)) { }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "nothing can be written in it (" + e.Message + ")";
        }
    }
}
