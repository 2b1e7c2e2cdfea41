/*
 * Paints the gift boxes, the chapter button and seventeen reward pictures, and hands each out as a
 * named sprite. All is the way in: as an iterator it paints nothing until a caller enumerates it,
 * and it paints afresh on every new enumeration. Gift makes the four boxes from a size, two
 * swatches and a locked flag. Shapes go down back to front, mostly as a grown copy in a line
 * colour and then the shape itself, so the order of the fills is what makes the outlines and
 * overlaps.
 */
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The level gifts on the map ("Img/mapicon/..."): a wrapped box, greyed and tied shut while
/// locked, and the large one; and the large reward pictures the gift screen shows.
/// </summary>
public static class GiftArt
{
    public static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt("Img/mapicon/gift_open", Canvas.Render(134, 146, c => Gift(c, 134, 146, Palette.Rose, Palette.Gold, locked: false)));
        yield return new SpriteArt("Img/mapicon/gift_locked", Canvas.Render(134, 146, c => Gift(c, 134, 146, PanelsGrey, PanelsGreyRibbon, locked: true)));
        // Twice 134 by 146 in both directions, so the one scale factor Gift takes from the width
        // fits the height as well.
        yield return new SpriteArt("Img/mapicon/gift_big", Canvas.Render(268, 292, c => Gift(c, 268, 292, Palette.Violet, Palette.Gold, locked: false)));
        yield return new SpriteArt("Img/mapicon/gift_big_locked", Canvas.Render(268, 292, c => Gift(c, 268, 292, PanelsGrey, PanelsGreyRibbon, locked: true)));
        yield return new SpriteArt("Img/mapicon/chapters", Canvas.Render(72, 72, Chapters));
        // The reward icons drawn large (their design box is the small icon's 138 by 114).
        for (var k = 1; k <= 17; k++)
        {
            // A for loop has a single k that it goes on changing, and a lambda captures the
            // variable, not its value; the copy ties each picture to its own number.
            var kind = k;
            // 208 / 138 is a scale of about 1.507, which takes the design height of 114 to 171.8,
            // hence 172.
            yield return new SpriteArt("Img/SigninUI/Max_signin_icon_" + k, Canvas.Render(208, 172, c => PanelsArt.RewardIcon(c, kind), designW: 138));
        }
    }

    // The chapter list's button: an open book of maps with a star on its right page.
    private static void Chapters(Canvas c)
    {
        var cover = new RoundRect(4, 14, 64, 48, 6);
        c.Fill(cover.Grow(2), Palette.Wood.Line);
        c.Fill(cover, Palette.Wood.Mid);
        // The pages mirror each other about x = 36, the button's middle, and the gap from 35 to 37
        // is filled by their outlines as the spine.
        var left = new Polygon([new(8, 12), new(35, 18), new(35, 58), new(8, 52)]);
        var right = new Polygon([new(37, 18), new(64, 12), new(64, 52), new(37, 58)]);
        foreach (var page in new[] { left, right })
        {
            c.Fill(page.Grow(1.5f), Palette.Wood.Line);
            c.Fill(page, new Linear(0, 12, 0, 58, Stops.Of(Rgba.Hex("#FFFBEA"), Rgba.Hex("#F1E2B8"))));
        }
        c.Fill(new Capsule(13, 28, 30, 31, 2.2f) | new Capsule(13, 36, 30, 39, 2.2f) | new Capsule(13, 44, 26, 46, 2.2f), Palette.Leaf.Mid);
        var star = Geometry.Star(50.5f, 36, 12, 5.5f, 5);
        c.Fill(star.Grow(1.5f), Palette.Gold.Line);
        c.Fill(star, Palette.Gold.Mid);
    }

    private static readonly Swatch PanelsGrey = Swatch.Of("#E4E6EA", "#A8ADB6", "#6E737D", "#33363D");
    private static readonly Swatch PanelsGreyRibbon = Swatch.Of("#F4F4F4", "#C8CBD2", "#8A8F99", "#3E4148");

    private static void Gift(Canvas c, float w, float h, Swatch box, Swatch ribbon, bool locked)
    {
        var s = w / 134f;
        // At s = 1 the body runs from y 58 to 138, and the shadow below is centred on that lower
        // edge.
        var bx = 14 * s; var by = 58 * s; var bw = w - 28 * s; var bh = h - 66 * s;
        c.Fill(new Ellipse(w / 2, h - 8 * s, bw * 0.5f, 8 * s), Rgba.Black.Fade(0.2f), feather: 6 * s);
        var body = new RoundRect(bx, by, bw, bh, 12 * s);
        c.Fill(body.Grow(3 * s), box.Line);
        c.Fill(body, new Linear(0, by, 0, by + bh, Stops.Of(box.Mid, box.Dark)));
        // Reaches 8 units below the body's top, so the later lid hides the joint.
        var lid = new RoundRect(bx - 6 * s, by - 22 * s, bw + 12 * s, 30 * s, 10 * s);
        c.Fill(lid.Grow(3 * s), box.Line);
        c.Fill(lid, new Linear(0, by - 22 * s, 0, by + 8 * s, Stops.Of(box.Light, box.Mid)));
        var band = new RoundRect(w / 2 - 11 * s, by - 22 * s, 22 * s, bh + 22 * s, 4 * s);
        c.Fill(band.Grow(2 * s), ribbon.Line);
        c.Fill(band, new Linear(w / 2 - 11 * s, 0, w / 2 + 11 * s, 0, Stops.Of(ribbon.Light, ribbon.Mid)));
        // The bow: two loops over the lid.
        foreach (var side in new[] { -1f, 1f })
        {
            // At s = 1 a loop spans y 11 to 37 and so just touches the lid, whose top is at 36;
            // the knot painted later covers the inner ends.
            var loop = new Ellipse(w / 2 + side * 20 * s, by - 34 * s, 20 * s, 13 * s);
            c.Fill(loop.Grow(2.5f * s), ribbon.Line);
            c.Fill(loop, new Linear(0, by - 47 * s, 0, by - 21 * s, Stops.Of(ribbon.Light, ribbon.Dark)));
            c.Fill(new Ellipse(w / 2 + side * 20 * s, by - 34 * s, 8 * s, 5 * s), ribbon.Dark.Fade(0.7f));
        }
        c.Fill(new Circle(w / 2, by - 30 * s, 10 * s).Grow(2 * s), ribbon.Line);
        c.Fill(new Circle(w / 2, by - 30 * s, 10 * s), ribbon.Mid);
        c.Fill(new RoundRect(bx + 8 * s, by + 10 * s, 10 * s, bh - 24 * s, 5 * s), Rgba.White.Fade(0.25f));
        if (!locked) return;
        // A small padlock on the front.
        var lx = w / 2; var ly = by + bh * 0.56f;
        c.Fill(new Arc(lx, ly - 8 * s, 10 * s, 180, 180, 5 * s), Palette.Steel.Line);
        // Starts at the height of the shackle arc's centre and is painted after it, so the arc's
        // two ends vanish behind the body.
        var lockBody = new RoundRect(lx - 15 * s, ly - 8 * s, 30 * s, 26 * s, 5 * s);
        c.Fill(lockBody.Grow(2 * s), Palette.Steel.Line);
        c.Fill(lockBody, new Linear(0, ly - 8 * s, 0, ly + 18 * s, Stops.Of(Palette.Gold.Light, Palette.Gold.Dark)));
        c.Fill(new Circle(lx, ly + 3 * s, 4 * s), Palette.Gold.Line);
    }
}
