using System.Text.RegularExpressions;

namespace BubbleGrove.Tests.Architecture;

/// <summary>
/// Every public top-level type has its own file, named for it ("UserManager.Lives.cs" is a part of
/// UserManager); in the game layer internal types follow the same rule.
/// </summary>
public partial class TypeFileTests
{
    [GeneratedRegex(@"^(public|internal|file)? ?(?:(?:sealed|static|abstract|partial|readonly|record|unsafe|ref) )*(?:class|struct|record|enum|interface|delegate [^(]*?) (\w+)(?=[\s<({:;]|$)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();

    [GeneratedRegex(@"^namespace [\w.]+\s*\{", RegexOptions.Multiline)]
    private static partial Regex BlockNamespace();

    private static readonly string Src = FindSrc();

    private static string FindSrc()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "src");
    }

    /// <summary>Each file's top-level types: its name, the type's name and whether it is public.</summary>
    private static IEnumerable<(string File, string Named, string Type, bool Public)> Declarations(string root)
    {
        var skip = new[] { $"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", $"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}" };
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Build output lies under the project's own obj/ and bin/ folders.
            var relative = Path.DirectorySeparatorChar + Path.GetRelativePath(root, file);
            if (skip.Any(s => relative.Contains(s, StringComparison.Ordinal))) continue;
            var named = Path.GetFileName(file).Split('.')[0];
            var text = File.ReadAllText(file);
            // Types inside a block namespace are indented, out of this check's sight.
            if (BlockNamespace().IsMatch(text)) yield return (Path.GetRelativePath(Src, file), named, "a block namespace", true);
            foreach (Match m in TopLevelType().Matches(text))
                yield return (Path.GetRelativePath(Src, file), named, m.Groups[2].Value, m.Groups[1].Value == "public");
        }
    }

    [Fact]
    public void Each_public_type_has_a_file_of_its_own_named_for_it()
    {
        var wrong = new List<string>();
        foreach (var group in Declarations(Src).Where(d => d.Public).GroupBy(d => d.File))
        {
            foreach (var d in group)
                if (d.Type != d.Named) wrong.Add($"{d.File} holds {d.Type}");
            if (group.Count() > 1) wrong.Add($"{group.Key} holds {group.Count()} public types");
        }
        Assert.True(wrong.Count == 0, "public types in files named for something else:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void Each_file_of_the_game_holds_the_one_type_it_is_named_for()
    {
        var wrong = Declarations(Path.Combine(Src, "BubbleGrove.Game"))
            .Where(d => d.Type != d.Named)
            .Select(d => $"{d.File} holds {d.Type}")
            .ToList();
        Assert.True(wrong.Count == 0, "types in files named for something else:\n" + string.Join("\n", wrong));
    }
}
