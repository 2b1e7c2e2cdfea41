/*
 * Checks how GameText turns a key and its arguments into the text on screen. An optional Source is
 * asked first, and when it returns null the built-in text is used; arguments are then filled in.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Panels;

public class GameTextTests
{
    /// <summary>
    /// Without an argument the part that needs it disappears, not the whole text: "Level 57"
    /// becomes "Level", and the "+120" line goes together with its line break.
    /// </summary>
    [Theory]
    [InlineData("LoseUILevelTitle", new object[] { 57 }, "Level 57")]
    [InlineData("KillBubble3", new object[] { 120 }, "Great!\n+120")]
    [InlineData("KillBubble3", new object[0], "Great!")]
    [InlineData("LoseUILevelTitle", new object[0], "Level")]
    [InlineData("TipWinUITitle", new object[0], "Level Complete!")]
    public void Parameters_fill_in_and_missing_ones_leave_their_line(string key, object[] args, string expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, GameText.Get(key, args));
    }

    [Fact]
    public void An_unknown_key_shows_nothing_rather_than_the_key()
    {
        using var host = new HeadlessHost();
        Assert.Equal("", GameText.Get("NoSuchKey"));
        Assert.Null(GameText.TryGet("NoSuchKey"));
    }

    [Fact]
    public void A_language_source_wins_and_its_table_marks_are_read()
    {
        using var host = new HeadlessHost();
        // The source knows one key only. In its text a bar becomes a comma, <BR> a line break and
        // LEVELID the argument 4; the other key gets null and falls back to the built-in
        // "Continue".
        GameText.Source = k => k == "QuitUITitle" ? "Quitter|vraiment ?<BR>Niveau LEVELID" : null;
        Assert.Equal("Quitter,vraiment ?\nNiveau 4", GameText.Get("QuitUITitle", 4));
        Assert.Equal("Continue", GameText.Get("QuitUIContinuebtn"));
    }

    [Fact]
    public void Every_key_the_level_screens_use_has_a_text()
    {
        var keys = new[]
        {
            "TipWinUITitle", "TipFailUITitle", "BuyBubbleTtitle", "BuybubbleText1", "BuybubbleText2", "BuyBubbleRemark5",
            "LoseLevelText1", "LoseUILevelTitle", "LoseUILevelFailedText", "LoseUILevelRestartText", "QuitUIContinuebtn",
            "QuitUITitle", "QuitUIQuitbtn", "QuitUIRemark", "QuitUIRestart1", "QuitUIRestart2", "QuitGame1", "ReadGoUI",
            "WinLevelText", "WinLevelText1", "ComboText", "BubbleBuyTipText",
        };
        using var host = new HeadlessHost();
        // Adds KillBubble1 to KillBubble10. Each key gets one argument, and the key itself is the
        // failure message.
        foreach (var k in keys.Concat(Enumerable.Range(1, 10).Select(i => "KillBubble" + i)))
            Assert.False(string.IsNullOrWhiteSpace(GameText.Get(k, 1)), k);
    }
}
