using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The eleven languages: their column names in the language tables, their short codes (for the
/// command line), their numbers and the font family that shows them best.
/// </summary>
public static class LanguageNames
{
    /// <summary>Column name of each language number.</summary>
    public static readonly IReadOnlyList<string> Columns =
    [
        "Simplified_Chinese", "English", "French", "German", "Japanese", "Korean",
        "Spanish", "Portuguese", "Russian", "Thai", "Traditional_Chinese",
    ];

    /// <summary>Short code of each language number.</summary>
    public static readonly IReadOnlyList<string> Codes = ["zh-CN", "en", "fr", "de", "ja", "ko", "es", "pt", "ru", "th", "zh-TW"];

    /// <summary>The table of each language's name in itself ("LanguageNames"), which the font subsets also cover.</summary>
    public const string EndonymTable = "LanguageNames";

    /// <summary>Reads the table of names (if shipped) unless read already; a broken one raises its table fault.</summary>
    public static void LoadTable()
    {
        var dm = DataManager.Instance;
        if (dm.dDataLanguageNames.Count == 0 && GameHost.Current.Content.Exists("Data/" + EndonymTable))
            dm.dDataLanguageNames = dm.LoadData("Data/", EndonymTable, false, "");
    }

    /// <summary>A language's name in itself, as a chooser lists it (the column name when the table lacks it).</summary>
    public static string Endonym(int number)
    {
        var column = ColumnOf(number);
        LoadTable();
        var table = DataManager.Instance.dDataLanguageNames;
        return table.TryGetValue(column, out var row) && row.TryGetValue("Name", out var name) && name.Length > 0 ? name : column;
    }

    /// <summary>Font families under content/Font: the Latin and Cyrillic face and the faces of the other scripts.</summary>
    public const string LatinFont = "Font/NotoSans", SimplifiedFont = "Font/NotoSansSC", TraditionalFont = "Font/NotoSansTC",
        JapaneseFont = "Font/NotoSansJP", ThaiFont = "Font/NotoSansThai";

    /// <summary>Every font family the game ships, in the order missing characters are looked for.</summary>
    public static readonly IReadOnlyList<string> Fonts = [LatinFont, SimplifiedFont, TraditionalFont, JapaneseFont, ThaiFont];

    /// <summary>Number of a column name, or null when it is not one of the eleven.</summary>
    public static int? NumberOf(string? column)
    {
        for (var i = 0; i < Columns.Count; i++)
            if (Columns[i] == column) return i;
        return null;
    }

    /// <summary>Column name of a language number; English for a number out of range.</summary>
    public static string ColumnOf(int number) => number >= 0 && number < Columns.Count ? Columns[number] : "English";

    /// <summary>
    /// The column of a command-line language: a short code or a column name, in any case
    /// ("fr", "French", "zh-tw", "zh_TW"); null when it names none of the eleven.
    /// </summary>
    public static string? FromCode(string code)
    {
        var c = code.Trim().Replace('_', '-');
        for (var i = 0; i < Columns.Count; i++)
            if (string.Equals(Codes[i], c, StringComparison.OrdinalIgnoreCase) || string.Equals(Columns[i].Replace('_', '-'), c, StringComparison.OrdinalIgnoreCase))
                return Columns[i];
        return null;
    }

    /// <summary>
    /// The font family that shows a language best: Han characters take the forms of the
    /// language's own region, and Korean shares the Simplified Chinese face, which holds Hangul.
    /// </summary>
    public static string FontOf(int number) => number switch
    {
        0 or 5 => SimplifiedFont,
        4 => JapaneseFont,
        9 => ThaiFont,
        10 => TraditionalFont,
        _ => LatinFont,
    };
}
