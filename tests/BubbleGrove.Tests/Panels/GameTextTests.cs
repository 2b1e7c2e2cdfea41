/*
 * Checks how GameText turns a key, the current language and parameters into the words on screen.
 * Lookups run after a HeadlessHost has been created and follow the static Language and LanguageTp
 * of BaseUIAnimation, while Fill works on a plain string and needs no host.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Panels;

public class GameTextTests
{
    /// <summary>
    /// Without parameters the part around the placeholder goes too: "Great!" loses its second line,
    /// and "Level" keeps no trailing space.
    /// </summary>
    [Theory]
    [InlineData("English", "LoseUILevelTitle", new object[] { 57 }, "Level 57")]
    [InlineData("English", "KillBubble3", new object[] { 120 }, "Great!\n+120")]
    [InlineData("English", "KillBubble3", new object[0], "Great!")]
    [InlineData("English", "LoseUILevelTitle", new object[0], "Level")]
    [InlineData("English", "TipWinUITitle", new object[0], "Level Complete!")]
    [InlineData("German", "ReadGoUI", new object[] { 4 }, "Bereit? Los!\nRette 4 Elfen")]
    [InlineData("Simplified_Chinese", "LoseUILevelTitle", new object[] { 12 }, "第12关")]
    // A name that is no column (a device language between its choice and the font) reads the number's column.
    [InlineData("it", "QuitUIQuitbtn", new object[0], "Quit")]
    public void Texts_come_from_the_current_column_with_parameters_and_breaks(string language, string key, object[] args, string expected)
    {
        using var host = new HeadlessHost();
        BaseUIAnimation.Language = language;
        // NumberOf has no number for "it", so LanguageTp becomes 1 and the expected "Quit" is read
        // through that number.
        BaseUIAnimation.LanguageTp = LanguageNames.NumberOf(language) ?? 1;
        Assert.Equal(expected, GameText.Get(key, args));
    }

    [Fact]
    public void An_unknown_key_shows_nothing_rather_than_the_key()
    {
        using var host = new HeadlessHost();
        Assert.Equal("", GameText.Get("NoSuchKey"));
        Assert.Null(GameText.TryGet("NoSuchKey"));
        // Get and TryGet both miss the key, yet together they may leave just one log line naming
        // it.
        Assert.Single(host.Log.Lines, l => l.Contains("NoSuchKey"));
    }

    [Fact]
    public void Bars_become_commas_and_the_level_marker_is_filled()
    {
        Assert.Equal("Quitter,vraiment ?\nNiveau 4", GameText.Fill("Quitter|vraiment ?<BR>Niveau LEVELID", [4]));
    }

    [Fact]
    public void A_break_marker_puts_the_words_on_two_lines()
    {
        using var host = new HeadlessHost();
        var canvas = BubbleGrove.Tests.Engine.UiFixture.Canvas();
        var text = BubbleGrove.Tests.Engine.UiFixture.Box("label", canvas, 0, 0, 600, 200).gameObject.AddComponent<Text>();
        BaseUIAnimation.SetLanguageFont("ReadGoUI", text, "3");
        // Lines holds the rows of the laid-out text, so the layout is refreshed before they are
        // read.
        text.Refresh();
        Assert.Equal(["Ready? Go!", "Rescue 3 elves"], text.Lines);
    }
}
