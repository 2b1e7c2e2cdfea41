using System.Numerics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Tests.Rendering;

public class TextLayoutTests
{
    // Ten pixels a character stands in for a font.
    private static TextLayout Lay(string text) => TextLayout.Measure(text, line => line.Length * 10f, 20f, 24f);

    [Fact]
    public void Lines_split_at_breaks_and_the_block_is_as_wide_as_its_widest_line()
    {
        var layout = Lay("ab\r\ncde\n");
        Assert.Equal(new[] { "ab", "cde", "" }, layout.Lines);
        Assert.Equal(new[] { 20f, 30f, 0f }, layout.Widths);
        // Three lines: one line box plus two advances, the empty last line included.
        Assert.Equal(new Vector2(30, 20 + 2 * 24), layout.Size);
    }

    [Fact]
    public void Empty_lines_are_not_measured()
    {
        var measured = new List<string>();
        TextLayout.Measure("a\n\nb", line => { measured.Add(line); return 1; }, 10, 10);
        Assert.Equal(new[] { "a", "b" }, measured);
    }

    [Theory]
    [InlineData(TextAlign.Left, TextVAlign.Top, 0f, 0f)]
    [InlineData(TextAlign.Center, TextVAlign.Top, 35f, 0f)]
    [InlineData(TextAlign.Right, TextVAlign.Top, 70f, 0f)]
    [InlineData(TextAlign.Left, TextVAlign.Middle, 0f, 28f)]
    [InlineData(TextAlign.Right, TextVAlign.Bottom, 70f, 56f)]
    public void Lines_align_in_their_box(TextAlign align, TextVAlign valign, float x, float y)
    {
        // Two lines (44 px high) in a 100x100 box; the first is 30 px wide.
        var layout = Lay("abc\nde");
        var box = new Vector2(100, 100);
        Assert.Equal(new Vector2(x, y), layout.LineOrigin(0, box, align, valign));
        // The second line is one advance lower and aligned by its own width.
        var second = layout.LineOrigin(1, box, align, valign);
        Assert.Equal(y + 24, second.Y);
        Assert.Equal(align switch { TextAlign.Center => 40f, TextAlign.Right => 80f, _ => 0f }, second.X);
    }

    [Fact]
    public void Text_wider_than_its_box_overhangs_both_sides_when_centred()
    {
        var layout = Lay("abcdefghijkl"); // 120 px in a 100 px box
        Assert.Equal(-10f, layout.LineOrigin(0, new Vector2(100, 20), TextAlign.Center, TextVAlign.Top).X);
    }
}
