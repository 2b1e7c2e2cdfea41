using System.Text.RegularExpressions;

namespace BubbleGrove.Tests.Architecture;

/// <summary>In the game layer every top-level type has its own file, named for it.</summary>
public partial class TypeFileTests
{
    [GeneratedRegex(@"^(?:public|internal) (?:sealed |static |abstract |partial |readonly |record )*(?:class|struct|record|enum|interface) (\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();

    [Fact]
    public void Each_file_of_the_game_holds_the_one_type_it_is_named_for()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var game = Path.Combine(dir!.FullName, "src", "BubbleGrove.Game");
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            // "GameUI.Flow.cs" is a part of GameUI.
            var named = Path.GetFileName(file).Split('.')[0];
            foreach (Match m in TopLevelType().Matches(File.ReadAllText(file)))
                if (m.Groups[1].Value != named) wrong.Add($"{Path.GetRelativePath(game, file)} holds {m.Groups[1].Value}");
        }
        Assert.True(wrong.Count == 0, "types in files named for something else:\n" + string.Join("\n", wrong));
    }
}
