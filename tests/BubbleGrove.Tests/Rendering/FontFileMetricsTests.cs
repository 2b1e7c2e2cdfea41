/*
 * Checks that vertical metrics can be read from the bundled font files, and that Parse answers
 * with null instead of throwing when its bytes are empty, not a font or cut short.
 */
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.RaylibHost;

namespace BubbleGrove.Tests.Rendering;

public class FontFileMetricsTests
{
    [Theory]
    [InlineData("Font/NotoSans-Regular.ttf")]
    [InlineData("Font/NotoSans-Bold.ttf")]
    public void The_bundled_fonts_have_readable_vertical_metrics(string file)
    {
        var m = FontFileMetrics.Read(Path.Combine(ContentStore.FindDefaultRoot(), file));
        Assert.NotNull(m);
        // Noto Sans: 1000 units an em, ascender 1069, descender -293.
        Assert.Equal(new FontFileMetrics(1000, 1069, -293, 0), m.Value);
        // The height is the distance from ascender to descender over the em size: (1069 + 293) /
        // 1000 = 1.362.
        Assert.Equal(1.362f, m.Value.HeightPerEm, 3);
    }

    [Fact]
    public void Bytes_that_are_no_font_give_no_metrics()
    {
        Assert.Null(FontFileMetrics.Parse("not a font at all, just text"u8));
        Assert.Null(FontFileMetrics.Parse([]));
        // A table directory that promises more tables than the bytes hold.
        Assert.Null(FontFileMetrics.Parse([0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, (byte)'h', (byte)'e']));
    }

    [Fact]
    public void A_truncated_font_gives_no_metrics()
    {
        var bytes = File.ReadAllBytes(Path.Combine(ContentStore.FindDefaultRoot(), "Font/NotoSans-Regular.ttf"));
        // The first 300 bytes keep the real start of the file but lose nearly all the data behind
        // it, so a plausible header alone must not yield metrics.
        Assert.Null(FontFileMetrics.Parse(bytes.AsSpan(0, 300)));
    }
}
