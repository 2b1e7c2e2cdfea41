using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Level;

public sealed partial class GameUI
{
    /// <summary>
    /// The words of praise text <paramref name="iType"/>: the language text "KillBubble" followed by
    /// the type, with the points filled in when there are any (without them their line is left out).
    /// </summary>
    public static string PraiseWords(int iType, int score) =>
        score != 0 ? GameText.Get("KillBubble" + iType, score) : GameText.Get("KillBubble" + iType);

    private static string LanguageText(string key) => GameText.Get(key);
}
