namespace BubbleGrove.Tests.Architecture;

/// <summary>
/// A class does one thing: no type in src/ is longer than 500 lines, counting all of its partial
/// files ("BubbleSpawner.Queue.cs" is a part of BubbleSpawner, as the one-type-per-file rule has
/// it). A type that must stay longer is listed with its reason; a listed type that has come under
/// the limit fails too, so the list never goes stale.
/// </summary>
public class ClassSizeTests
{
    /// <summary>Most lines a type may take, its partial files summed.</summary>
    public const int MaxLines = 500;

    private static readonly Dictionary<string, string> Listed = new(StringComparer.Ordinal)
    {
    };

    private static string FindSrc()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "src");
    }

    /// <summary>Lines per type: its files are the ones of one folder whose names start with the type's name.</summary>
    internal static Dictionary<string, int> TypeLines(string src)
    {
        var lines = new Dictionary<string, int>(StringComparer.Ordinal);
        var build = new[] { $"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", $"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}" };
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(src, file);
            if (build.Any(b => (Path.DirectorySeparatorChar + relative).Contains(b, StringComparison.Ordinal))) continue;
            var type = Path.Combine(Path.GetDirectoryName(relative)!, Path.GetFileName(file).Split('.')[0]).Replace('\\', '/');
            lines[type] = lines.GetValueOrDefault(type) + File.ReadLines(file).Count();
        }
        return lines;
    }

    [Fact]
    public void No_class_is_longer_than_500_lines_over_its_partial_files()
    {
        var lines = TypeLines(FindSrc());
        var over = lines.Where(t => t.Value > MaxLines && !Listed.ContainsKey(t.Key))
            .OrderByDescending(t => t.Value).Select(t => $"{t.Key}: {t.Value} lines").ToList();
        var stale = Listed.Keys.Where(k => lines.GetValueOrDefault(k) <= MaxLines)
            .Select(k => $"{k}: {lines.GetValueOrDefault(k)} lines, no longer over the limit").ToList();
        Assert.True(over.Count == 0 && stale.Count == 0,
            $"types over {MaxLines} lines (split them by responsibility):\n" + string.Join("\n", over.Concat(stale)));
    }

    [Fact]
    public void Partial_files_count_towards_their_type()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(Path.Combine(dir.Path, "Game", "Board"));
        Directory.CreateDirectory(Path.Combine(dir.Path, "Game", "obj"));
        File.WriteAllLines(Path.Combine(dir.Path, "Game", "Board", "Spawner.cs"), Enumerable.Repeat("x", 300));
        File.WriteAllLines(Path.Combine(dir.Path, "Game", "Board", "Spawner.Queue.cs"), Enumerable.Repeat("x", 250));
        File.WriteAllLines(Path.Combine(dir.Path, "Game", "Board", "SpawnerView.cs"), Enumerable.Repeat("x", 10));
        File.WriteAllLines(Path.Combine(dir.Path, "Game", "obj", "Spawner.g.cs"), Enumerable.Repeat("x", 900));
        var lines = TypeLines(dir.Path);
        Assert.Equal(new Dictionary<string, int> { ["Game/Board/Spawner"] = 550, ["Game/Board/SpawnerView"] = 10 }, lines);
    }

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("class-size-").FullName;

        public void Dispose() => Directory.Delete(Path, true);
    }
}
