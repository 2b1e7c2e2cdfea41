using System.Globalization;
using System.Text;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Words shown for a text key. Until the language table arrives every key the level screens use
/// has an English text here; the language system later plugs itself in through <see cref="Source"/>.
/// A text may hold "{0}", "{1}" ... (or the table's "LEVELID", the same as "{0}") for the
/// parameters and "&lt;BR&gt;" for a line break. A line whose parameter was not given is left
/// out, so "Great!\n+{0}" without a score shows "Great!". A key with no text shows nothing
/// (and is logged once): the player never sees a bare key.
/// </summary>
public static class GameText
{
    private static readonly HostSlot<Func<string, string?>?> source = new();
    private static readonly HostSlot<HashSet<string>?> reported = new();

    /// <summary>A language table consulted before the built-in English texts (null: English only).</summary>
    public static Func<string, string?>? Source
    {
        get => source.Value;
        set => source.Value = value;
    }

    /// <summary>The built-in English texts by key.</summary>
    public static IReadOnlyDictionary<string, string> English => english;

    private static readonly Dictionary<string, string> english = new()
    {
        // Level results
        ["TipWinUITitle"] = "Level Complete!",
        ["TipFailUITitle"] = "Level Failed",
        ["WinLevelText"] = "Level",
        ["WinLevelText1"] = "Level",
        ["WinScoreText"] = "Score",
        ["LoseLevelText1"] = "Score",
        ["LoseUILevelTitle"] = "Level {0}",
        ["LoseUILevelFailedText"] = "You ran out of shots!",
        ["LoseUILevelRestartText"] = "Retry",
        ["LoseUIBossTitle"] = "Garden Boss",

        // Continue offer
        ["BuyBubbleTtitle"] = "Out of Shots!",
        ["BuybubbleText1"] = "Keep going with 5 more shots!",
        ["BuybubbleText2"] = "+5",
        ["BuyBubbleRemark5"] = "So close! Don't give up now.",
        ["BuyBubbleFree"] = "Free",

        // Pause menu and leaving
        ["QuitUITitle"] = "Quit Level?",
        ["QuitUIRemark"] = "You will lose this attempt.",
        ["QuitUIQuitbtn"] = "Quit",
        ["QuitUIContinuebtn"] = "Continue",
        ["QuitUIRestart1"] = "Paused",
        ["QuitUIRestart2"] = "Restart",
        ["QuitGame1"] = "Do you really want to leave the game?",
        ["QuitUIMusic"] = "Music",
        ["QuitUISound"] = "Sound",

        // Level start
        ["ReadGoUI"] = "Ready? Go!<BR>Rescue {0} elves",

        // Heads-up display
        ["ComboText"] = "Combo",
        ["BubbleBuyTipText"] = "Only a few shots left!",
        ["KillBubble1"] = "Good!<BR>+{0}",
        ["KillBubble2"] = "Combo!<BR>+{0}",
        ["KillBubble3"] = "Great!<BR>+{0}",
        ["KillBubble4"] = "Excellent!<BR>+{0}",
        ["KillBubble5"] = "Amazing!<BR>+{0}",
        ["KillBubble6"] = "Fantastic!<BR>+{0}",
        ["KillBubble7"] = "Super!<BR>+{0}",
        ["KillBubble8"] = "Awesome!<BR>+{0}",
        ["KillBubble9"] = "Unbelievable!<BR>+{0}",
        ["KillBubble10"] = "Perfect!<BR>+{0}",

        // Shared
        ["VideoTitle"] = "Video",
        ["VideoCountdown"] = "Your reward arrives in {0}",
        ["PanelSoon"] = "Coming soon",
        ["CloseBtn"] = "Close",
    };

    /// <summary>The text of a key with its parameters filled in; "" when the key has no text.</summary>
    public static string Get(string key, params object?[] args)
    {
        var raw = Raw(key);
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
        var raw = Raw(key);
        return raw == null ? null : Fill(raw, []);
    }

    /// <summary>Whether a table knows the key.</summary>
    public static bool Has(string key) => Raw(key) != null;

    /// <summary>Makes screen layouts show the words of their text keys (once per game).</summary>
    public static void Install() => UiLayout.TextForKey = TryGet;

    private static string? Raw(string key) => Source?.Invoke(key) ?? english.GetValueOrDefault(key);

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
