using System.Diagnostics;
using Raylib_cs;

namespace BubbleGrove.FrameRate;

/// <summary>
/// The yardstick: a raw Raylib loop drawing 500 textured quads of the bubble atlas a frame, run in
/// short slices between the game's own so both see the same load on a shared machine.
/// </summary>
public sealed class RawQuads : IDisposable
{
    private readonly Texture2D texture;
    private long frames;
    private long ticks;

    public RawQuads(string contentRoot) =>
        texture = Raylib.LoadTexture(Path.Combine(contentRoot, "Img", "bubbles.png"));

    /// <summary>Frames a second over every slice run since the last <see cref="Reset"/>.</summary>
    public double Fps => ticks == 0 ? 0 : frames / (ticks / (double)Stopwatch.Frequency);

    public void Reset() => frames = ticks = 0;

    /// <summary>Draws frames for about <paramref name="seconds"/>.</summary>
    public void Slice(double seconds)
    {
        var start = Stopwatch.GetTimestamp();
        var end = start + (long)(seconds * Stopwatch.Frequency);
        var source = new Rectangle(0, 0, 128, 128);
        long now;
        do
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGreen);
            for (var i = 0; i < 500; i++)
            {
                var dest = new Rectangle(i % 20 * 36 + (frames % 8), i / 20 * 50, 64, 64);
                Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0, Color.White);
            }
            Raylib.EndDrawing();
            frames++;
            now = Stopwatch.GetTimestamp();
        } while (now < end);
        ticks += now - start;
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
