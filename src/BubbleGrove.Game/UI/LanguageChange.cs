using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// A language chosen by the player: the number and name set together, the language's font
/// loaded (which stores the choice), and the texts on screen shown again in it.
/// </summary>
public static class LanguageChange
{
    /// <summary>Raised after a change, for screens that build their texts in code.</summary>
    public static event Action? Changed
    {
        add => handlers.Value = handlers.Value + value;
        remove => handlers.Value = handlers.Value - value;
    }

    private static readonly HostSlot<Action?> handlers = new(null);

    /// <summary>Switches to a language number; "Chinese" and other names the load replaces by the number's column.</summary>
    public static void To(int languageTp, string language)
    {
        BaseUIAnimation.LanguageTp = languageTp;
        BaseUIAnimation.Language = language;
        BaseUIAnimation.LoadLanguage(LanguageNames.FontOf(languageTp));
        GameText.RefreshKeyedTexts();
        handlers.Value?.Invoke();
    }
}
