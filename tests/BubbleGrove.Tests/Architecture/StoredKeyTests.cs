/*
 * Scans the game's sources line by line and fails with path, line number and match for string
 * literals outside StoredKeys.cs that begin with DB_.
 */
using System.Text.RegularExpressions;

namespace BubbleGrove.Tests.Architecture;

/// <summary>Stored names are written once, in the catalogue.</summary>
public partial class StoredKeyTests
{
    /// <summary>
    /// The opening quote is part of the pattern and the closing one is not, so a prefix joined to a
    /// number is caught while a bare identifier such as DB_x is not.
    /// </summary>
    [GeneratedRegex("\"DB_[A-Za-z0-9_]*")]
    private static partial Regex StoredName();

    [Fact]
    public void No_game_source_but_the_catalogue_spells_a_stored_name()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var game = Path.Combine(dir!.FullName, "src", "BubbleGrove.Game");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            // Build output lies under the project's own obj/ folder (a checkout's path may hold "obj" too).
            if (Path.GetRelativePath(game, file).StartsWith($"obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal) || Path.GetFileName(file) == "StoredKeys.cs") continue;
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var code = lines[i].TrimStart();
                // Only whole-line comments are passed over; a quoted name in a comment after code
                // still counts.
                if (code.StartsWith("//", StringComparison.Ordinal)) continue;
                if (StoredName().Match(code) is { Success: true } m) found.Add($"{Path.GetRelativePath(game, file)}:{i + 1}: {m.Value}");
            }
        }
        Assert.True(found.Count == 0, "stored names outside Data/StoredKeys.cs:\n" + string.Join("\n", found));
    }
}
