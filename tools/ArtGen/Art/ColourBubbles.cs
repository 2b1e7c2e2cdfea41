using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The five plain colours and their families: colour changers, plus-shot bubbles and the
/// bubbles holding small and big elves. Every member keeps its colour's symbol.
/// </summary>
public static class ColourBubbles
{
    private const float C = Bubble.C;

    /// <summary>Plain colour bubble 1 to 5.</summary>
    public static Canvas Plain(int colour) => Bubble.Plain(colour);

    /// <summary>A colour changer: its symbol circled by two chasing arrows.</summary>
    public static Canvas Changer(int colour)
    {
        var c = Bubble.Cell();
        var s = Palette.Colours[colour - 1];
        Bubble.Body(c, s);
        var swirl = new Radial(C, C, 40, new Stops((0, s.Light.Fade(0f)), (0.6f, s.Light.Fade(0f)), (0.78f, s.Light.Fade(0.35f)), (1, s.Light.Fade(0f))));
        c.Fill(new Circle(C, C, 37), swirl, Blend.Atop);
        Bubble.Emblem(c, Symbols.ForColour(colour, C, C + 1, 25), s, 0.7f);
        Bubble.Emblem(c, Symbols.CycleArrows(C, C, 27, 4.6f), s, 0.85f);
        Bubble.Shine(c);
        return c;
    }

    /// <summary>A plus-three-shots bubble: the colour with a white "+3" and its symbol small above.</summary>
    public static Canvas PlusShots(int colour)
    {
        var c = Bubble.Cell();
        var s = Palette.Colours[colour - 1];
        Bubble.Body(c, s);
        Bubble.Emblem(c, Symbols.ForColour(colour, C, C - 19, 17), s, 0.6f);
        var label = Symbols.Plus(C - 11, C + 8, 17, 5.6f) | Symbols.Three(C + 10, C + 8, 26, 5.2f);
        c.Fill(label.Grow(2.6f).Move(0, 1.2f), s.Line.WithAlpha(0.65f), feather: 1.5f);
        c.Fill(label, Rgba.White);
        Bubble.Shine(c, strength: 0.9f);
        return c;
    }

    /// <summary>The bubble an elf is caught in; the elf itself is the overlay drawn on top of it.</summary>
    public static Canvas WithElf(int colour, bool big)
    {
        var c = Bubble.Cell();
        var s = Palette.Colours[colour - 1];
        Bubble.Body(c, s, bodyAlpha: 1f);
        // A lighter window so the figure reads against any colour.
        c.Fill(new Circle(C, C + 2, 30), s.Light.Fade(big ? 0.55f : 0.7f), Blend.Atop, feather: 22);
        if (big)
        {
            // A golden ring marks the big elf's bubble even before its figure is drawn on top.
            var g = Palette.Gold;
            c.Fill(new Circle(C, C, Bubble.Radius - 5).Outline(4.2f).Grow(1), g.Line.Fade(0.8f));
            c.Fill(new Circle(C, C, Bubble.Radius - 5).Outline(4.2f), new Linear(C, C - 40, C, C + 40, Stops.Of(g.Light, g.Dark)));
        }
        Badge(c, colour, s);
        Bubble.Shine(c, strength: 0.85f);
        return c;
    }

    // The colour's symbol on a small disc at the bottom right, so elf bubbles stay readable by shape.
    private static void Badge(Canvas c, int colour, Swatch s)
    {
        const float bx = C + 24, by = C + 24;
        c.Fill(new Circle(bx, by, 11.5f), s.Line);
        c.Fill(new Circle(bx, by, 9.8f), new Radial(bx - 3, by - 3, 14, Stops.Of(s.Mid, s.Dark)));
        c.Fill(Symbols.ForColour(colour, bx, by + 0.5f, 12.5f), Rgba.White.WithAlpha(0.92f));
    }
}
