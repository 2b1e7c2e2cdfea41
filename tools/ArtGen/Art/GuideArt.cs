using System.Numerics;
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The tutorial's pictures ("Img/guide/..."): the pointing hand, the arrow, and one picture per
/// taught level that shows what the level brings in (an element, a bucket power, a booster) as a
/// big piece on a meadow card among a few plain bubbles.
/// </summary>
public static class GuideArt
{
    private const int W = 592, H = 283;

    private static readonly Rgba Ink = Rgba.Hex("#5A3414");

    /// <summary>What each taught level's picture shows: the painters of its main pieces (bubble-sized, unfinished).</summary>
    private static readonly (int Level, Func<Canvas>[] Pieces, bool Aim)[] Lessons =
    [
        (1, [() => Bubble.Plain(1), () => Bubble.Plain(1), () => Bubble.Plain(1)], true),
        (2, [ElfInBubble], false),
        (5, [() => Specials.Power(Palette.Fire, Symbols.Flame, 42)], false),
        (11, [() => Specials.Power(Palette.Fire, Symbols.Flame, 42)], false),
        (16, [Booster(4)], false),
        (18, [() => Specials.Power(Palette.Wood, Symbols.Sprout, 42)], false),
        (21, [Specials.Bomb], false),
        (24, [() => Specials.Power(Palette.Fire, Symbols.Flame, 42), () => Specials.Power(Palette.Wood, Symbols.Sprout, 42)], false),
        (27, [() => Specials.Power(Palette.Powers[0], Symbols.Bolt, 44), () => Specials.Power(Palette.Fire, Symbols.Flame, 42), () => Specials.Power(Palette.Wood, Symbols.Sprout, 42)], false),
        (28, [Booster(5)], false),
        (36, [Specials.IceBlock], false),
        (41, [() => Specials.Power(Palette.Powers[0], Symbols.Bolt, 44)], false),
        (44, [() => Specials.Power(Palette.Powers[3], (x, y, s) => Symbols.Snowflake(x, y, s), 42)], false),
        (46, [Specials.Arrow], false),
        (51, [() => ColourBubbles.Changer(3)], false),
        (56, [Specials.MagicElf], false),
        (76, [() => Covered(4, Overlays.Cloud)], false),
        (81, [Booster(17)], false),
        (101, [() => Covered(2, Overlays.Chain), () => Covered(5, Overlays.Lock)], false),
        (126, [Specials.SpiderBubble], false),
        (151, [Specials.Dye], false),
        (201, [() => Covered(1, () => Overlays.Door(open: false))], false),
        (301, [Specials.MovingElfBubble], false),
        (451, [Specials.Fill], false),
        (501, [Specials.Mirror], false),
        (551, [Specials.Trap], false),
    ];

    /// <summary>Every taught level that has a picture.</summary>
    public static IEnumerable<int> Levels => Lessons.Select(l => l.Level);

