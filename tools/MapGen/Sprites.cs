/*
 * Draws the map's small pictures in code with SkiaSharp and hands each to the atlas together with
 * its sprite name. AddAll is the way in: one-off pictures are painted by lambdas on the spot,
 * while those with variants or many steps come from helpers such as Button, Dot and Chest. Both
 * ways get their bitmap and canvas from New and their paints from four small factories. Within a
 * picture later calls cover earlier ones, so the order of drawing is the depth. Coordinates are
 * pixels with y growing downwards.
 */
using SkiaSharp;

namespace BubbleGrove.MapGen;

/// <summary>The map's small pictures: level buttons, path dots, the avatar, clouds, the display's plates and chests.</summary>
internal static class Sprites
{
    /// <summary>
    /// Runs the drawing callback on a cleared canvas and returns the bitmap. The canvas is disposed
    /// on the way out, so a callback must not keep it; the bitmap is left undisposed for the
    /// caller.
    /// </summary>
    private static SKBitmap New(int w, int h, Action<SKCanvas> draw)
    {
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Transparent);
        draw(c);
        return bmp;
    }

    /// <summary>
    /// Each call makes a new paint that the caller has to dispose, hence the using declarations
    /// wherever the paint factories are called.
    /// </summary>
    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    private static SKPaint Stroke(SKColor color, float width) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// The centre is in canvas coordinates, not relative to the shape, so moving a shape means
    /// moving its gradient too. Clamp gives pixels further out than r the plain outer colour.
    /// </summary>
    private static SKPaint Radial(float cx, float cy, float r, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Both gradient points share x = 0, so the shade depends on height alone; above y0 and below
    /// y1 the end colours simply continue.
    /// </summary>
    private static SKPaint Linear(float y0, float y1, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    public static void AddAll(Atlas atlas)
    {
        atlas.Add("Img/map/level_open", Button(new SKColor(255, 190, 70), new SKColor(214, 112, 28)));
        atlas.Add("Img/map/level_current", Button(new SKColor(140, 230, 90), new SKColor(46, 150, 52)));
        atlas.Add("Img/map/level_locked", Button(new SKColor(176, 176, 188), new SKColor(104, 104, 120)));
        // The alpha falls from 230 in the middle to 0 at radius 100, which is also the circle's
        // radius, so the glow fades out without a visible rim.
        atlas.Add("Img/map/level_glow", New(200, 200, c =>
        {
            using var p = Radial(100, 100, 100, new SKColor(255, 255, 190, 230), new SKColor(255, 240, 120, 0));
            c.DrawCircle(100, 100, 100, p);
        }));
        // The shackle is the upper half of an ellipse whose ends lie at y = 23. Its round caps
        // reach 4 pixels further, to 27, and the body starting at 26 is painted over them, so no
        // gap shows.
        atlas.Add("Img/map/lock", New(64, 64, c =>
        {
            using var shackle = Stroke(new SKColor(70, 70, 84), 8);
            c.DrawArc(new SKRect(18, 6, 46, 40), 180, 180, false, shackle);
            using var body = Fill(new SKColor(90, 90, 108));
            c.DrawRoundRect(new SKRect(10, 26, 54, 60), 8, 8, body);
            using var hole = Fill(new SKColor(40, 40, 50));
            c.DrawCircle(32, 41, 5, hole);
        }));
        atlas.Add("Img/map/dot_on", Dot(new SKColor(255, 226, 96), new SKColor(196, 120, 20)));
        atlas.Add("Img/map/dot_off", Dot(new SKColor(236, 226, 206), new SKColor(150, 132, 108)));
        atlas.Add("Img/map/heart", New(86, 78, c => Heart(c, 43, 40, 38, new SKColor(250, 70, 90), new SKColor(160, 20, 44))));
        // The white ring covers radii 12.5 to 15.5 and so hides the red disc's edge at 15. That
        // leaves 1.5 pixels to the picture's border.
        atlas.Add("Img/map/red_dot", New(34, 34, c =>
        {
            using var p = Fill(new SKColor(236, 40, 40));
            c.DrawCircle(17, 17, 15, p);
            using var s = Stroke(SKColors.White, 3);
            c.DrawCircle(17, 17, 14, s);
        }));
        atlas.Add("Img/map/arrow_left", Arrow(false));
        atlas.Add("Img/map/arrow_right", Arrow(true));
        // Corner rounding ends 38 pixels in for the plate (2 + 36) and 38.5 for its outline,
        // within the 40s passed along to the atlas. A larger radius would need larger numbers
        // there.
        atlas.Add("Img/map/hud_plate", New(120, 84, c =>
        {
            using var p = Fill(new SKColor(32, 44, 30, 200));
            c.DrawRoundRect(new SKRect(2, 2, 118, 82), 36, 36, p);
            using var s = Stroke(new SKColor(255, 236, 180, 200), 3);
            c.DrawRoundRect(new SKRect(3.5f, 3.5f, 116.5f, 80.5f), 35, 35, s);
        }), [40, 40, 40, 40]);
        // Both rounded rectangles end below the 170-pixel canvas, at 190 and 200, so their bottom
        // edges are cut off and the outline shows only at the top and sides.
        atlas.Add("Img/map/bottom_bar", New(240, 170, c =>
        {
            using var p = Linear(10, 170, new SKColor(120, 76, 40, 235), new SKColor(70, 42, 20, 245));
            c.DrawRoundRect(new SKRect(0, 10, 240, 190), 40, 40, p);
            using var s = Stroke(new SKColor(255, 214, 140, 200), 4);
            c.DrawRoundRect(new SKRect(3, 13, 237, 200), 38, 38, s);
            using var leaf = Fill(new SKColor(90, 170, 70));
            for (var i = 0; i < 6; i++) c.DrawOval(new SKRect(20 + i * 36, 2, 44 + i * 36, 20), leaf);
        }), [60, 50, 60, 40]);
        atlas.Add("Img/map/avatar", Avatar());
        // All five puffs share one opaque gradient fixed to the canvas, so they shade as a single
        // body and no seams appear where they overlap. A gradient per puff would show each circle.
        atlas.Add("Img/map/cloud", New(256, 180, c =>
        {
            using var p = Radial(128, 90, 128, new SKColor(255, 255, 255, 255), new SKColor(226, 236, 248, 255));
            foreach (var (x, y, r) in new[] { (70f, 110f, 52f), (128f, 80f, 66f), (190f, 108f, 54f), (100f, 128f, 44f), (160f, 132f, 46f) }) c.DrawCircle(x, y, r, p);
        }));
        // Ten stars stand 36 degrees apart on a circle of radius 88. With their own radius of 11
        // they reach 99 from the centre, one pixel short of the border.
        atlas.Add("Img/map/burst", New(200, 200, c =>
        {
            using var ring = Stroke(new SKColor(255, 255, 230, 255), 10);
            c.DrawCircle(100, 100, 70, ring);
            using var spark = Fill(new SKColor(255, 250, 210));
            for (var k = 0; k < 10; k++)
            {
                var a = k * MathF.Tau / 10;
                Star(c, 100 + 88 * MathF.Cos(a), 100 + 88 * MathF.Sin(a), 11, spark);
            }
        }));
        atlas.Add("Img/map/pin_ring", New(120, 120, c =>
        {
            using var p = Stroke(new SKColor(255, 246, 170, 220), 8);
            c.DrawOval(new SKRect(8, 40, 112, 110), p);
        }));
        atlas.Add("Img/map/chapter_icon", New(80, 80, c =>
        {
            using var p = Fill(new SKColor(90, 170, 70));
            c.DrawCircle(40, 40, 36, p);
        }));
        // The number in the sprite name is the fill step passed to Chest, from 0 for empty to 3
        // for full.
        for (var n = 0; n <= 3; n++) atlas.Add("Img/levelmap/level_starcatcher_" + n, Chest(n));
        atlas.Add("Img/map/side_button", New(100, 100, c =>
        {
            using var rim = Fill(new SKColor(120, 70, 30));
            c.DrawCircle(50, 50, 46, rim);
            using var face = Radial(40, 34, 52, new SKColor(255, 226, 150), new SKColor(220, 150, 60));
            c.DrawCircle(50, 48, 39, face);
        }));
        // The fruit is painted last so that it lies over the basket's rim and in front of the
        // handle.
        atlas.Add("Img/map/shop_icon", New(64, 64, c =>
        {
            using var basket = Fill(new SKColor(196, 110, 40));
            using var path = new SKPath();
            path.MoveTo(8, 26); path.LineTo(56, 26); path.LineTo(50, 56); path.LineTo(14, 56); path.Close();
            c.DrawPath(path, basket);
            using var handle = Stroke(new SKColor(140, 74, 24), 5);
            c.DrawArc(new SKRect(16, 6, 48, 40), 180, 180, false, handle);
            using var apple = Fill(new SKColor(230, 50, 50));
            c.DrawCircle(24, 26, 8, apple);
            using var pear = Fill(new SKColor(140, 200, 60));
            c.DrawCircle(40, 25, 8, pear);
        }));
        // The red band covers the top of the white page, and the two rings cross the band's upper
        // edge. The tick's path stays open, as closing it would draw a third side.
        atlas.Add("Img/map/signin_icon", New(64, 64, c =>
        {
            using var page = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(8, 12, 56, 58), 8, 8, page);
            using var top = Fill(new SKColor(226, 60, 70));
            c.DrawRoundRect(new SKRect(8, 12, 56, 26), 6, 6, top);
            using var ring = Stroke(new SKColor(90, 90, 100), 4);
            c.DrawLine(20, 6, 20, 18, ring);
            c.DrawLine(44, 6, 44, 18, ring);
            using var tick = Stroke(new SKColor(60, 160, 60), 5);
            using var t = new SKPath();
            t.MoveTo(20, 40); t.LineTo(29, 48); t.LineTo(45, 32);
            c.DrawPath(t, tick);
        }));
    }

    /// <summary>
    /// The face sits 2 pixels higher than the rim, which leaves 6 pixels of dark rim above it and
    /// 10 below, so the button looks raised. The gradient starts up and left of the middle; the
    /// face's far edge is 66 pixels from there, past the radius of 60, and so takes the plain dark
    /// colour.
    /// </summary>
    private static SKBitmap Button(SKColor light, SKColor dark) => New(120, 120, c =>
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 70));
        c.DrawOval(new SKRect(12, 92, 108, 116), shadow);
        using var rim = Fill(dark);
        c.DrawCircle(60, 58, 54, rim);
        using var face = Radial(48, 40, 60, light, dark);
        c.DrawCircle(60, 56, 46, face);
        using var shine = Fill(new SKColor(255, 255, 255, 110));
        c.DrawOval(new SKRect(34, 20, 76, 40), shine);
        using var edge = Stroke(new SKColor(255, 255, 255, 160), 3);
        c.DrawCircle(60, 58, 52, edge);
    });

    private static SKBitmap Dot(SKColor light, SKColor dark) => New(32, 32, c =>
    {
        using var rim = Fill(dark);
        c.DrawCircle(16, 16, 14, rim);
        using var face = Radial(12, 11, 14, light, dark);
        c.DrawCircle(16, 15, 11, face);
    });

    /// <summary>
    /// Two mirrored curves run from the bottom tip to the notch and back. Sizes scale with r, apart
    /// from the 3-pixel edge. Control points lie 1.4 r to the side, but the curve itself reaches
    /// only about 0.87 r: with r = 38 around x = 43 the heart spans roughly 10 to 76 and fits its
    /// 86-pixel picture.
    /// </summary>
    private static void Heart(SKCanvas c, float cx, float cy, float r, SKColor light, SKColor dark)
    {
        using var path = new SKPath();
        path.MoveTo(cx, cy + r * 0.95f);
        path.CubicTo(cx - r * 1.4f, cy + r * 0.1f, cx - r * 0.9f, cy - r * 1.05f, cx, cy - r * 0.45f);
        path.CubicTo(cx + r * 0.9f, cy - r * 1.05f, cx + r * 1.4f, cy + r * 0.1f, cx, cy + r * 0.95f);
        path.Close();
        using var fill = Radial(cx - r * 0.3f, cy - r * 0.4f, r * 1.6f, light, dark);
        c.DrawPath(path, fill);
        using var edge = Stroke(new SKColor(255, 255, 255, 200), 3);
        c.DrawPath(path, edge);
        using var shine = Fill(new SKColor(255, 255, 255, 120));
        c.DrawOval(new SKRect(cx - r * 0.75f, cy - r * 0.55f, cx - r * 0.25f, cy - r * 0.2f), shine);
    }

    /// <summary>
    /// Draws a five-pointed star with the caller's paint, which stays the caller's to dispose.
    /// </summary>
    private static void Star(SKCanvas c, float cx, float cy, float r, SKPaint paint)
    {
        using var path = new SKPath();
        for (var k = 0; k < 10; k++)
        {
            // Ten corners, 36 degrees apart, alternate between the full radius and 0.45 of it. The
            // start at minus a quarter turn points the first tip straight up, since y grows
            // downwards.
            var a = -MathF.PI / 2 + k * MathF.PI / 5;
            var rr = k % 2 == 0 ? r : r * 0.45f;
            var p = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (k == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        c.DrawPath(path, paint);
    }

    private static SKBitmap Arrow(bool right) => New(110, 110, c =>
    {
        using var rim = Fill(new SKColor(36, 110, 40));
        c.DrawCircle(55, 55, 50, rim);
        using var face = Radial(45, 38, 56, new SKColor(140, 220, 90), new SKColor(52, 140, 50));
        c.DrawCircle(55, 53, 43, face);
        using var chevron = Stroke(SKColors.White, 12);
        // The sign mirrors the chevron around x = 55: its tip is at 67 for right and 43 for left.
        // Rim and face are not mirrored, so both arrows are lit from the same side.
        var d = right ? 1 : -1;
        using var path = new SKPath();
        path.MoveTo(55 - 10 * d, 33);
        path.LineTo(55 + 12 * d, 53);
        path.LineTo(55 - 10 * d, 73);
        c.DrawPath(path, chevron);
    });

    private static SKBitmap Avatar() => New(110, 140, c =>
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 60));
        c.DrawOval(new SKRect(30, 124, 80, 138), shadow);
        // Pin body.
        using var pin = new SKPath();
        // The outline starts at the tip, climbs the left side, passes over the top and comes down
        // the right as a mirror image. The arc begins at (8, 53), one pixel below the curve's end;
        // passing false joins the two with a line and keeps one closed contour, which the fill and
        // the white edge both rely on.
        pin.MoveTo(55, 132);
        pin.CubicTo(20, 90, 8, 70, 8, 52);
        pin.ArcTo(new SKRect(8, 6, 102, 100), 180, 180, false);
        pin.CubicTo(102, 70, 90, 90, 55, 132);
        pin.Close();
        using var pinFill = Radial(40, 34, 90, new SKColor(255, 120, 150), new SKColor(196, 40, 86));
        c.DrawPath(pin, pinFill);
        using var pinEdge = Stroke(SKColors.White, 4);
        c.DrawPath(pin, pinEdge);
        // The elf's face inside.
        using var face = Fill(new SKColor(255, 226, 196));
        c.DrawCircle(55, 54, 30, face);
        using var hat = Fill(new SKColor(70, 170, 70));
        // A crescent: the second curve returns under the first. In the middle it covers about y 24
        // to 42, over the top of the face but clear of the eyes at 58.
        using var hatPath = new SKPath();
        hatPath.MoveTo(24, 50);
        hatPath.QuadTo(55, 0, 88, 48);
        hatPath.QuadTo(55, 36, 24, 50);
        c.DrawPath(hatPath, hat);
        using var eye = Fill(new SKColor(50, 34, 30));
        c.DrawCircle(45, 58, 4, eye);
        c.DrawCircle(65, 58, 4, eye);
        using var cheek = Fill(new SKColor(255, 150, 150, 150));
        c.DrawCircle(39, 68, 5, cheek);
        c.DrawCircle(71, 68, 5, cheek);
        using var mouth = Stroke(new SKColor(150, 60, 50), 3);
        // Angles run clockwise from the right, so 20 to 160 degrees follows the lower side of the
        // oval and gives a smile.
        c.DrawArc(new SKRect(48, 62, 62, 74), 20, 140, false, mouth);
    });

    /// <summary>
    /// Paints a jar whose star count shows the fill step. The shine comes after the stars so that
    /// they appear to lie behind the glass.
    /// </summary>
    private static SKBitmap Chest(int fill) => New(173, 168, c =>
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 60));
        c.DrawOval(new SKRect(26, 146, 148, 164), shadow);
        using var jar = Linear(30, 156, new SKColor(186, 230, 255, 230), new SKColor(110, 170, 220, 230));
        c.DrawRoundRect(new SKRect(30, 40, 143, 156), 34, 34, jar);
        using var lid = Fill(new SKColor(176, 108, 50));
        c.DrawRoundRect(new SKRect(40, 24, 133, 46), 10, 10, lid);
        using var starPaint = Fill(new SKColor(255, 214, 60));
        (float x, float y)[] spots = [(60, 130), (110, 128), (86, 112), (62, 96), (112, 94), (86, 76), (70, 60), (104, 62)];
        // Steps 0 to 3 give 0, 3, 6 and 8 stars. The places are listed from the bottom upwards, so
        // a fuller jar keeps the lower stars and adds higher ones. A count must not exceed the
        // eight places, or the loop would index past the array.
        var count = fill switch { 0 => 0, 1 => 3, 2 => 6, _ => 8 };
        for (var k = 0; k < count; k++) Star(c, spots[k].x, spots[k].y, 15, starPaint);
        using var shine = Fill(new SKColor(255, 255, 255, 90));
        c.DrawRoundRect(new SKRect(42, 52, 58, 140), 8, 8, shine);
        // Only the full jar gets this outline, drawn 3 pixels outside the glass.
        if (fill == 3)
        {
            using var glow = Stroke(new SKColor(255, 240, 140, 200), 5);
            c.DrawRoundRect(new SKRect(27, 37, 146, 159), 36, 36, glow);
        }
    });
}
