/*
 * Supplies a self-made content folder and a fixed scene for checking the renderer by eye.
 * PrepareContent runs first, before the host exists, and writes the atlas and copies the fonts
 * that the scene refers to by content path. Build then adds a camera and a SampleCommands
 * component, which registers itself with the host's rendering and refills the render list through
 * Collect. The pictures pasted by WriteAtlas and the sprite rectangles in SampleCommands share the
 * atlas path and the Cell spacing, so a change to the layout must be made in both.
 */
using System.Numerics;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using Raylib_cs;
using Color = BubbleGrove.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace BubbleGrove.Desktop;

/// <summary>
/// The hidden --render-test scene: a fixed board of every kind of draw command (sprites with
/// tint, flip, rotation, fills and nine-slice; shapes; aligned, outlined and rotated text;
/// clipping), to look at the renderer's output by eye or in a screenshot.
/// </summary>
internal static class RenderTestScene
{
    /// <summary>
    /// Used both as the file path below the content root and as the texture path of the sprites, so
    /// the generated file is the one they load.
    /// </summary>
    private const string Atlas = "Img/render-test.png";

    // Horizontal distance between the pictures of the atlas.
    private const int Cell = 136;

    /// <summary>
    /// A throwaway content folder holding a generated test atlas and the game's fonts. Needs the
    /// window (Raylib draws the atlas).
    /// </summary>
    public static string PrepareContent()
    {
        // The folder name is fixed, so later runs reuse it; that is why the font copy below
        // overwrites and the atlas is exported again.
        var root = Path.Combine(Path.GetTempPath(), "bubble-grove-render-test");
        Directory.CreateDirectory(Path.Combine(root, "Img"));
        var fonts = Path.Combine(root, "Font");
        Directory.CreateDirectory(fonts);
        // The host will look for content in this folder instead of the default root, so the fonts
        // named by the text commands have to be present here too.
        foreach (var f in Directory.EnumerateFiles(Path.Combine(ContentStore.FindDefaultRoot(), "Font")))
            File.Copy(f, Path.Combine(fonts, Path.GetFileName(f)), true);
        WriteAtlas(Path.Combine(root, Atlas));
        return root;
    }

    // A shaded disc, an arrow with a marked corner, a bordered panel and a gradient square, 128 px
    // each with an 8 px gutter, so filtering at a turned sprite's edge does not pick up its neighbour.
    private static void WriteAtlas(string path)
    {
        // The sheet is 4 * 136 = 544 pixels wide. The pictures start at x = 0, 136, 272 and 408,
        // and the last one is followed by 8 blank columns.
        var atlas = Raylib.GenImageColor(4 * Cell, 128, RColor.Blank);

        var disc = Raylib.GenImageGradientRadial(128, 128, 0f, RColor.White, new RColor(40, 110, 230, 255));
        var mask = Raylib.GenImageColor(128, 128, RColor.Blank);
        Raylib.ImageDrawCircle(ref mask, 64, 64, 62, RColor.White);
        // The mask's brightness becomes the disc's alpha: white inside radius 62 stays visible,
        // black outside turns transparent. The disc therefore ends 2 pixels short of the picture's
        // edge.
        Raylib.ImageAlphaMask(ref disc, mask);
        Paste(ref atlas, disc, 0);

        var arrow = Raylib.GenImageColor(128, 128, RColor.Blank);
        Raylib.ImageDrawTriangle(ref arrow, new Vector2(64, 6), new Vector2(14, 120), new Vector2(114, 120), RColor.Gold);
        // The red square in the top-left corner makes the symmetric arrow lopsided, so a flip in x
        // moves it to the right and a flip in y to the bottom.
        Raylib.ImageDrawRectangle(ref arrow, 0, 0, 28, 28, RColor.Red);
        Paste(ref atlas, arrow, Cell);

        var panel = Raylib.GenImageColor(128, 128, new RColor(30, 70, 40, 255));
        Raylib.ImageDrawRectangle(ref panel, 8, 8, 112, 112, new RColor(120, 200, 120, 255));
        // The light centre starts at 24 and is 80 wide, leaving 128 - 24 - 80 = 24 on the far
        // side. These margins are the Border values of the Panel sprite and must change with them.
        Raylib.ImageDrawRectangle(ref panel, 24, 24, 80, 80, new RColor(235, 245, 225, 255));
        Paste(ref atlas, panel, 2 * Cell);

        var gradient = Raylib.GenImageGradientLinear(128, 128, 90, RColor.Red, RColor.Green);
        // The colours run across the picture, and the blue band marks its top edge, so both
        // directions can be told apart when a fill cuts part of it away.
        Raylib.ImageDrawRectangle(ref gradient, 0, 0, 128, 16, RColor.Blue);
        Paste(ref atlas, gradient, 3 * Cell);

        Raylib.ExportImage(atlas, path);
        // Raylib images hold native memory that the garbage collector does not free, so the
        // temporary pictures are released along with the atlas.
        foreach (var img in new[] { atlas, disc, mask, arrow, panel, gradient }) Raylib.UnloadImage(img);
    }

