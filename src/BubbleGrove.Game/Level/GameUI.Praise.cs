using System.Globalization;

namespace BubbleGrove.Game.Level;

public sealed partial class GameUI
{
    /// <summary>
    /// The words of praise text <paramref name="iType"/>: the language text "KillBubble" followed by
    /// the type, with the points filled in when there are any.
    /// </summary>
    public static string PraiseWords(int iType, int score)
    {
        var key = "KillBubble" + iType.ToString(CultureInfo.InvariantCulture);
        var words = UiLayoutText(key) ?? DefaultPraise(iType);
        var points = score.ToString(CultureInfo.InvariantCulture);
        if (words.Contains("{0}", StringComparison.Ordinal)) return words.Replace("{0}", score != 0 ? points : "", StringComparison.Ordinal).TrimEnd();
        return score != 0 ? words + "\n+" + points : words;
    }

    private static string? UiLayoutText(string key) => Engine.UI.UiLayout.TextForKey?.Invoke(key);

    // Until the language table carries these keys, the English words.
    private static string DefaultPraise(int iType) => iType switch
    {
        1 => "Good!",
        2 => "Combo!",
        3 => "Great!",
        4 => "Excellent!",
        5 => "Amazing!",
        6 => "Fantastic!",
        7 => "Super!",
        8 => "Awesome!",
        9 => "Unbelievable!",
        10 => "Perfect!",
        _ => "Nice!",
    };
}
