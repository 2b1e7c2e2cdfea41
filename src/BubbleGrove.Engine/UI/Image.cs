using System.Numerics;
using System.Runtime.CompilerServices;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// A picture on a canvas, or a plain (optionally rounded) rectangle of its colour when it has no
/// sprite.
/// </summary>
public sealed class Image : Graphic
{
    // One set of nine pieces per sliced picture, shared by every image that uses it.
    private static readonly ConditionalWeakTable<Sprite, Sprite?[]> Slices = new();

    private float fill = 1;

    /// <summary>The picture; null draws a rectangle of the colour.</summary>
    public Sprite? sprite;

    /// <summary>Simple, sliced or filled.</summary>
    public ImageType type;

    /// <summary>How a filled image is cut.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts; the meaning of <see cref="DrawCommand.FillOrigin"/>.</summary>
    public int fillOrigin;

    /// <summary>Keeps the picture's proportions inside the rect (simple and filled images).</summary>
    public bool preserveAspect;

    /// <summary>Corner radius in canvas pixels of the plain rectangle drawn without a sprite.</summary>
    public float cornerRadius;

    /// <summary>Drawn part of a filled image, from 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0, 1);
    }

    /// <summary>Sizes the rect to the picture's own size in canvas pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) rectTransform.sizeDelta = sprite.PixelSize * SpriteToCanvas(sprite);
    }

    // Canvas pixels per sprite pixel: a picture of 100 pixels per unit maps one to one.
    private static float SpriteToCanvas(Sprite s) => s.PixelsPerUnit > 0 ? 100f / s.PixelsPerUnit : 1;

    internal override void Populate(RenderList list, in UiState state)
    {
        var color = DrawColor(state);
        if (color.a <= 0) return;
        var filled = type == ImageType.Filled && fillMethod != FillMethod.None;
        if (filled && fill <= 0) return;
        var r = state.LocalRect;
        if (type == ImageType.Sliced && sprite is { Border.IsZero: false })
        {
            DrawSliced(list, state, r, sprite, color);
            return;
        }
        if (preserveAspect && sprite != null) r = FitAspect(r, state.Pivot, sprite.PixelSize);
        var cmd = Piece(state, r.xMin, r.yMin, r.xMax, r.yMax, sprite, color);
        if (cmd == null) return;
        var c = cmd.Value;
        if (sprite == null) c.Radius = cornerRadius * MathF.Min(MathF.Abs(state.Scale.X), MathF.Abs(state.Scale.Y));
        if (filled)
        {
            c.Fill = fillMethod;
            c.FillAmount = fill;
            c.FillOrigin = fillOrigin;
        }
        list.Add(c);
    }

    // Shrinks one side of the rect to the picture's proportions, keeping the pivot where it is.
    private static Rect FitAspect(Rect r, Vector2 pivot, Vector2 picture)
    {
        if (picture.X <= 0 || picture.Y <= 0 || r.width <= 0 || r.height <= 0) return r;
        var ratio = picture.X / picture.Y;
        if (ratio > r.width / r.height)
        {
            var h = r.width / ratio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        var w = r.height * ratio;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }

    // One command for a local box (y up); null when it is empty or wholly clipped away.
    private DrawCommand? Piece(in UiState state, float x0, float y0, float x1, float y1, Sprite? pic, Color color)
    {
        if (x1 <= x0 || y1 <= y0) return null;
        if (state.Culls(state.Matrix.Bounds(x0, y0, x1, y1))) return null;
        return new DrawCommand
        {
            Kind = pic != null ? DrawKind.Sprite : DrawKind.Rect,
            Sprite = pic,
            Position = state.Matrix.Apply(new Vector2((x0 + x1) / 2, (y0 + y1) / 2)),
            Size = new Vector2((x1 - x0) * MathF.Abs(state.Scale.X), (y1 - y0) * MathF.Abs(state.Scale.Y)),
            Pivot = new Vector2(0.5f, 0.5f),
            Rotation = state.Rotation,
            Color = color,
            FlipX = state.Scale.X < 0,
            FlipY = state.Scale.Y < 0,
            HasClip = state.HasClip,
            Clip = state.Clip,
            Source = gameObject.name,
        };
    }

    private void DrawSliced(RenderList list, in UiState state, Rect r, Sprite pic, Color color)
    {
        var b = pic.Border;
        var k = SpriteToCanvas(pic);
        float left = b.Left * k, right = b.Right * k, top = b.Top * k, bottom = b.Bottom * k;
        // A rect smaller than its borders squeezes them in proportion.
        if (left + right > r.width && left + right > 0)
        {
            var f = r.width / (left + right);
            left *= f;
            right *= f;
        }
        if (top + bottom > r.height && top + bottom > 0)
        {
            var f = r.height / (top + bottom);
            top *= f;
            bottom *= f;
        }
        ReadOnlySpan<float> xs = [r.xMin, r.xMin + left, r.xMax - right, r.xMax];
        ReadOnlySpan<float> ys = [r.yMax, r.yMax - top, r.yMin + bottom, r.yMin];
        var pieces = Slices.GetValue(pic, Cut);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var piece = pieces[row * 3 + col];
                if (piece == null) continue;
                var cmd = Piece(state, xs[col], ys[row + 1], xs[col + 1], ys[row], piece, color);
                if (cmd != null) list.Add(cmd.Value);
            }
        }
    }

    // The nine regions of the atlas, row by row from the top-left; an empty region stays null.
    private static Sprite?[] Cut(Sprite pic)
    {
        var s = pic.Source;
        var b = pic.Border;
        ReadOnlySpan<int> xs = [s.X, s.X + b.Left, s.X + s.W - b.Right, s.X + s.W];
        ReadOnlySpan<int> ys = [s.Y, s.Y + b.Top, s.Y + s.H - b.Bottom, s.Y + s.H];
        var pieces = new Sprite?[9];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var w = xs[col + 1] - xs[col];
                var h = ys[row + 1] - ys[row];
                if (w <= 0 || h <= 0) continue;
                pieces[row * 3 + col] = new Sprite($"{pic.Name}#{row * 3 + col}", pic.Texture, new RectInt(xs[col], ys[row], w, h))
                {
                    PixelsPerUnit = pic.PixelsPerUnit,
                };
            }
        }
        return pieces;
    }
}
