using System.Text.RegularExpressions;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.RaylibHost;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Content;

/// <summary>The shipped language tables against the keys the game asks for.</summary>
public class LanguageTableTests
{
    private static string Root => BubbleGrove.Engine.Content.ContentStore.FindDefaultRoot();
    private static string Repo => Path.GetDirectoryName(Root)!;

    // A call of the text lookups; the literals of its first argument are keys (or, followed by
    // "+", the start of keys made at run time), as in Get(price == null ? "OfferUnavailable" : "BuySkillRemark" + b).
    private static readonly Regex Lookup = new(@"(?:GameText\.(?:Get|GetLogin|TryGet|Has)|SetLanguageFont|LanguageText)\(", RegexOptions.Compiled);
    private static readonly Regex Literal = new(@"""((?:[^""\\]|\\.)*)""(\s*\+)?", RegexOptions.Compiled);
    private static readonly Regex LayoutKey = new(@"""key""\s*:\s*""([^""]+)""", RegexOptions.Compiled);

    // The first argument of the call opening at `start`: up to the first comma or closing bracket at its own depth.
    private static string FirstArgument(string code, int start)
    {
        var depth = 0;
        var inString = false;
        for (var i = start; i < code.Length; i++)
        {
            var c = code[i];
            if (inString)
            {
                if (c == '\\') i++;
                else if (c == '"') inString = false;
                continue;
            }
            if (c == '"') inString = true;
            else if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}' && depth-- == 0 || c == ',' && depth == 0) return code[start..i];
        }
        return code[start..];
    }

    private static (HashSet<string> keys, HashSet<string> prefixes) KeysInUse()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var prefixes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repo, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output lies under each project's own obj/ folder (a checkout's path may hold "obj" too).
            if (Path.GetRelativePath(Path.Combine(Repo, "src"), file).Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            var code = File.ReadAllText(file);
            foreach (Match call in Lookup.Matches(code))
                foreach (Match m in Literal.Matches(FirstArgument(code, call.Index + call.Length)))
                    (m.Groups[2].Success ? prefixes : keys).Add(m.Groups[1].Value);
        }
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "Prefabs"), "*.json", SearchOption.AllDirectories))
            foreach (Match m in LayoutKey.Matches(File.ReadAllText(file)))
                keys.Add(m.Groups[1].Value);
        // Keys named by data rather than code: placeholder and screen card titles, the item table.
        foreach (var kind in Enum.GetValues<UIPanelType>())
            if (PlaceholderPanel.TitleKey(kind) is { } k) keys.Add(k);
        foreach (var kind in Enum.GetValues<EnumUIType>())
        {
            var (title, remark, _) = ScreenContent.CardOf(kind);
            keys.Add(title);
            keys.Add(remark);
        }
        foreach (var row in Table("BuyDaojuRemark").Values)
            foreach (var column in new[] { "name", "remark" })
                if (row.GetValueOrDefault(column) is { Length: > 0 } k) keys.Add(k);
        keys.Remove("");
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
        Assert.Contains("OfferUnavailable", keys);
        Assert.Contains("KillBubble", prefixes);
        Assert.Contains("BuySkillRemark", prefixes);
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

    // Every character of a language's texts must be in Noto Sans or the language's own face, in
    // both weights; otherwise the player sees an empty box or another region's forms.
    private static List<string> Uncovered(Dictionary<string, Dictionary<string, string>> table)
    {
        var missing = new List<string>();
        foreach (var weight in new[] { "Regular", "Bold" })
        {
            var faces = new Dictionary<string, FontFace>();
            FontFace Open(string family) => faces.TryGetValue(family, out var f) ? f
                : faces[family] = FontFace.Open(Directory.EnumerateFiles(Path.Combine(Root, "Font"), Path.GetFileName(family) + "-" + weight + ".*").Single())!;
            try
            {
                for (var n = 0; n < LanguageNames.Columns.Count; n++)
                {
                    var own = new[] { Open(LanguageNames.LatinFont), Open(LanguageNames.FontOf(n)) };
                    foreach (var (key, row) in table)
                        foreach (var rune in row.GetValueOrDefault(LanguageNames.Columns[n], "").EnumerateRunes())
                            if (rune.Value >= 0x20 && !Invisible(rune.Value) && !own.Any(f => f.Has(rune.Value)))
                                missing.Add($"{key}/{LanguageNames.Columns[n]}/{weight}: U+{rune.Value:X4} '{rune}'");
                }
            }
            finally
            {
                foreach (var f in faces.Values) f.Dispose();
            }
        }
        return missing;
    }

    // Zero-width spaces and joiners draw nothing whatever the font.
    private static bool Invisible(int c) => c is 0x200B or 0x200C or 0x200D or 0x2060 or 0xFEFF;

    [Theory]
    [InlineData("Language")]
    [InlineData("LanguageLogin")]
    public void Every_character_of_the_tables_is_in_a_shipped_font(string name)
    {
        var missing = Uncovered(Table(name));
        Assert.True(missing.Count == 0,
            "Characters no shipped font has (run: dotnet run --project tools/FontGen):\n" + string.Join("\n", missing.Take(20)));
    }

    [Fact]
    public void Every_language_name_is_in_its_own_languages_fonts()
    {
        // Each name goes into the column of its own language only.
        var names = Table(LanguageNames.EndonymTable).Where(r => r.Key.Length > 0).ToList();
        Assert.Equal(LanguageNames.Columns.Order(), names.Select(r => r.Key).Order());
        var rows = names.ToDictionary(r => r.Key, r => new Dictionary<string, string> { [r.Key] = r.Value["Name"] });
        var missing = Uncovered(rows);
        Assert.True(missing.Count == 0, "run: dotnet run --project tools/FontGen\n" + string.Join("\n", missing));
    }

    [Fact]
    public void A_character_no_shipped_font_has_is_found()
    {
        var row = LanguageNames.Columns.ToDictionary(c => c, c => "OK");
        row["Japanese"] = "雪だるま☃";
        row["Thai"] = "ไทย";
        var found = Uncovered(new() { ["Snow"] = row });
        // The snowman is in no face, and the Japanese subset lacks 雪, which no Japanese text uses.
        Assert.Contains("Snow/Japanese/Bold: U+2603 '☃'", found);
        Assert.Contains(found, f => f.StartsWith("Snow/Japanese/Regular: U+96EA", StringComparison.Ordinal));
        Assert.DoesNotContain(found, f => f.StartsWith("Snow/Thai", StringComparison.Ordinal));
    }
}
