using System.Numerics;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// Draws a frame's commands with Raylib into the design canvas: sprites from atlas textures
/// (tint, flip, pivot, rotation, fills, nine-slice), shapes, and text in TTF fonts.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly DesignCanvas canvas;
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly GlyphAtlas glyphs = new();
    private readonly Func<IReadOnlyList<string>> fallbacks;
    private readonly DiscTexture disc;
    private bool clipOn;
    private RectF clip;

    internal RaylibRenderer(DesignCanvas canvas, ContentStore content, GameLog log, Func<IReadOnlyList<string>> fallbacks)
    {
        this.fallbacks = fallbacks;
        this.canvas = canvas;
        textures = new TextureCache(content, log);
        fonts = new FontCache(content, log);
        disc = DiscTexture.Create();
    }

    private RenderList? last;

    /// <summary>Draws the last frame again (for a screenshot at another scale).</summary>
    internal void Redraw()
    {
        if (last != null) Render(last);
    }

    /// <summary>Draws the frame into the canvas; the window shows it.</summary>
    public void Render(RenderList frame)
    {
        last = frame;
        canvas.Begin(frame.ClearColor);
        var commands = frame.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (!ApplyClip(c)) continue;
            switch (c.Kind)
            {
                case DrawKind.Sprite: DrawSprite(c); break;
                case DrawKind.Rect: DrawRect(c); break;
                case DrawKind.Circle: DrawCircle(c); break;
                case DrawKind.Ring: DrawRing(c); break;
                case DrawKind.Line: DrawLine(c); break;
                case DrawKind.Text: DrawText(c); break;
            }
        }
        if (clipOn) canvas.EndClip();
        clipOn = false;
        canvas.End();
    }

    /// <summary>Size of a text block (widest line, all lines) as <see cref="Render"/> draws it.</summary>
    public Vector2 MeasureText(string? font, string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return Vector2.Zero;
        var chain = fonts.Chain(font, fallbacks());
        return chain == null ? Vector2.Zero : Layout(chain, fontSize, text).Size;
    }

    // ---- clipping -------------------------------------------------------------------------

    // Switches the scissor to the command's clip; false when the clip leaves nothing visible.
    private bool ApplyClip(in DrawCommand c)
    {
        if (c.HasClip && (c.Clip.W <= 0 || c.Clip.H <= 0)) return false;
        if (c.HasClip == clipOn && (!clipOn || c.Clip == clip)) return true;
        if (clipOn) canvas.EndClip();
        clipOn = c.HasClip;
        clip = c.Clip;
        if (clipOn) canvas.Clip(clip);
        return true;
    }

    // ---- sprites --------------------------------------------------------------------------

    private void DrawSprite(in DrawCommand c)
    {
        var sprite = c.Sprite;
        if (sprite == null || c.Color.a <= 0 || !textures.TryGet(sprite.Texture, out var tex)) return;
        var tint = RaylibColors.From(c.Color);
        if (c.Fill != FillMethod.None && c.FillAmount < 1f)
        {
            if (c.FillAmount <= 0f) return;
            if (c.Fill == FillMethod.Radial360) DrawRadial(c, tex, tint);
            else DrawRegion(c, tex, tint, FillGeometry.LinearRegion(c.Fill, c.FillAmount, c.FillOrigin));
            return;
        }
        if (!sprite.Border.IsZero)
        {
            var b = sprite.Border;
            var src = sprite.Source;
            var patch = new NPatchInfo
            {
                Source = new Rectangle(src.X, src.Y, src.W, src.H),
                Left = b.Left, Top = b.Top, Right = b.Right, Bottom = b.Bottom,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(tex, patch, new Rectangle(c.Position, c.Size), c.Pivot * c.Size, c.Rotation, tint);
            return;
        }
        DrawRegion(c, tex, tint, new RectF(0, 0, 1, 1));
    }

    // Draws the part of the sprite's quad given in quad space (0..1 from the top-left).
    private static void DrawRegion(in DrawCommand c, Texture2D tex, RColor tint, RectF part)
    {
        var s = c.Sprite!.Source;
        // A flipped sprite shows the mirrored side of its source in the same part of the quad.
        var u = c.FlipX ? 1 - part.X - part.W : part.X;
        var v = c.FlipY ? 1 - part.Y - part.H : part.Y;
        var source = new Rectangle(s.X + u * s.W, s.Y + v * s.H, part.W * s.W * (c.FlipX ? -1 : 1), part.H * s.H * (c.FlipY ? -1 : 1));
        var dest = new Rectangle(c.Position, part.W * c.Size.X, part.H * c.Size.Y);
        var origin = (c.Pivot - new Vector2(part.X, part.Y)) * c.Size;
        Raylib.DrawTexturePro(tex, source, dest, origin, c.Rotation, tint);
    }

    // A radial fill as a textured fan around the quad's centre. Each triangle goes out as a quad
    // with its last corner repeated, the way Raylib batches its own textured quads: a switch of
    // draw mode would reset the batch's texture, leaving this fan or the next sprite white.
    private static void DrawRadial(in DrawCommand c, Texture2D tex, RColor tint)
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        var n = FillGeometry.RadialFan(c.FillAmount, c.FillOrigin, fan);
        if (n < 3) return;
        var s = c.Sprite!.Source;
        Rlgl.CheckRenderBatchLimit((n - 2) * 4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i < n - 1; i++)
        {
            // The fan runs clockwise on screen; Raylib's front faces are counter-clockwise.
            FanVertex(c, tex, s, fan[0]);
            FanVertex(c, tex, s, fan[i + 1]);
            FanVertex(c, tex, s, fan[i]);
            FanVertex(c, tex, s, fan[i]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void FanVertex(in DrawCommand c, Texture2D tex, RectInt s, Vector2 q)
    {
        var u = c.FlipX ? 1 - q.X : q.X;
        var v = c.FlipY ? 1 - q.Y : q.Y;
        Rlgl.TexCoord2f((s.X + u * s.W) / tex.Width, (s.Y + v * s.H) / tex.Height);
        var p = FillGeometry.ToDesign(q, c.Position, c.Size, c.Pivot, c.Rotation);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // ---- shapes ---------------------------------------------------------------------------

    private static void DrawRect(in DrawCommand c)
    {
        var color = RaylibColors.From(c.Color);
        var origin = c.Pivot * c.Size;
        if (c.Radius <= 0)
        {
            Raylib.DrawRectanglePro(new Rectangle(c.Position, c.Size), origin, c.Rotation, color);
            return;
        }
        var shorter = MathF.Min(c.Size.X, c.Size.Y);
        if (shorter <= 0) return;
        var roundness = Math.Clamp(2 * c.Radius / shorter, 0f, 1f);
        // Rounded rectangles have no rotation of their own: turn the drawing space instead.
        Rlgl.PushMatrix();
        Rlgl.Translatef(c.Position.X, c.Position.Y, 0);
        if (c.Rotation != 0) Rlgl.Rotatef(c.Rotation, 0, 0, 1);
        Raylib.DrawRectangleRounded(new Rectangle(-origin, c.Size), roundness, 0, color);
        Rlgl.PopMatrix();
    }

    // Circles (and ellipses) are the disc texture on a quad of the command's size.
    private void DrawCircle(in DrawCommand c)
    {
        var d = new Vector2(c.Size.X, c.Size.Y <= 0 ? c.Size.X : c.Size.Y);
        var source = new Rectangle(0, 0, DiscTexture.Size, DiscTexture.Size);
        Raylib.DrawTexturePro(disc.Texture, source, new Rectangle(c.Position, d), c.Pivot * d, c.Rotation, RaylibColors.From(c.Color));
    }

    private static void DrawRing(in DrawCommand c)
    {
        var d = new Vector2(c.Size.X, c.Size.X);
        var centre = FillGeometry.ToDesign(new Vector2(0.5f, 0.5f), c.Position, d, c.Pivot, c.Rotation);
        var outer = c.Size.X / 2;
        var inner = MathF.Max(0, outer - MathF.Max(c.Thickness, 1));
        var segments = Math.Clamp((int)(outer / 2), 24, 128);
        Raylib.DrawRing(centre, inner, outer, 0, 360, segments, RaylibColors.From(c.Color));
    }

    private static void DrawLine(in DrawCommand c) =>
        Raylib.DrawLineEx(c.Position, c.End, MathF.Max(c.Thickness, 1), RaylibColors.From(c.Color));

    // ---- text -----------------------------------------------------------------------------

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0 || c.Color.a <= 0) return;
        var chain = fonts.Chain(c.Font, fallbacks());
        if (chain == null) return;
        var layout = Layout(chain, c.FontSize, c.Text);
        var size = layout.Size;
        var box = new Vector2(c.Size.X > 0 ? c.Size.X : size.X, c.Size.Y > 0 ? c.Size.Y : size.Y);
        var origin = c.Pivot * box;
        var color = RaylibColors.From(c.Color);
        var outline = c.OutlineWidth > 0 && c.OutlineColor.a > 0;
        var outlineColor = RaylibColors.From(c.OutlineColor);
        // Glyphs are rasterised at the smallest size bucket at or above the drawn size, so they
        // are only ever scaled down (by at most a fifth) and a tweened size bakes nothing new.
        var bucket = Bucket(c.FontSize * canvas.Scale);
        var baseline = chain.Primary.Metrics.Ascender / (float)chain.Primary.Metrics.UnitsPerEm * c.FontSize;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            var shaped = chain.Shape(line);
            var at = layout.LineOrigin(i, box, c.Align, c.VAlign) - origin;
            if (c.Rotation == 0) at = Snap(c.Position + at) - c.Position;
            at.Y += baseline;
            // The outline is each glyph grown by a stroke, under the line's letters: one picture
            // a glyph instead of the glyph repeated around itself.
            if (outline) DrawGlyphs(chain, shaped, c.Position, at, c.Rotation, c.FontSize, bucket, outlineColor, c.OutlineWidth * bucket / c.FontSize);
            DrawGlyphs(chain, shaped, c.Position, at, c.Rotation, c.FontSize, bucket, color, 0);
        }
    }

    private static readonly int[] Buckets = [12, 16, 20, 24, 30, 36, 44, 54, 66, 80, 100, 120, 150, 180, 220, 270];

    private static int Bucket(float emPixels)
    {
        var i = 0;
        while (i < Buckets.Length - 1 && Buckets[i] < emPixels) i++;
        return Buckets[i];
    }

    // A point moved onto whole canvas pixels, so upright text stays crisp.
    private Vector2 Snap(Vector2 p)
    {
        var scale = canvas.Scale;
        return new Vector2(MathF.Round(p.X * scale) / scale, MathF.Round(p.Y * scale) / scale);
    }

    // One shaped line with its baseline's start at `at` from the pivot point, turned about the pivot.
    private void DrawGlyphs(FontChain chain, ShapedLine line, Vector2 pivotPoint, Vector2 at, float rotation, float emSize, int bucket, RColor color, float strokePixels)
    {
        var k = emSize / bucket;
        foreach (var g in line.Glyphs)
        {
            var image = glyphs.Get(chain.Faces[g.Face], g.Glyph, bucket, strokePixels);
            if (image.IsEmpty) continue;
            var offset = at + new Vector2(g.X * emSize + image.Left * k, -g.Y * emSize + image.Top * k);
            var dest = new Rectangle(pivotPoint.X, pivotPoint.Y, image.Source.Width * k, image.Source.Height * k);
            Raylib.DrawTexturePro(image.Texture, image.Source, dest, -offset, rotation, color);
        }
    }

    // Texts change far less often than they are drawn: each layout is kept until its font, size
    // or text changes (the cache is emptied when it grows past a few screens' worth).
    private readonly Dictionary<(FontChain chain, float emSize, string text), TextLayout> layouts = new();

    private TextLayout Layout(FontChain chain, float emSize, string text) =>
        layouts.TryGetValue((chain, emSize, text), out var known) ? known : NewLayout(chain, emSize, text);

    // Apart from the lookup: the measuring lambda's captures would otherwise be made on every call.
    private TextLayout NewLayout(FontChain chain, float emSize, string text)
    {
        var m = chain.Primary.Metrics;
        var height = emSize * m.HeightPerEm;
        var layout = TextLayout.Measure(text, line => chain.Shape(line).Width * emSize, height, height + m.LineGapPerEm * emSize);
        if (layouts.Count > 2000) layouts.Clear();
        layouts[(chain, emSize, text)] = layout;
        return layout;
    }

    public void Dispose()
    {
        textures.Dispose();
        glyphs.Dispose();
        fonts.Dispose();
        disc.Dispose();
    }
}