    /// <summary>
    /// Source and destination have the same size, so the part is copied unscaled, and the white
    /// tint leaves its colours as they are.
    /// </summary>
    private static void Paste(ref Image atlas, Image part, int x) =>
        Raylib.ImageDraw(ref atlas, part, new Rectangle(0, 0, part.Width, part.Height), new Rectangle(x, 0, part.Width, part.Height), RColor.White);

    /// <summary>Builds the scene in the host's active scene.</summary>
    public static void Build(GameHost host)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Color.FromBytes(44, 52, 74);
        new GameObject("RenderTest").AddComponent<SampleCommands>();
    }

    /// <summary>Issues the sample commands every frame; one radial fill turns with time.</summary>
    private sealed class SampleCommands : Component, IOverlayRenderable
    {
        /// <summary>
        /// The rectangles repeat the x offsets given to Paste and leave out the 8-pixel gutter. The
        /// sprites are static, so Collect reuses the same objects from frame to frame.
        /// </summary>
        private static readonly Sprite Disc = new("rt/disc", Atlas, new RectInt(0, 0, 128, 128));
        private static readonly Sprite Arrow = new("rt/arrow", Atlas, new RectInt(Cell, 0, 128, 128));
        private static readonly Sprite Panel = new("rt/panel", Atlas, new RectInt(2 * Cell, 0, 128, 128)) { Border = new Border(24, 24, 24, 24) };
        private static readonly Sprite Gradient = new("rt/gradient", Atlas, new RectInt(3 * Cell, 0, 128, 128));

        public int OverlayOrder => 0;

        /// <summary>
        /// Paired with the removal in OnDisable, so the component is registered for drawing only
        /// while it is enabled.
        /// </summary>
        protected override void OnEnable() => Host.Rendering.Add(this);

        protected override void OnDisable() => Host.Rendering.Remove(this);

        public void Collect(RenderList list)
        {
            // The accented letters lie in the U+00A0 to U+017F range that FontFace starts with, so
            // drawing them does not force its glyphs to be baked again.
            Text(list, "Render test: ÄÖÜ ß é ñ", 360, 40, 40, TextAlign.Center, Color.white, "Font/NotoSans-Bold", outline: 3);

            // Sprites: plain, tinted, rotated 30 degrees about the centre, flipped in x, in y, half transparent.
            float y = 150;
            // Centres are 110 apart and sprites 100 wide, which leaves gaps of 10. The fill and
            // shape rows below use the same six x positions, so the columns line up.
            SpriteAt(list, Disc, 70, y, Color.white);
            SpriteAt(list, Disc, 180, y, Color.FromBytes(255, 120, 120));
            SpriteAt(list, Arrow, 290, y, Color.white, rotation: 30);
            SpriteAt(list, Arrow, 400, y, Color.white, flipX: true);
            SpriteAt(list, Arrow, 510, y, Color.white, flipY: true);
            SpriteAt(list, Disc, 620, y, Color.white.WithAlpha(0.5f));
            // Pivot at the top-left corner: the sprite hangs right and down from its point.
            Dot(list, 620, 60);

            // Fills: horizontal from the left and the right, vertical from the bottom and the top, radial.
            y = 290;
            // An amount of 0.6 on a 100-pixel sprite leaves 60 pixels showing; the origin selects
            // the side they are kept on.
            SpriteAt(list, Gradient, 70, y, Color.white, fill: FillMethod.Horizontal, amount: 0.6f, origin: 0);
            SpriteAt(list, Gradient, 180, y, Color.white, fill: FillMethod.Horizontal, amount: 0.6f, origin: 1);
            SpriteAt(list, Gradient, 290, y, Color.white, fill: FillMethod.Vertical, amount: 0.6f, origin: 0);
            SpriteAt(list, Gradient, 400, y, Color.white, fill: FillMethod.Vertical, amount: 0.6f, origin: 1);
            // 0.625 of a full turn is 225 degrees, so the cut edges fall on one straight and one
            // diagonal direction.
            SpriteAt(list, Disc, 510, y, Color.white, fill: FillMethod.Radial360, amount: 0.625f, origin: 0);
            // Wraps once every 4 seconds: at 5 seconds, 5 / 4 % 1 gives 0.25, a quarter turn. The
            // cast to float comes after the wrap, so precision does not fade as the running time
            // grows.
            var turning = (float)(Host.Time.unscaledTimeD / 4 % 1);
            SpriteAt(list, Gradient, 620, y, Color.white, fill: FillMethod.Radial360, amount: turning, origin: 3, rotation: 15);

            // Nine-slice panels: the 24-pixel borders keep their size whatever the panel's.
            list.Add(new DrawCommand { Kind = DrawKind.Sprite, Sprite = Panel, Position = new Vector2(30, 380), Size = new Vector2(330, 120), Color = Color.white });
            list.Add(new DrawCommand { Kind = DrawKind.Sprite, Sprite = Panel, Position = new Vector2(390, 380), Size = new Vector2(120, 120), Color = Color.white });
            list.Add(new DrawCommand { Kind = DrawKind.Sprite, Sprite = Panel, Position = new Vector2(620, 440), Size = new Vector2(160, 90), Pivot = new Vector2(0.5f, 0.5f), Rotation = -10, Color = Color.white });

            // Shapes: rectangle, rounded, rotated rounded, circles, ellipse, rings, lines.
            y = 580;
            list.Add(new DrawCommand { Kind = DrawKind.Rect, Position = new Vector2(70, y), Size = new Vector2(100, 70), Pivot = new Vector2(0.5f, 0.5f), Color = Color.FromBytes(230, 90, 60) });
            list.Add(new DrawCommand { Kind = DrawKind.Rect, Position = new Vector2(180, y), Size = new Vector2(100, 70), Pivot = new Vector2(0.5f, 0.5f), Radius = 18, Color = Color.FromBytes(240, 200, 60) });
            list.Add(new DrawCommand { Kind = DrawKind.Rect, Position = new Vector2(290, y), Size = new Vector2(100, 70), Pivot = new Vector2(0.5f, 0.5f), Radius = 18, Rotation = 20, Color = Color.FromBytes(90, 200, 120) });
            list.Add(new DrawCommand { Kind = DrawKind.Circle, Position = new Vector2(400, y), Size = new Vector2(80, 80), Pivot = new Vector2(0.5f, 0.5f), Color = Color.FromBytes(80, 160, 240) });
            // Its centre is about 44.7 pixels from that of the blue circle, whose radius is 40.
            // With its own radius of 7 it straddles the rim, which puts a small edge on top of a
            // large one.
            list.Add(new DrawCommand { Kind = DrawKind.Circle, Position = new Vector2(440, y + 20), Size = new Vector2(14, 14), Pivot = new Vector2(0.5f, 0.5f), Color = Color.white });
            list.Add(new DrawCommand { Kind = DrawKind.Circle, Position = new Vector2(510, y), Size = new Vector2(100, 50), Pivot = new Vector2(0.5f, 0.5f), Rotation = 45, Color = Color.FromBytes(200, 110, 220) });
            list.Add(new DrawCommand { Kind = DrawKind.Ring, Position = new Vector2(620, y), Size = new Vector2(90, 90), Pivot = new Vector2(0.5f, 0.5f), Thickness = 8, Color = Color.white });
            // Shares its centre with the larger ring, so an error in placing either one shows as
            // an uneven gap between them.
            list.Add(new DrawCommand { Kind = DrawKind.Ring, Position = new Vector2(620, y), Size = new Vector2(50, 50), Pivot = new Vector2(0.5f, 0.5f), Thickness = 3, Color = Color.yellow });
            list.Add(new DrawCommand { Kind = DrawKind.Line, Position = new Vector2(30, y + 70), End = new Vector2(690, y + 70), Thickness = 2, Color = Color.white });
            // Slopes 30 pixels over a length of 660 and is partly transparent, which brings out
            // stair-stepping and blending that the level, opaque line above would hide.
            list.Add(new DrawCommand { Kind = DrawKind.Line, Position = new Vector2(30, y + 80), End = new Vector2(690, y + 110), Thickness = 6, Color = Color.FromBytes(255, 255, 255, 120) });

            // Text in boxes: the three alignments each way, two lines, an outline, a turn.
            y = 720;
            // Indexed by the same row number that is cast to TextVAlign, so the order of these
            // labels has to follow the enum's values. The column label needs no such list, as it
            // prints the TextAlign value itself.
            string[] names = ["Top", "Middle", "Bottom"];
            for (var row = 0; row < 3; row++)
            {
                for (var col = 0; col < 3; col++)
                {
                    // Columns start at x = 30, 255 and 480 with gaps of 15; rows start at y = 720,
                    // 815 and 910 with gaps of 10. The last row ends at 995, clear of the text
                    // centred on 1060.
                    var box = new RectF(30 + col * 225, y + row * 95, 210, 85);
                    // The faint backdrop has exactly the text's box, so the alignment can be
                    // judged against its edges.
                    list.Add(new DrawCommand { Kind = DrawKind.Rect, Position = new Vector2(box.X, box.Y), Size = new Vector2(box.W, box.H), Color = Color.FromBytes(255, 255, 255, 40) });
                    list.Add(new DrawCommand
                    {
                        Kind = DrawKind.Text, Text = $"{(TextAlign)col}\n{names[row]}", FontSize = 24, Font = "Font/NotoSans-Regular",
                        Position = new Vector2(box.X, box.Y), Size = new Vector2(box.W, box.H), Align = (TextAlign)col, VAlign = (TextVAlign)row,
                        Color = Color.white,
                    });
                }
            }
            Text(list, "Outlined 56", 200, 1060, 56, TextAlign.Center, Color.FromBytes(255, 220, 80), "Font/NotoSans-Bold", outline: 4);
            // The measured size must come from the same font, text and font size as the command.
            // The pivot is half of that size, so a mismatch would move the turning point away from
            // the middle of the words.
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Text, Text = "turned 15°", FontSize = 32, Font = "Font/NotoSans-Bold", Position = new Vector2(540, 1060),
                Size = Host.MeasureText("Font/NotoSans-Bold", "turned 15°", 32), Pivot = new Vector2(0.5f, 0.5f), Rotation = 15, Color = Color.white,
            });

            // Clipping: a large disc and a text cut by a rectangle (its outline drawn unclipped).
            var clip = new RectF(40, 1130, 640, 110);
            // Carries no clip of its own and so shows the full area, from (40, 1130) to (680,
            // 1240), against which the two cut items are compared.
            list.Add(new DrawCommand { Kind = DrawKind.Rect, Position = new Vector2(clip.X, clip.Y), Size = new Vector2(clip.W, clip.H), Color = Color.FromBytes(0, 0, 0, 90) });
            // The disc spans y 1065 to 1305, so the clip takes 65 pixels off both the top and the
            // bottom. On the left it begins at x = 40, exactly on the clip's edge.
            list.Add(new DrawCommand { Kind = DrawKind.Sprite, Sprite = Disc, Position = new Vector2(160, 1185), Size = new Vector2(240, 240), Pivot = new Vector2(0.5f, 0.5f), Color = Color.white, HasClip = true, Clip = clip });
            // The pivot at the left middle makes the text start at x = 330 and grow rightwards,
            // past the clip's right edge at 680. The font is left unnamed both here and in the
            // measurement, so the two agree.
            list.Add(new DrawCommand { Kind = DrawKind.Text, Text = "clipped at the box edge", FontSize = 90, Position = new Vector2(330, 1185), Size = Host.MeasureText(null, "clipped at the box edge", 90), Pivot = new Vector2(0, 0.5f), Color = Color.white, HasClip = true, Clip = clip });
        }

        /// <summary>
        /// Draws the 128-pixel picture at 100 by 100 around (x, y); the centre pivot makes rotation
        /// turn it in place. The defaults give the whole sprite, unturned and unfilled, so a call
        /// names only what it tests.
        /// </summary>
        private static void SpriteAt(RenderList list, Sprite s, float x, float y, Color color, float rotation = 0, bool flipX = false, bool flipY = false,
            FillMethod fill = FillMethod.None, float amount = 1, int origin = 0) =>
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite, Sprite = s, Position = new Vector2(x, y), Size = new Vector2(100, 100), Pivot = new Vector2(0.5f, 0.5f),
                Rotation = rotation, Color = color, FlipX = flipX, FlipY = flipY, Fill = fill, FillAmount = amount, FillOrigin = origin,
            });

        private static void Dot(RenderList list, float x, float y)
        {
            // A zero pivot puts the sprite's top-left corner on the point, so from (620, 60) it
            // covers 620 to 660 and 60 to 100, ending where the disc below begins. The cyan dot
            // added next is centred on the same point and marks it.
            list.Add(new DrawCommand { Kind = DrawKind.Sprite, Sprite = Arrow, Position = new Vector2(x, y), Size = new Vector2(40, 40), Pivot = Vector2.Zero, Color = Color.white });
            list.Add(new DrawCommand { Kind = DrawKind.Circle, Position = new Vector2(x, y), Size = new Vector2(8, 8), Pivot = new Vector2(0.5f, 0.5f), Color = Color.FromBytes(0, 255, 255) });
        }

        /// <summary>
        /// The box is the measured size of the text and is centred on (x, y), so the caller gives
        /// the middle of the text and not a corner. Measuring goes through Host, which is why this
        /// helper is not static like the other two.
        /// </summary>
        private void Text(RenderList list, string text, float x, float y, float size, TextAlign align, Color color, string font, float outline) =>
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Text, Text = text, Font = font, FontSize = size, Position = new Vector2(x, y), Size = Host.MeasureText(font, text, size),
                Pivot = new Vector2(0.5f, 0.5f), Align = align, VAlign = TextVAlign.Middle, Color = color, OutlineColor = Color.black, OutlineWidth = outline,
            });
    }
}