    public static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt("Img/guide/hand", Canvas.Render(90, 90, Hand));
        yield return new SpriteArt("Img/guide/arrow", Canvas.Render(70, 90, Arrow));
        foreach (var (level, pieces, aim) in Lessons)
        {
            var h = level is 2 or 61 ? 311 : H;
            yield return new SpriteArt("Img/guide/guide_bubble_level" + level, Canvas.Render(W, h, c => Card(c, h, pieces, aim), ss: 2));
        }
    }

    // An elf's bubble as the board shows it: the board draws the figure over the bubble's window,
    // so the picture draws it too (the bubble alone shows no elf at all).
    private static Canvas ElfInBubble()
    {
        var c = ColourBubbles.WithElf(2, big: false);
        Figures.Elf(c, Bubble.C, Bubble.C - 1, Bubble.Radius * 0.42f);
        return c;
    }

    // A plain bubble with an overlay on it (cloud, chain, lock, door).
    private static Canvas Covered(int colour, Func<Canvas> overlay)
    {
        var c = Bubble.Plain(colour);
        c.Draw(overlay(), 0, 0);
        return c;
    }

    // A booster's reward icon on a bubble-sized canvas.
    private static Func<Canvas> Booster(int kind) => () =>
    {
        var icon = Canvas.Render(138, 114, c => PanelsArt.RewardIcon(c, kind));
        var cell = Bubble.Cell();
        var s = cell.Width / 138f;
        cell.DrawResized(icon, 0, (cell.Height - 114 * s) / 2 / cell.Scale, cell.Width / cell.Scale, 114 * s / cell.Scale);
        return cell;
    };

    private static void Card(Canvas c, int h, Func<Canvas>[] pieces, bool aim)
    {
        var frame = new RoundRect(2, 2, W - 4, h - 4, 28);
        c.Fill(frame, Rgba.Hex("#6A9A3C"));
        c.Fill(new RoundRect(7, 7, W - 14, h - 14, 24), new Linear(0, 0, 0, h, Stops.Of(Rgba.Hex("#F3FBE4"), Rgba.Hex("#CDEAA8"))));
        // Grass along the bottom and two soft hills.
        c.Fill(new Ellipse(120, h + 30, 200, 80) | new Ellipse(470, h + 40, 220, 90), Rgba.Hex("#A9D77C").Fade(0.7f), feather: 6);
        // Plain bubbles hanging at both sides, as on a board.
        var side = new[] { (48f, 40f, 3), (100f, 40f, 4), (74f, 84f, 5), (W - 48f, 40f, 2), (W - 100f, 40f, 5), (W - 74f, 84f, 1) };
        foreach (var (x, y, k) in side)
        {
            c.Fill(new Circle(x, y + 4, 27), Rgba.Black.Fade(0.15f), feather: 6);
            c.DrawResized(Bubble.Plain(k), x - 27, y - 27, 54, 54);
        }
        var cy = h * 0.52f;
        var size = pieces.Length == 1 ? 170f : pieces.Length == 2 ? 140f : 118f;
        var gap = size * 1.04f;
        var x0 = W / 2f - gap * (pieces.Length - 1) / 2;
        c.Fill(new Circle(W / 2f, cy, size * 0.5f + gap * (pieces.Length - 1) / 2 + 26), new Radial(W / 2f, cy, size + 40, size * 0.8f + 30,
            new Stops((0, Rgba.Hex("#FFF6C0").Fade(0.95f)), (0.6f, Rgba.Hex("#FFE27A").Fade(0.35f)), (1, Rgba.Hex("#FFE27A").Fade(0)))), feather: 10);
        for (var i = 0; i < pieces.Length; i++)
        {
            var x = x0 + i * gap;
            c.Fill(new Ellipse(x, cy + size * 0.46f, size * 0.36f, size * 0.08f), Rgba.Black.Fade(0.18f), feather: 8);
            c.DrawResized(pieces[i](), x - size / 2, cy - size / 2, size, size);
        }
        if (aim) AimLine(c, h, cy + size / 2);
        foreach (var (x, y, s) in new[] { (W / 2f - 150, 60f, 16f), (W / 2f + 160, 70f, 12f), (W / 2f + 120, h - 40f, 14f) })
            c.Fill(Symbols.Twinkle(x, y, s), Rgba.White.Fade(0.9f));
    }

    // The first lesson: a shooter bubble below and its dotted path up to the group.
    private static void AimLine(Canvas c, int h, float top)
    {
        var from = new Vector2(W / 2f + 210, h - 30);
        var to = new Vector2(W / 2f + 60, top - 10);
        for (var t = 0.12f; t < 0.95f; t += 0.11f)
        {
            var p = Vector2.Lerp(from, to, t);
            c.Fill(new Circle(p.X, p.Y, 6), Rgba.White, feather: 1.5f);
            c.Fill(new Circle(p.X, p.Y, 6).Outline(1.5f), Ink.Fade(0.4f));
        }
        c.DrawResized(Bubble.Plain(1), from.X - 26, from.Y - 26, 52, 52);
    }

    // A round-fingered hand pointing up-left with its index finger.
    private static void Hand(Canvas c)
    {
        var skin = Palette.Skin;
        Shape palm = new RoundRect(30, 44, 42, 38, 16);
        Shape finger = new Capsule(36, 50, 22, 12, 15);
        Shape thumb = new Capsule(34, 66, 20, 58, 12);
        Shape knuckles = new Capsule(46, 46, 66, 46, 14) | new Capsule(50, 58, 70, 58, 13);
        var hand = palm | finger | thumb | knuckles;
        c.Fill(hand.Grow(4), skin.Line);
        c.Fill(hand, new Linear(20, 10, 70, 80, Stops.Of(skin.Light, skin.Dark)));
        c.Fill(new Circle(22, 14, 4), Rgba.White.Fade(0.7f), feather: 2);
        c.Fill(new Capsule(50, 52, 64, 52, 1.6f) | new Capsule(52, 64, 66, 64, 1.6f), skin.Line.Fade(0.5f));
    }

    // A fat golden arrow pointing down.
    private static void Arrow(Canvas c)
    {
        var arrow = new Polygon([new(24, 6), new(46, 6), new(46, 46), new(64, 46), new(35, 84), new(6, 46), new(24, 46)]);
        c.Fill(arrow.Grow(4), Palette.Gold.Line);
        c.Fill(arrow, new Linear(0, 6, 0, 84, Stops.Of(Palette.Gold.Light, Palette.Gold.Dark)));
        c.Fill(new Capsule(30, 12, 30, 40, 3), Rgba.White.Fade(0.6f), feather: 2);
    }
}
