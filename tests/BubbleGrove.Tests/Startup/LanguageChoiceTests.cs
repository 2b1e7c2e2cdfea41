/*
 * Checks which language the game ends up in by starting it on a headless host over a temporary
 * data folder, then reading the static language state, the stored DB_Language value and the words
 * on the Play button. A second Boot over the same folder plays the part of a later launch, so only
 * what was stored there tells the two apart from a first start. The number tests skip the game
 * start and call the language loaders directly on a bare host, and the last test feeds made-up
 * environment variables to the locale reader.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Startup;

/// <summary>The language a start chooses, booted as the desktop program boots the game.</summary>
public class LanguageChoiceTests
{
    /// <summary>
    /// Steps two frames before returning because callers read the start scene at once. A null
    /// locale means the device names no language, and a null forced means no override for this run.
    /// The caller disposes the host.
    /// </summary>
    private static HeadlessHost Boot(TempFolder data, string? locale, string? forced = null)
    {
        var host = new HeadlessHost(dataDir: data.Path);
        GameBoot.Start(host, new BootOptions { SystemLocale = locale, Language = forced });
        host.Step(2);
        return host;
    }

    private static string PlayLabel() => LoginScene.action!.transform.Find("bg/PlayBtn/Label")!.gameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// The rows cover the fallbacks as well as the matches: Italian, the bare C locale and a
    /// missing locale come out as English. For Chinese the region decides, so zh_TW and zh_CN
    /// differ in column, font and label.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "French", "Font/NotoSans", "Jouer")]
    [InlineData("it_IT.UTF-8", "English", "Font/NotoSans", "Play")]
    [InlineData("es_ES.UTF-8", "Spanish", "Font/NotoSans", "Jugar")]
    [InlineData("pt_BR.UTF-8", "Portuguese", "Font/NotoSans", "Jogar")]
    [InlineData("ru_RU.UTF-8", "Russian", "Font/NotoSans", "Играть")]
    [InlineData("th_TH.UTF-8", "Thai", "Font/NotoSansThai", "เล่น")]
    [InlineData("zh_TW.UTF-8", "Traditional_Chinese", "Font/NotoSansTC", "開始")]
    [InlineData("zh_CN.UTF-8", "Simplified_Chinese", "Font/NotoSansSC", "开始")]
    [InlineData("ko_KR.UTF-8", "Korean", "Font/NotoSansSC", "플레이")]
    [InlineData("ja_JP.UTF-8", "Japanese", "Font/NotoSansJP", "プレイ")]
    [InlineData("C.UTF-8", "English", "Font/NotoSans", "Play")]
    [InlineData(null, "English", "Font/NotoSans", "Play")]
    public void A_first_start_takes_the_device_language_with_its_font_and_stores_it(string? locale, string column, string font, string play)
    {
        using var data = new TempFolder();
        using var host = Boot(data, locale);

        Assert.Equal(column, BaseUIAnimation.Language);
        Assert.Equal(column, DataManager.Instance.GetUserDataS("DB_Language"));
        Assert.Equal(font, BaseUIAnimation.CurrentFont);
        Assert.Equal(font, host.FontFallbacks[0]);
        Assert.Equal(play, PlayLabel());
    }

    [Fact]
    public void A_later_start_keeps_the_stored_language_whatever_the_device_says()
    {
        using var data = new TempFolder();
        // The empty body starts the game and closes it again, which leaves German stored before
        // the second host opens the same folder.
        using (Boot(data, "de_DE.UTF-8")) { }
        using var host = Boot(data, "ja_JP.UTF-8");

        Assert.Equal("German", BaseUIAnimation.Language);
        Assert.Equal("Spielen", PlayLabel());
    }

    [Fact]
    public void A_language_forced_for_one_run_is_shown_but_not_stored()
    {
        using var data = new TempFolder();
        using (Boot(data, "fr_FR.UTF-8")) { }
        using (var host = Boot(data, "fr_FR.UTF-8", forced: "Korean"))
        {
            Assert.Equal("Korean", BaseUIAnimation.Language);
            Assert.Equal("플레이", PlayLabel());
            // The store must still hold French while Korean is on screen; the third start, with
            // nothing forced, then shows that closing the forced run did not write Korean either.
            Assert.Equal("French", DataManager.Instance.GetUserDataS("DB_Language"));
        }
        using var again = Boot(data, "fr_FR.UTF-8");
        Assert.Equal("French", BaseUIAnimation.Language);
    }

    [Fact]
    public void A_stored_name_that_is_no_language_leaves_the_number_alone()
    {
        using var data = new TempFolder();
        using var host = new HeadlessHost(dataDir: data.Path);
        // Any value that a fallback would not produce by chance will do here: an unknown stored
        // name must leave it at 3. SetLang treats the same name differently, moving the number to
        // 1 while keeping the name as given.
        BaseUIAnimation.LanguageTp = 3;
        DataManager.Instance.SaveUserDate("DB_Language", "Klingon");
        InitGame.LoadLanguage();
        Assert.Equal(3, BaseUIAnimation.LanguageTp);

        InitGame.SetLang("Klingon");
        Assert.Equal((1, "Klingon"), (BaseUIAnimation.LanguageTp, BaseUIAnimation.Language));
    }

    [Fact]
    public void Loading_a_language_by_number_sets_its_column_for_every_number()
    {
        using var data = new TempFolder();
        using var host = new HeadlessHost(dataDir: data.Path);
        // Covers numbers 0 to 10. Each pass must also change the stored name, so a column missing
        // its entry shows up as a mismatch at that number.
        for (var n = 0; n < 11; n++)
        {
            BaseUIAnimation.LanguageTp = n;
            BaseUIAnimation.LoadLanguage(InitGame.getLanguage(n));
            Assert.Equal(LanguageNames.Columns[n], BaseUIAnimation.Language);
            Assert.Equal(LanguageNames.Columns[n], DataManager.Instance.GetUserDataS("DB_Language"));
        }
    }

    [Theory]
    [InlineData("LC_ALL", "de_DE.UTF-8")]
    [InlineData("LC_MESSAGES", "fr_FR.UTF-8")]
    [InlineData("LANG", "es_ES.UTF-8")]
    public void The_desktop_locale_is_read_in_the_order_of_the_system(string winner, string expected)
    {
        var all = new Dictionary<string, string> { ["LC_ALL"] = "de_DE.UTF-8", ["LC_MESSAGES"] = "fr_FR.UTF-8", ["LANG"] = "es_ES.UTF-8" };
        var order = new[] { "LC_ALL", "LC_MESSAGES", "LANG" };
        // Keeps the winner and the names after it. With LC_MESSAGES as winner (index 1), LC_ALL
        // (index 0) is dropped and LANG stays, so fr_FR.UTF-8 must win over es_ES.UTF-8.
        var set = all.Where(kv => Array.IndexOf(order, kv.Key) >= Array.IndexOf(order, winner)).ToDictionary();
        // The lookup is passed in as a function, so the machine's real locale has no effect; a
        // dropped name reads as null.
        Assert.Equal(expected, DeviceLanguage.FromEnvironment(n => set.GetValueOrDefault(n)));
    }
}
