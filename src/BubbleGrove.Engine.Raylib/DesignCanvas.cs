using BubbleGrove.Engine.Rendering;
using Raylib_cs;
using EngineColor = BubbleGrove.Engine.Rendering.Color;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// Where every frame is drawn, in design pixels (720x1280), scaled to fit the window and
/// letterboxed. A frame is drawn straight into the window at the size it is seen, clipped to the
/// letterbox, so text and edges are sharp at any window size and no pixel is drawn twice: under a
/// software renderer a full-size picture shrunk into a smaller window cost more than the frame's
/// whole drawing, and even a picture of the window's size copied in cost a full extra pass. A
/// screenshot draws the last frame again into a picture of exactly the design size.
/// </summary>
internal sealed class DesignCanvas : IDisposable
{
    private RenderTexture2D target;
    private int width, height;
    private bool toPicture, drawing, pictureDrawn;
    private Letterbox box;

    // A window shrunk below this fraction of the design is drawn at it and shown smaller.
    private const float MinScale = 0.25f;

    /// <summary>Canvas pixels per design pixel (the window's letterbox height over the design height; 1 for a screenshot).</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Starts drawing a frame, cleared to an opaque colour; commands are in design pixels.</summary>
    public void Begin(EngineColor clear)
    {
        if (toPicture)
        {
            Resize();
            pictureDrawn = true;
            Scale = 1f;
            box = new Letterbox(0, 0, width, height);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(RaylibColors.From(clear.WithAlpha(1f)));
        }
        else
        {
            box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Scale = MathF.Max(MinScale, box.Height / Camera.DesignHeight);
            Raylib.BeginDrawing();
            drawing = true;
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // The letterbox takes its colour by a clear inside the scissor: a filled rectangle
            // would shade every pixel of the screen once more, a third of a frame's pixels under
            // a software renderer.
            ClipToBox();
            Raylib.ClearBackground(RaylibColors.From(clear.WithAlpha(1f)));
        }
        Rlgl.PushMatrix();
        if (!toPicture) Rlgl.Translatef(box.X, box.Y, 0);
        if (Scale != 1f) Rlgl.Scalef(Scale, Scale, 1f);
        // Standard blending would also multiply the picture's own alpha (0.5 over opaque leaves
        // 0.75), making a screenshot translucent. Colour blends as usual; alpha accumulates towards opaque.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends the frame's drawing.</summary>
    public void End()
    {
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        if (toPicture) Raylib.EndTextureMode();
        else Raylib.EndScissorMode();
    }

    /// <summary>Clips further drawing to a rectangle in design pixels (within the letterbox).</summary>
    public void Clip(RectF clip)
    {
        var x0 = Math.Max(box.X, (int)MathF.Floor(box.X + clip.X * Scale));
        var y0 = Math.Max(box.Y, (int)MathF.Floor(box.Y + clip.Y * Scale));
        var x1 = Math.Min(box.X + box.Width, (int)MathF.Ceiling(box.X + (clip.X + clip.W) * Scale));
        var y1 = Math.Min(box.Y + box.Height, (int)MathF.Ceiling(box.Y + (clip.Y + clip.H) * Scale));
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Ends a clip: drawing is clipped to the letterbox again (in the window) or not at all (in a screenshot).</summary>
    public void EndClip()
    {
        Raylib.EndScissorMode();
        if (!toPicture) ClipToBox();
    }

    private void ClipToBox() => Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);

    /// <summary>Shows the frame in the window and swaps; also polls the window's events.</summary>
    public void Present()
    {
        if (!drawing)
        {
            // Nothing was drawn this frame (no renderer): the window still shows its bars and stays responsive.
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        Raylib.EndDrawing();
        drawing = false;
    }

    /// <summary>Writes the last frame, drawn again by the redraw action into a picture of the design size, as a PNG; false when it could not be written.</summary>
    public bool SaveScreenshot(string path, Action redraw)
    {
        toPicture = true;
        pictureDrawn = false;
        try
        {
            redraw();
        }
        finally
        {
            toPicture = false;
        }
        if (!pictureDrawn)
        {
            // Before the first frame the window shows nothing yet: the picture is black, as the window is.
            Resize();
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndTextureMode();
        }
        return Save(path);
    }

    private bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return false;
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Raylib reports a file it cannot write in warnings of its own; trying it first leaves the game's one line.
            using (File.Open(full, FileMode.Create, FileAccess.Write)) { }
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

    // The screenshot's picture, made on first use.
    private void Resize()
    {
        if (width > 0) return;
        width = (int)Camera.DesignWidth;
        height = (int)Camera.DesignHeight;
        target = Raylib.LoadRenderTexture(width, height);
    }

    public void Dispose()
    {
        if (width > 0) Raylib.UnloadRenderTexture(target);
    }
}
