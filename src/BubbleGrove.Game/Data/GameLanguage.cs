using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>The current language: its column in the language tables, its number and its font family. Each host keeps its own.</summary>
public static class GameLanguage
{
    private static readonly HostSlot<string> column = new("English");
    private static readonly HostSlot<int> number = new(0);
    private static readonly HostSlot<string> font = new(LanguageNames.LatinFont);

    /// <summary>Column name of the current language in the language tables.</summary>
    public static string Column { get => column.Value; set => column.Value = value; }

    /// <summary>Number of the current language (its index in <see cref="LanguageNames.Columns"/>).</summary>
    public static int Number { get => number.Value; set => number.Value = value; }

    /// <summary>The font family of the current language.</summary>
    public static string Font { get => font.Value; set => font.Value = value; }
}
