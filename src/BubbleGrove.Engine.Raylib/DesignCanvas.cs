using BubbleGrove.Engine.Rendering;
using Raylib_cs;
using EngineColor = BubbleGrove.Engine.Rendering.Color;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// The picture every frame is drawn into, in design pixels (720x1280), shown in the window scaled
/// to fit and letterboxed. It is drawn at the size it is seen (the letterbox's height), so text and
/// edges are sharp at any window size and no pixel is drawn that the window does not show: under a
/// software renderer a full-size picture shrunk to a smaller window cost more than the frame's
/// whole drawing. A screenshot draws the last frame again at exactly the design size.
/// </summary>
internal sealed class DesignCanvas : IDisposable
{
    private RenderTexture2D target;
    private int width, height;
    private float? fixedScale;

    // A window shrunk below this fraction of the design is drawn at it and shown smaller.
    private const float MinScale = 0.25f;

    public DesignCanvas() => Resize(1f);

    /// <summary>Canvas pixels per design pixel (the window's letterbox height over the design height).</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Starts drawing a frame into the canvas, cleared to an opaque colour; commands are in design pixels.</summary>
    public void Begin(EngineColor clear)
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Resize(fixedScale ?? MathF.Max(MinScale, box.Height / Camera.DesignHeight));
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RaylibColors.From(clear.WithAlpha(1f)));
        Rlgl.PushMatrix();
        if (Scale != 1f) Rlgl.Scalef(Scale, Scale, 1f);
        // Standard blending would also multiply the canvas's own alpha (0.5 over opaque leaves
        // 0.75), darkening the picture when it is shown and making the screenshot translucent.
        // Colour blends as usual; alpha accumulates towards opaque.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends the frame's drawing.</summary>
    public void End()
    {
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
    }

    /// <summary>A clip rectangle in design pixels as whole canvas pixels covering it (x, y from the top-left).</summary>
    public (int x, int y, int w, int h) ToCanvasPixels(RectF clip)
    {
        var x0 = (int)MathF.Floor(clip.X * Scale);
        var y0 = (int)MathF.Floor(clip.Y * Scale);
        var x1 = (int)MathF.Ceiling((clip.X + clip.W) * Scale);
        var y1 = (int)MathF.Ceiling((clip.Y + clip.H) * Scale);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Shows the canvas in the window (bars in black) and swaps; also polls the window's events.</summary>
    public void Present()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // A render texture is stored bottom-up: a negative source height shows it upright.
        var source = new Rectangle(0, 0, width, -height);
        var dest = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Writes the last frame as a 720x1280 PNG, drawn again by <paramref name="redraw"/> at the
    /// design size when the window shows it at another; false when it could not be written.
    /// </summary>
    public bool SaveScreenshot(string path, Action redraw)
    {
        if (width != (int)Camera.DesignWidth || height != (int)Camera.DesignHeight)
        {
            fixedScale = 1f;
            try
            {
                redraw();
                return Save(path);
            }
            finally
            {
                fixedScale = null;
            }
        }
        return Save(path);
    }

    private bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        // ExportImage keeps the directory of the path (TakeScreenshot would drop it).
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }

    private void Resize(float scale)
    {
        var w = (int)MathF.Round(Camera.DesignWidth * scale);
        var h = (int)MathF.Round(Camera.DesignHeight * scale);
        if (w == width && h == height) return;
        if (width > 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        width = w;
        height = h;
        Scale = h / Camera.DesignHeight;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
