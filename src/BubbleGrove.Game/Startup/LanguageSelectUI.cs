using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Startup;

/// <summary>One entry of the language list: <see cref="iLanguageIndex"/> names its language.</summary>
public sealed class LanguageSelectUI : Component
{
    /// <summary>Language number of each entry: 0 to 9 as the list has always had them, then 10 (Traditional Chinese).</summary>
    public static readonly IReadOnlyList<int> Numbers = [0, 1, 2, 5, 3, 4, 6, 7, 8, 9, 10];

    /// <summary>Position of the entry in the list.</summary>
    public int iLanguageIndex;

    /// <summary>The language number the entry sets.</summary>
    public int LanguageTp => iLanguageIndex >= 0 && iLanguageIndex < Numbers.Count ? Numbers[iLanguageIndex] : 1;

    /// <summary>Sets the entry's language, stores it, and closes the list.</summary>
    public void Choose()
    {
        LanguageChange.To(LanguageTp, LanguageNames.ColumnOf(LanguageTp));
        LanguageUI.Close();
    }
}
