using System.Text.RegularExpressions;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Content;

/// <summary>The shipped language tables against the keys the game asks for.</summary>
public class LanguageTableTests
{
    private static string Root => BubbleGrove.Engine.Content.ContentStore.FindDefaultRoot();
    private static string Repo => Path.GetDirectoryName(Root)!;

    // A key handed as a literal to the text lookups; a literal followed by "+" is the start of keys made at run time.
    private static readonly Regex CodeKey = new(
        @"(?:GameText\.(?:Get|GetLogin|TryGet|Has)|SetLanguageFont|LanguageText)\(\s*""([^""]+)""\s*(\+)?", RegexOptions.Compiled);
    private static readonly Regex LayoutKey = new(@"""key""\s*:\s*""([^""]+)""", RegexOptions.Compiled);

    private static (HashSet<string> keys, HashSet<string> prefixes) KeysInUse()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var prefixes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repo, "src"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in CodeKey.Matches(File.ReadAllText(file)))
                (m.Groups[2].Success ? prefixes : keys).Add(m.Groups[1].Value);
        }
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "Prefabs"), "*.json", SearchOption.AllDirectories))
            foreach (Match m in LayoutKey.Matches(File.ReadAllText(file)))
                keys.Add(m.Groups[1].Value);
        foreach (var kind in Enum.GetValues<UIPanelType>())
            if (PlaceholderPanel.TitleKey(kind) is { } k) keys.Add(k);
        return (keys, prefixes);
    }

    private static Dictionary<string, Dictionary<string, string>> Table(string name)
    {
        using var host = new HeadlessHost();
        return DataManager.Instance.LoadData("Data/", name, false, "");
    }

    [Fact]
    public void Every_key_the_game_asks_for_has_a_row()
    {
        var (keys, prefixes) = KeysInUse();
        var rows = Table("Language").Keys.Concat(Table("LanguageLogin").Keys).ToHashSet();

        Assert.Contains("Login_Play", keys);
        Assert.Contains("KillBubble", prefixes);
        Assert.Empty(keys.Where(k => !rows.Contains(k)).Order());
        Assert.Empty(prefixes.Where(p => !rows.Any(r => r.StartsWith(p, StringComparison.Ordinal))).Order());
    }

    [Theory]
    [InlineData("Language")]
    [InlineData("LanguageLogin")]
    public void Every_row_has_a_text_in_every_language(string name)
    {
        // The empty key is the end of the file's last line.
        var gaps = Table(name).Where(row => row.Key.Length > 0)
            .SelectMany(row => LanguageNames.Columns.Where(c => string.IsNullOrWhiteSpace(row.Value.GetValueOrDefault(c))).Select(c => row.Key + "/" + c))
            .ToList();
        Assert.Empty(gaps);
    }
}
