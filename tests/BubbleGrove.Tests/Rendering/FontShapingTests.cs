using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.RaylibHost;

namespace BubbleGrove.Tests.Rendering;

/// <summary>Shaping with the shipped fonts (HarfBuzz only: nothing here touches the window).</summary>
public sealed class FontShapingTests : IDisposable
{
    private static string Font(string name) => Path.Combine(ContentStore.FindDefaultRoot(), "Font", name);

    private readonly FontFace latin = FontFace.Open(Font("NotoSans-Bold.ttf"))!;
    private readonly FontFace thai = FontFace.Open(Font("NotoSansThai-Bold.ttf"))!;
    private readonly FontFace chinese = FontFace.Open(Font("NotoSansSC-Bold.otf"))!;

    public void Dispose()
    {
        latin.Dispose();
        thai.Dispose();
        chinese.Dispose();
    }

    [Fact]
    public void Each_character_takes_the_first_face_that_has_it()
    {
        var chain = new FontChain([latin, chinese, thai]);
        var line = chain.Shape("第12关 ดี!");
        Assert.Equal([1, 0, 0, 1, 0, 2, 2, 0], line.Glyphs.Select(g => g.Face));
        Assert.DoesNotContain(line.Glyphs, g => g.Glyph == 0);
    }

    // Where a shaped glyph's ink lies at an em of 100 pixels (y down, baseline at 0).
    private (float top, float bottom) Ink(FontChain chain, ShapedGlyph g)
    {
        using var path = chain.Faces[g.Face].Outline(g.Glyph, 100)!;
        var b = path.TightBounds;
        return (b.Top - g.Y * 100, b.Bottom - g.Y * 100);
    }

    [Fact]
    public void Thai_marks_stack_above_their_consonant_without_touching()
    {
        var chain = new FontChain([latin, thai]);
        // NO NU with MAI THO alone, then over SARA II: the tone mark must clear the vowel.
        var alone = chain.Shape("น้");
        var stacked = chain.Shape("นี้");
        Assert.Equal(2, alone.Glyphs.Length);
        Assert.Equal(3, stacked.Glyphs.Length);
        Assert.All(alone.Glyphs.Concat(stacked.Glyphs), g => Assert.Equal(1, g.Face));
        // Marks add no width: the line is as wide as its consonant.
        Assert.Equal(chain.Shape("น").Width, stacked.Width, 3);

        var consonant = Ink(chain, stacked.Glyphs[0]);
        var vowel = Ink(chain, stacked.Glyphs[1]);
        var tone = Ink(chain, stacked.Glyphs[2]);
        Assert.True(vowel.bottom <= consonant.top + 1, $"vowel {vowel} overlaps consonant {consonant}");
        Assert.True(tone.bottom <= vowel.top + 1, $"tone mark {tone} overlaps the vowel {vowel}");
        // Without the vowel the tone mark sits lower, close over the consonant.
        var toneAlone = Ink(chain, alone.Glyphs[1]);
        Assert.True(toneAlone.bottom <= consonant.top + 1 && toneAlone.top > tone.top + 5, $"tone alone {toneAlone}, stacked {tone}");
    }

    [Fact]
    public void Sara_am_is_drawn_with_its_nikhahit()
    {
        var chain = new FontChain([latin, thai]);
        var line = chain.Shape("กำ");
        // The shaper splits SARA AM in two; both halves must be in the subset.
        Assert.Equal(3, line.Glyphs.Length);
        Assert.DoesNotContain(line.Glyphs, g => g.Glyph == 0);
    }
}
