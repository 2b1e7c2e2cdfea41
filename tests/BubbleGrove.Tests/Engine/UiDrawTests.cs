/*
 * Checks what UI elements hand to the renderer. Most tests lay out images or text on a UiFixture
 * canvas, step a HeadlessHost and look up the recorded draw calls by the name of the object that
 * made them. Rects are given by their top-left corner, while sprite draw calls carry the centre,
 * so expected positions are offset by half the size. Text layout is also read straight from the
 * Text component.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Tests.Engine;

public class UiDrawTests
{
    /// <summary>
    /// Borders of 10 on a 30 by 30 picture cut it into nine cells of 10 by 10.
    /// </summary>
    private static readonly Sprite Frame = new("Img/ui/frame", "Img/ui.png", new RectInt(0, 0, 30, 30)) { Border = new Border(10, 10, 10, 10) };

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.75f)]
    public void A_filled_image_hands_its_method_and_amount_to_the_renderer(FillMethod method, float amount)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var bar = UiFixture.Panel("bar", canvas, 100, 200, 300, 40);
        bar.sprite = Frame;
        bar.type = ImageType.Filled;
        bar.fillMethod = method;
        bar.fillAmount = amount;
        host.Step();
        var cmd = host.DrawCalls.From("bar").Single();
        Assert.Equal(DrawKind.Sprite, cmd.Kind);
        Assert.Equal(method, cmd.Fill);
        Assert.Equal(amount, cmd.FillAmount);
        // The whole rect is given: the renderer cuts it.
        Assert.Equal(new Vector2(250, 220), cmd.Position);
        Assert.Equal(new Vector2(300, 40), cmd.Size);

        // An empty fill produces no draw call at all, rather than one with amount 0.
        bar.fillAmount = 0;
        host.Step();
        Assert.Empty(host.DrawCalls.From("bar"));
        bar.fillAmount = 7;
        // The amount is limited to 1 when it is set, so no step is needed before reading it.
        Assert.Equal(1, bar.fillAmount);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var img = UiFixture.Panel("frame", canvas, 0, 0, 200, 100);
        img.sprite = Frame;
        img.type = ImageType.Sliced;
        host.Step();
        var pieces = host.DrawCalls.From("frame").ToList();
        // The pieces come row by row from the top left: index 0 is the first corner, 4 the middle
        // and 8 the bottom-right corner.
        Assert.Equal(9, pieces.Count);
        Assert.Equal(new Vector2(10, 10), pieces[0].Size);
        Assert.Equal(new Vector2(5, 5), pieces[0].Position);
        Assert.Equal(new RectInt(0, 0, 10, 10), pieces[0].Sprite!.Source);
        // The corners keep their 10 pixels, so the middle gets 200 - 20 by 100 - 20.
        Assert.Equal(new Vector2(180, 80), pieces[4].Size);
        Assert.Equal(new RectInt(10, 10, 10, 10), pieces[4].Sprite!.Source);
        Assert.Equal(new Vector2(195, 95), pieces[8].Position);
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_the_rect()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var img = UiFixture.Panel("icon", canvas, 0, 0, 200, 100);
        img.sprite = new Sprite("Img/sq", "Img/a.png", new RectInt(0, 0, 64, 64));
        img.preserveAspect = true;
        host.Step();
        var cmd = host.DrawCalls.From("icon").Single();
        // The tighter side decides the scale: 100 / 64 is less than 200 / 64, so the square
        // picture becomes 100 by 100.
        Assert.Equal(new Vector2(100, 100), cmd.Size);
        // The pivot (top-left) stays put.
        Assert.Equal(new Vector2(50, 50), cmd.Position);
    }

    [Fact]
    public void Text_wraps_by_measured_width_and_stacks_its_lines_in_the_rect()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var text = UiFixture.Box("label", canvas, 0, 0, 80, 100).gameObject.AddComponent<Text>();
        // The headless renderer measures 0.55 x size per letter: 11 px at size 20.
        text.text = "aaa bbb ccc";
        text.fontSize = 20;
        text.alignment = TextAlign.Left;
        text.bold = true;
        host.Step();
        // "aaa bbb" is 7 * 11 = 77 px and fits in 80; with " ccc" it would be 121, so the last
        // word moves down.
        Assert.Equal(new[] { "aaa bbb", "ccc" }, text.Lines);
        var lines = host.DrawCalls.From("label").ToList();
        Assert.Equal(2, lines.Count);
        // Two lines of 20 are centred in the height of 100 and fill y 30 to 70, so their middles
        // are at 40 and 60. For left-aligned text, x is the left edge.
        Assert.Equal(new Vector2(0, 40), lines[0].Position);
        Assert.Equal(new Vector2(0, 60), lines[1].Position);
        Assert.Equal(77, lines[0].Size.X, 3);
        Assert.Equal(Text.DefaultBoldFont, lines[0].Font);

        text.wrap = false;
        text.shadow = true;
        host.Step();
        var drawn = host.DrawCalls.From("label").ToList();
        // One unwrapped line now gives two draw calls. The shadow comes first, 2 px right and
        // down, so that the text covers it.
        Assert.Equal(2, drawn.Count);
        Assert.Equal(drawn[1].Position + new Vector2(2, 2), drawn[0].Position);
        Assert.Equal("aaa bbb ccc", drawn[1].Text);
    }

    /// <summary>
    /// "-Regular" is replaced, a name already bold is kept, and a name without a style gets "-Bold"
    /// added.
    /// </summary>
    [Theory]
    [InlineData("Font/NotoSans-Regular", "Font/NotoSans-Bold")]
    [InlineData("Font/NotoSans-Bold", "Font/NotoSans-Bold")]
    [InlineData("Font/NotoSansThai", "Font/NotoSansThai-Bold")]
    public void Bold_picks_the_bold_face_of_the_font(string font, string bold) => Assert.Equal(bold, Text.BoldFace(font));

    [Fact]
    public void Best_fit_shrinks_the_font_until_the_text_fits()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var text = UiFixture.Box("label", canvas, 0, 0, 110, 40).gameObject.AddComponent<Text>();
        text.text = "abcdefghij";
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = 40;
        // Refresh lays the text out at once, so the size can be read without stepping the host.
        text.Refresh();
        // 10 letters of 0.55 x size fit 110 px at size 20.
        Assert.Equal(20, text.DrawnFontSize);
        Assert.Single(text.Lines);
    }

    [Fact]
    public void Masked_children_carry_the_clip_and_wholly_hidden_ones_are_not_drawn()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Panel("view", canvas, 100, 100, 200, 200);
        view.gameObject.AddComponent<RectMask>();
        UiFixture.Panel("half", view, 0, 150, 100, 100);
        UiFixture.Panel("gone", view, 0, 300, 100, 100);
        host.Step();
        // In canvas terms this panel spans y 250 to 350 and the view ends at 300, so half of it
        // shows. The other one starts at 400, wholly outside, and is skipped.
        var half = host.DrawCalls.From("half").Single();
        Assert.True(half.HasClip);
        Assert.Equal(new RectF(100, 100, 200, 200), half.Clip);
        // The mask clips the children but not the image on its own object.
        Assert.False(host.DrawCalls.From("view").Single().HasClip);
        Assert.Empty(host.DrawCalls.From("gone"));
    }

    [Fact]
    public void Canvases_draw_over_the_world_in_sorting_order()
    {
        using var host = new HeadlessHost();
        new GameObject("cam").AddComponent<Camera>();
        // The canvas with the higher order is created first, so creation order alone would give
        // the wrong result.
        var high = UiFixture.Canvas("High", 3);
        var low = UiFixture.Canvas("Low", 1);
        UiFixture.Panel("hi", high, 0, 0, 10, 10);
        UiFixture.Panel("lo", low, 0, 0, 10, 10);
        var world = new GameObject("world").AddComponent<ShapeRenderer>();
        // A layer of 100 is above both canvas orders, yet the world must still be drawn before
        // them.
        world.sortingLayer = 100;
        host.Step();
        var order = host.DrawCalls.Select(c => c.Source).ToList();
        Assert.Equal(new[] { "world", "lo", "hi" }, order);
    }
}
