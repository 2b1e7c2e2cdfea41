using System.Globalization;
using System.Text;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Data;

/// <summary>
/// Words shown for a text key: the cell of the key's row in the "Language" table (or the start
/// screen's "LanguageLogin") under the current language's column. A text may hold "{0}", "{1}"
/// ... (or "LEVELID", the same as "{0}") for the parameters and "&lt;BR&gt;" for a line break;
/// a line whose parameter was not given is left out, so "Great!\n+{0}" without a score shows
/// "Great!". A key no table knows shows nothing (and is logged once): the player never sees a
/// bare key.
/// </summary>
public static class GameText
{
    private static readonly HostSlot<HashSet<string>?> reported = new();

    /// <summary>The text of a key with its parameters filled in; "" when the key has no text.</summary>
    public static string Get(string key, params object?[] args)
    {
        var raw = Raw(key, false);
        if (raw == null)
        {
            Report(key);
            return "";
        }
        return Fill(raw, args);
    }

    /// <summary>The text of a key of the start screen's table (then the main table), parameters filled in.</summary>
    public static string GetLogin(string key, params object?[] args)
    {
        var raw = Raw(key, true);
        if (raw == null)
        {
            Report(key);
            return "";
        }
        return Fill(raw, args);
    }

    /// <summary>The text of a key without parameters, or null when no table knows it (the layout hook).</summary>
    public static string? TryGet(string key)
    {
        var raw = Raw(key, false);
        return raw == null ? null : Fill(raw, []);
    }

    /// <summary>Whether a table knows the key.</summary>
    public static bool Has(string key) => Raw(key, false) != null;

    /// <summary>Shows every text that carries a key (those of screen layouts) again in the current language.</summary>
    public static void RefreshKeyedTexts()
    {
        var scenes = GameHost.Current.Scenes;
        foreach (var root in scenes.ActiveScene.Roots.Concat(scenes.Persistent.Roots))
            foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
                if (text.key != null && TryGet(text.key) is { } words) text.text = words;
    }

    /// <summary>Makes screen layouts show the words of their text keys (once per game).</summary>
    public static void Install() => UiLayout.TextForKey = TryGet;

    /// <summary>
    /// The cell of a key in the current language. A language name that is not a column of the
    /// table (a device language such as "it" between its choice and the font load) reads the
    /// column of the current language number, then English.
    /// </summary>
    private static string? Raw(string key, bool loginFirst)
    {
        var dm = DataManager.Instance;
        EnsureLoaded(dm);
        var first = loginFirst ? dm.dLoginDataLanguage : dm.dDataLanguage;
        var second = loginFirst ? dm.dDataLanguage : dm.dLoginDataLanguage;
        if (!first.TryGetValue(key, out var row) && !second.TryGetValue(key, out row)) return null;
        if (row.TryGetValue(GameLanguage.Column, out var s)) return s;
        if (row.TryGetValue(LanguageNames.ColumnOf(GameLanguage.Number), out s)) return s;
        return row.GetValueOrDefault("English");
    }

    // Texts asked for before the start-up loaded the tables (a tool, a test of one screen) read them now.
    private static void EnsureLoaded(DataManager dm)
    {
        var content = GameHost.Current.Content;
        if (dm.dDataLanguage.Count == 0 && content.Exists("Data/Language")) dm.dDataLanguage = dm.LoadData("Data/", "Language", false, "");
        if (dm.dLoginDataLanguage.Count == 0 && content.Exists("Data/LanguageLogin")) dm.dLoginDataLanguage = dm.LoadData("Data/", "LanguageLogin", false, "");
    }

    private static void Report(string key)
    {
        var seen = reported.Value ??= new HashSet<string>();
        if (seen.Add(key)) Debug.LogWarning("No text for the key \"" + key + "\".");
    }

    /// <summary>Fills the parameters in; lines whose parameter is missing are dropped.</summary>
    public static string Fill(string raw, object?[] args)
    {
        var s = raw.Replace("<BR>", "\n").Replace("LEVELID", "{0}");
        if (s.Contains('|')) s = s.Replace('|', ',');
        var lines = s.Split('\n');
        var kept = new List<string>(lines.Length);
        foreach (var line in lines)
        {
            var filled = FillLine(line, args, out var missing);
            if (!missing) kept.Add(filled);
        }
        // A text made only of missing parameters still shows its words.
        if (kept.Count == 0) kept.Add(FillLine(s, args, out _).Trim());
        return string.Join("\n", kept);
    }

    private static string FillLine(string line, object?[] args, out bool missing)
    {
        missing = false;
        var sb = new StringBuilder(line.Length + 8);
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '{')
            {
                var close = line.IndexOf('}', i + 1);
                if (close > i + 1 && int.TryParse(line.AsSpan(i + 1, close - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                {
                    if (n < args.Length && args[n] != null) sb.Append(Convert.ToString(args[n], CultureInfo.InvariantCulture));
                    else missing = true;
                    i = close;
                    continue;
                }
            }
            sb.Append(line[i]);
        }
        return sb.ToString();
    }
}
