using System.Globalization;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Tests.Engine;

public class TextWrapTests
{
    private static IReadOnlyList<string> Wrap(string s, float width)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var text = UiFixture.Box("label", canvas, 0, 0, width, 400).gameObject.AddComponent<Text>();
        // The headless renderer measures 0.55 x size per letter: 11 px at size 20.
        text.fontSize = 20;
        text.text = s;
        text.Refresh();
        return text.Lines;
    }

    [Theory]
    // Thai has no spaces between words: it breaks between letters, never before a mark.
    [InlineData("ป่าไม้ที่นี่สวยจริงๆ", 45)]
    [InlineData("กำลังโหลด", 34)]
    // Chinese and Japanese break anywhere but never start a line with a closing mark.
    [InlineData("就差一点了，别放弃！", 55)]
    [InlineData("あと少し！あきらめないで。", 44)]
    public void Lines_break_between_whole_characters_and_not_before_closing_marks(string s, float width)
    {
        var lines = Wrap(s, width);
        Assert.True(lines.Count > 1);
        Assert.Equal(s, string.Concat(lines));
        foreach (var line in lines)
        {
            Assert.NotEqual(UnicodeCategory.NonSpacingMark, CharUnicodeInfo.GetUnicodeCategory(line[0]));
            Assert.DoesNotContain(line[0], "，。！？、");
        }
    }

    [Fact]
    public void Korean_wraps_at_its_spaces()
    {
        Assert.Equal(["버블 5개 더", "받고", "계속해요!"], Wrap("버블 5개 더 받고 계속해요!", 80));
    }

    [Fact]
    public void Thai_breaks_at_the_zero_width_spaces_between_its_words()
    {
        var lines = Wrap("เติม\u200bพลัง\u200bถัง\u200bหนึ่ง", 60);
        Assert.Equal(["เติม", "พลัง", "ถัง", "หนึ่ง"], lines.Select(l => l.Trim('\u200b')));
    }

    [Fact]
    public void A_separator_dot_stays_at_the_end_of_its_line()
    {
        // Items joined by non-breaking spaces break only after " · ".
        var lines = Wrap("Tab\u00a0swap · Esc\u00a0back", 130);
        Assert.Equal(["Tab\u00a0swap ·", "Esc\u00a0back"], lines);
    }

    [Theory]
    [InlineData("ドラッグで移動、ホイールでズーム", 66, "ズーム")]
    [InlineData("交換ボタンをタップして、バブルを入れかえよう！", 100, "入れかえよう！")]
    public void Japanese_keeps_a_run_of_kana_together(string s, float width, string whole)
    {
        var lines = Wrap(s, width);
        Assert.Equal(s, string.Concat(lines));
        Assert.Contains(lines, l => l.Contains(whole, StringComparison.Ordinal));
    }
}
