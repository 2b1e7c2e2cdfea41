using BubbleGrove.Engine.Rendering;
using Raylib_cs;
using EngineColor = BubbleGrove.Engine.Rendering.Color;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// The 720x1280 picture every frame is drawn into, shown in the window scaled to fit and
/// letterboxed, and saved as the screenshot (so screenshots are in design pixels whatever the
/// window size, the space scripted input uses).
/// </summary>
internal sealed class DesignCanvas : IDisposable
{
    private readonly RenderTexture2D target;

    public DesignCanvas()
    {
        target = Raylib.LoadRenderTexture((int)Camera.DesignWidth, (int)Camera.DesignHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Starts drawing a frame into the canvas, cleared to an opaque colour.</summary>
    public void Begin(EngineColor clear)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RaylibColors.From(clear.WithAlpha(1f)));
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
        Raylib.EndTextureMode();
    }

    /// <summary>Shows the canvas in the window (bars in black) and swaps; also polls the window's events.</summary>
    public void Present()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // A render texture is stored bottom-up: a negative source height shows it upright.
        var source = new Rectangle(0, 0, Camera.DesignWidth, -Camera.DesignHeight);
        var dest = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last drawn frame as a 720x1280 PNG; false when it could not be written.</summary>
    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        // ExportImage keeps the directory of the path (TakeScreenshot would drop it).
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
