using System.Text.RegularExpressions;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Architecture;

/// <summary>
/// Folders of the game depend one way: Data and Audio &lt;- Platform &lt;- Pay &lt;- Bubbles &lt;- Board
/// &lt;- Level &lt;- UI &lt;- Panels, Map and Rewards &lt;- Startup. A lower folder tells a higher one
/// through the level's context or an interface declared low (the panel stack; the board, its
/// camera and the loaded level as the bubbles see them). A reference
/// against the flow that has to stay is listed here with the reason; any other fails the test,
/// and so does a listed one that is gone. The source is read too: constants are copied into the
/// code that uses them, so only a using directive or a qualified name shows such a reference.
/// </summary>
public partial class LayeringTests
{
    private static readonly Dictionary<string, int> Rank = new()
    {
        ["Data"] = 0, ["Audio"] = 0,
        ["Platform"] = 1,
        ["Pay"] = 2,
        ["Bubbles"] = 3,
        ["Board"] = 4,
        ["Level"] = 5,
        ["UI"] = 6,
        ["Panels"] = 7, ["Rewards"] = 7, ["Map"] = 7,
        ["Startup"] = 8,
    };

    /// <summary>References against the flow that stay, "From -> To" by type, with the reason (none today).</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
    };

    private static readonly HashSet<(string from, string to)> Edges =
        FolderDependencies.Edges(typeof(Game.Bubbles.BubbleObj).Assembly.Location);

    private static string Short(string fullName) => fullName["BubbleGrove.Game.".Length..];

    [Fact]
    public void Every_folder_of_the_game_has_its_place_in_the_order()
    {
        var folders = Edges.SelectMany(e => new[] { e.from, e.to }).Select(FolderDependencies.Folder).Where(f => f.Length > 0).ToHashSet();
        Assert.DoesNotContain(folders, f => !Rank.ContainsKey(f));
    }

    [Fact]
    public void No_folder_reaches_a_higher_one_except_the_listed_references()
    {
        var back = Edges
            .Where(e => Rank.TryGetValue(FolderDependencies.Folder(e.from), out var a) && Rank.TryGetValue(FolderDependencies.Folder(e.to), out var b) && a < b)
            .Select(e => $"{Short(e.from)} -> {Short(e.to)}")
            .ToHashSet();
        var unlisted = back.Where(e => !Allowed.ContainsKey(e)).OrderBy(e => e).ToList();
        var gone = Allowed.Keys.Where(e => !back.Contains(e)).OrderBy(e => e).ToList();
        Assert.True(unlisted.Count == 0, "references against the folder order (announce on LevelContext instead):\n" + string.Join("\n", unlisted));
        Assert.True(gone.Count == 0, "listed references that no longer exist (take them off the list):\n" + string.Join("\n", gone));
    }

    // Folders that share a rank (Data and Audio; Panels, Map and Rewards) may use one another, but
    // not both ways: a pair that did would be one folder in two.
    [Fact]
    public void No_two_folders_depend_on_each_other()
    {
        var pairs = Edges
            .Select(e => (from: FolderDependencies.Folder(e.from), to: FolderDependencies.Folder(e.to)))
            .Where(p => p.from != p.to && Rank.ContainsKey(p.from) && Rank.ContainsKey(p.to))
            .ToHashSet();
        var both = pairs.Where(p => string.CompareOrdinal(p.from, p.to) < 0 && pairs.Contains((p.to, p.from)))
            .Select(p => $"{p.from} <-> {p.to}").OrderBy(s => s).ToList();
        Assert.True(both.Count == 0, "folders that depend on each other:\n" + string.Join("\n", both));
    }

    // "using BubbleGrove.Game.X;" or "BubbleGrove.Game.X." anywhere, or "X.Name" for the folders
    // whose names no member of the game shares.
    [GeneratedRegex(@"^\s*using\s+(?:static\s+)?BubbleGrove\.Game\.(\w+)\s*;|\bBubbleGrove\.Game\.(\w+)\.|(?<![\w.])(Startup|Panels|Rewards|UI)\.[A-Z]")]
    private static partial Regex FolderNamed();

    [Fact]
    public void No_source_file_names_a_higher_folder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var game = Path.Combine(dir!.FullName, "src", "BubbleGrove.Game");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(game, file);
            var folder = relative.Split(Path.DirectorySeparatorChar)[0];
            if (!Rank.TryGetValue(folder, out var own)) continue;
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var code = lines[i].TrimStart();
                if (code.StartsWith("//", StringComparison.Ordinal) || code.StartsWith("namespace", StringComparison.Ordinal)) continue;
                foreach (Match m in FolderNamed().Matches(code))
                {
                    var named = m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Success ? m.Groups[2].Value : m.Groups[3].Value;
                    if (Rank.TryGetValue(named, out var other) && other > own) found.Add($"{relative}:{i + 1}: {m.Value.Trim()}");
                }
            }
        }
        Assert.True(found.Count == 0, "source naming a higher folder (announce on LevelContext instead):\n" + string.Join("\n", found));
    }
}
