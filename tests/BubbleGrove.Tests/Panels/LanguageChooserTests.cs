/*
 * Checks the ways to change the language: a languageLoad button, the chooser opened from the
 * settings, and the list on the start screen. A choice has to reach the static Language and
 * LanguageTp of BaseUIAnimation, the stored DB_Language and the labels already on screen. The two
 * chooser tests run in a PanelWorld; the others create a host over a temporary folder, so no
 * earlier choice is stored there.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Panels;

public class LanguageChooserTests
{
    /// <summary>
    /// LangType is the button's own numbering and differs from LanguageTp: Spanish is 8 here, but 6
    /// in the start screen list. The test therefore compares by column name and takes the expected
    /// number from LanguageNames.
    /// </summary>
    [Theory]
    [InlineData(1, "Korean")]
    [InlineData(2, "Simplified_Chinese")]
    [InlineData(3, "Traditional_Chinese")]
    [InlineData(4, "English")]
    [InlineData(5, "German")]
    [InlineData(6, "Japanese")]
    [InlineData(7, "French")]
    [InlineData(8, "Spanish")]
    [InlineData(11, "Thai")]
    public void A_settings_button_sets_and_stores_its_language(int langType, string column)
    {
        using var data = new TempFolder();
        // Declared after the folder and so disposed before it, which keeps the data folder in
        // place until the host has shut down.
        using var host = new HeadlessHost(dataDir: data.Path);
        var load = new GameObject("b").AddComponent<languageLoad>();
        load.LangType = langType;
        load.ClickChange();
        Assert.Equal(column, BaseUIAnimation.Language);
        Assert.Equal(LanguageNames.NumberOf(column), BaseUIAnimation.LanguageTp);
        Assert.Equal(column, DataManager.Instance.GetUserDataS("DB_Language"));
        // The font of the new language has to come first among the fallbacks, since the order
        // decides which font is tried first for a missing glyph.
        Assert.Equal(LanguageNames.FontOf(BaseUIAnimation.LanguageTp), host.FontFallbacks[0]);
    }

    [Fact]
    public void The_settings_chooser_marks_the_current_language_and_switches_its_own_title()
    {
        using var w = new PanelWorld();
        var panel = w.Open<yuyanPanel>(UIPanelType.yuyanPanel);
        // Looked up again on each call, so an assertion after the click reads the label as it is
        // then.
        Text Title() => panel.transform.Find("bg/Title")!.gameObject.GetComponent<Text>()!;
        // The button's sprite is the mark: green for the current language, blue for another.
        string Face(string button) => panel.transform.Find("bg/" + button)!.gameObject.GetComponent<Image>()!.sprite!.Name;
        Assert.Equal("Language", Title().text);
        Assert.Equal(PanelKit.GreenButton, Face("Lang4"));

        w.Click(panel.transform.Find("bg/Lang2")!.gameObject.GetComponent<Button>()!);

        // The click has to do three things at once: store the choice, retext the open chooser and
        // move the green mark from Lang4 to Lang2.
        Assert.Equal("Simplified_Chinese", DataManager.Instance.GetUserDataS("DB_Language"));
        Assert.Equal("语言", Title().text);
        Assert.Equal(PanelKit.GreenButton, Face("Lang2"));
        Assert.Equal(PanelKit.BlueButton, Face("Lang4"));
    }

    [Fact]
    public void The_settings_panel_under_the_chooser_shows_the_new_language_at_once()
    {
        using var w = new PanelWorld();
        // Opened first, so it lies under the chooser when the language changes. Its labels must
        // follow without the panel being closed or reopened.
        var settings = w.Open<set1Panel>(UIPanelType.set1Panel);
        var chooser = w.Open<yuyanPanel>(UIPanelType.yuyanPanel);
        string Words(string path) => settings.transform.Find("bg/" + path)!.gameObject.GetComponent<Text>()!.text;
        Assert.Equal("Music", Words("MusicLabel"));

        w.Click(chooser.transform.Find("bg/Lang5")!.gameObject.GetComponent<Button>()!);

        Assert.Equal("German", BaseUIAnimation.Language);
        Assert.Equal("Einstellungen", Words("Title"));
        Assert.Equal("Musik", Words("MusicLabel"));
        Assert.Equal("Sprache", Words("LanguageButton/Label"));
        // Only the beginning is compared, so the rest of the label may vary.
        Assert.StartsWith("Vollbild", Words("ScreenButton/Label"));
    }

    [Fact]
    public void The_start_screen_list_switches_the_screen_and_closes_on_a_tap_outside()
    {
        using var data = new TempFolder();
        using var host = new HeadlessHost(dataDir: data.Path);
        DataManager.Instance.SaveUserDate("DB_FirstLoginGame", 1);
        // The locale is given explicitly so that the expected "English" does not depend on the
        // machine running the test.
        GameBoot.Start(host, new BootOptions { SystemLocale = "en_GB.UTF-8" });
        host.Step(2);
        Text Label(string path) => LoginScene.action!.transform.Find(path)!.gameObject.GetComponent<Text>()!;
        // Clicks the centre of the object's screen rectangle, so the tap goes through the input
        // path and not straight to a handler. The assertions that follow run no further step, so
        // the click has to take effect within Host.Click.
        void Tap(GameObject go)
        {
            var r = go.GetComponent<RectTransform>()!.GetScreenRect();
            host.Click(r.X + r.W / 2, r.Y + r.H / 2);
        }
        Assert.Equal("English", Label("bg/LanguageBtn/Label").text);

        Tap(LoginScene.action!.transform.Find("bg/LanguageBtn")!.gameObject);
        var list = LanguageUI.Current!;
        var entries = list.gameObject.GetComponentsInChildren<LanguageSelectUI>();
        Assert.Equal(11, entries.Count);
        // LanguageTp 6 is Spanish. Choosing an entry also closes the list, which is why Current is
        // null right after it.
        Tap(entries.Single(e => e.LanguageTp == 6).gameObject);

        Assert.Null(LanguageUI.Current);
        Assert.Equal("Spanish", DataManager.Instance.GetUserDataS("DB_Language"));
        Assert.Equal("Jugar", Label("bg/PlayBtn/Label").text);
        Assert.Equal("Español", Label("bg/LanguageBtn/Label").text);

        Tap(LoginScene.action!.transform.Find("bg/LanguageBtn")!.gameObject);
        Assert.NotNull(LanguageUI.Current);
        // The card's margin beside the entries is inside the list.
        var card = LanguageUI.Current!.transform.Find("List")!.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
        // Twenty units in from the card's left edge at half height: on the card but on no entry,
        // so the list must stay open.
        host.Click(card.X + 20, card.Y + card.H / 2);
        Assert.NotNull(LanguageUI.Current);
        // A point outside the card closes the list and leaves the language chosen before in force.
        host.Click(20, 1260);
        Assert.Null(LanguageUI.Current);
        Assert.Equal("Spanish", BaseUIAnimation.Language);
    }
}
