using EngineColor = BubbleGrove.Engine.Rendering.Color;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>Colour conversion between the engine (0 to 1 floats) and Raylib (bytes).</summary>
internal static class RaylibColors
{
    /// <summary>The Raylib colour of an engine colour, clamped.</summary>
    public static Raylib_cs.Color From(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
