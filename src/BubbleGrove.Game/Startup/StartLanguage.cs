using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Startup;

/// <summary>The start-up's language steps: the stored language, the device language on a first start, a language forced for one run.</summary>
internal static class StartLanguage
{
    private static readonly HostSlot<string?> deviceLocale = new(null);
    private static readonly HostSlot<string?> forcedLanguage = new(null);

    /// <summary>The system locale the first start maps to a language (null: one the platform cannot name).</summary>
    public static string? DeviceLocale { get => deviceLocale.Value; set => deviceLocale.Value = value; }

    /// <summary>A language column asked for on the command line: used for this run instead of the stored one, and not stored.</summary>
    public static string? ForcedLanguage { get => forcedLanguage.Value; set => forcedLanguage.Value = value; }

    /// <summary>Sets the current language number from a column name (English for any other name) and the name itself unchanged.</summary>
    public static void SetLang(string sLanguage)
    {
        BaseUIAnimation.LanguageTp = LanguageNames.NumberOf(sLanguage) ?? (int)LanguageType.English;
        BaseUIAnimation.Language = sLanguage;
    }

    /// <summary>Sets the current language number from the stored "DB_Language"; a name that is not one of the eleven changes nothing.</summary>
    public static void LoadLanguage()
    {
        if (LanguageNames.NumberOf(DataManager.Instance.GetUserDataS(BaseUIAnimation.StoredLanguageKey)) is int n) BaseUIAnimation.LanguageTp = n;
    }

    /// <summary>Maps the device language once per flag.</summary>
    public static void CheckLanguage(string flag)
    {
        var dm = DataManager.Instance;
        if (dm.GetUserDataI(flag) == 1) return;
        dm.SaveUserDate(flag, 1);
        SetLang(DeviceLanguage.NameFor(DeviceLocale));
    }

    /// <summary>The font family of a language number.</summary>
    public static string getLanguage(int index) => LanguageNames.FontOf(index);

    /// <summary>
    /// Before any text shows: the stored language, the device language on a first start, then the
    /// language's font, which also stores the choice. A language forced from the command line wins
    /// for this run and is not stored.
    /// </summary>
    public static void InitLanguage()
    {
        var dm = DataManager.Instance;
        var stored = dm.GetUserDataS(BaseUIAnimation.StoredLanguageKey);
        if (stored.Length > 0)
        {
            BaseUIAnimation.Language = stored;
            LoadLanguage();
        }
        BaseUIAnimation.Language = "Simplified_Chinese";
        CheckLanguage(StoredKeys.FirstLanguage);
        if (ForcedLanguage is { } forced)
        {
            SetLang(forced);
            BaseUIAnimation.LoadLanguage(getLanguage(BaseUIAnimation.LanguageTp), store: false);
            return;
        }
        BaseUIAnimation.LoadLanguage(getLanguage(BaseUIAnimation.LanguageTp));
    }
}
