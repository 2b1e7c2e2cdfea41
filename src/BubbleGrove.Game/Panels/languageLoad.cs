using BubbleGrove.Engine.Core;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>One button of the settings language chooser: <see cref="LangType"/> names its language.</summary>
public sealed class languageLoad : Component
{
    /// <summary>
    /// Number and name each button sets, by <see cref="LangType"/>: 1 to 7 as the chooser has
    /// always had them, 8 to 11 for Spanish, Portuguese, Russian and Thai.
    /// </summary>
    public static readonly IReadOnlyList<(int tp, string name)> Choices =
    [
        (5, "Korean"), (0, "Chinese"), (10, "Traditional_Chinese"), (1, "English"), (3, "German"), (4, "Japanese"), (2, "French"),
        (6, "Spanish"), (7, "Portuguese"), (8, "Russian"), (9, "Thai"),
    ];

    /// <summary>Which language the button sets (1 to 11).</summary>
    public int LangType = 1;

    /// <summary>Sets the button's language, stores it and shows the open screens in it.</summary>
    public void ClickChange()
    {
        if (LangType < 1 || LangType > Choices.Count) return;
        var (tp, name) = Choices[LangType - 1];
        yuyanPanel.bSettingPanelUIOpen = false;
        LanguageChange.To(tp, name);
        yuyanPanel.panel?.Refresh();
    }
}
