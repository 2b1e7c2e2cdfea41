namespace BubbleGrove.Game.Startup;

/// <summary>
/// The language name a device language maps to on a first start. The system locale is a POSIX
/// name ("fr_FR.UTF-8", "zh_TW", "pt-BR"); a locale that names no language ("C", "POSIX", empty)
/// counts as English. Languages the game does not ship map to their short names, which count
/// as English.
/// </summary>
public static class DeviceLanguage
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        ["en"] = "English", ["fr"] = "French", ["de"] = "German", ["ja"] = "Japanese", ["ko"] = "Korean",
        // Shipped languages: each device language shows its own texts.
        ["es"] = "Spanish", ["pt"] = "Portuguese", ["ru"] = "Russian", ["th"] = "Thai",
        ["af"] = "af", ["ar"] = "ar", ["eu"] = "eu", ["be"] = "be", ["bg"] = "bg", ["ca"] = "ca", ["cs"] = "cs",
        ["da"] = "da", ["nl"] = "nl", ["et"] = "et", ["fo"] = "fo", ["fi"] = "fu", ["el"] = "el", ["he"] = "he",
        ["iw"] = "he", ["hu"] = "hu", ["is"] = "is", ["id"] = "id", ["in"] = "id", ["it"] = "it", ["lv"] = "lv",
        ["lt"] = "lt", ["nn"] = "nn", ["nb"] = "nn", ["no"] = "nn", ["pl"] = "pl", ["ro"] = "ro", ["sr"] = "sr",
        ["hr"] = "sr", ["bs"] = "sr", ["sh"] = "sr", ["sk"] = "sk", ["sl"] = "sl", ["sv"] = "sv", ["tr"] = "tr",
        ["uk"] = "uk", ["vi"] = "vi",
    };

    /// <summary>The system locale of the desktop: LC_ALL, else LC_MESSAGES, else LANG (the first one set).</summary>
    public static string? FromEnvironment(EnvironmentVariable variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (variable(name) is { Length: > 0 } value) return value;
        return null;
    }

    /// <summary>The name passed to the language choice for a locale.</summary>
    public static string NameFor(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return "English";
        var l = locale.Trim();
        var cut = l.IndexOfAny(['.', '@']);
        if (cut >= 0) l = l[..cut];
        var parts = l.Replace('-', '_').Split('_');
        var lang = parts[0].ToLowerInvariant();
        if (lang == "zh") return IsTraditional(parts) ? "Traditional_Chinese" : "Simplified_Chinese";
        return Names.GetValueOrDefault(lang, "English");
    }

    // Taiwan, Hong Kong and Macau write Traditional Chinese, as does any locale that names the script.
    private static bool IsTraditional(string[] parts)
    {
        foreach (var p in parts.Skip(1))
            if (p.ToUpperInvariant() is "TW" or "HK" or "MO" or "HANT") return true;
        return false;
    }
}
