using Raylib_cs;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// A white anti-aliased disc, made once, that circles are drawn with as one textured quad:
/// under a software GL driver that is several times faster than circle geometry, and the
/// mipmapped edge stays smooth at any size.
/// </summary>
internal sealed class DiscTexture : IDisposable
{
    /// <summary>Width and height of the disc picture in texels.</summary>
    public const int Size = 256;

    private DiscTexture(Texture2D texture) => Texture = texture;

    /// <summary>The disc, filling the whole texture.</summary>
    public Texture2D Texture { get; }

    /// <summary>Draws the disc picture and uploads it.</summary>
    public static unsafe DiscTexture Create()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        var pixels = (Color*)image.Data;
        const float r = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                // Coverage of the texel by the disc, from its distance to the rim (one texel of ramp).
                var coverage = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                pixels[y * Size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(coverage * 255));
            }
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new DiscTexture(texture);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
