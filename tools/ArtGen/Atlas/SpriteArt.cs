using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Atlas;

/// <summary>
/// One finished picture and how the engine should place it: pivot as a fraction from the
/// bottom-left, pixels per world unit, and nine-slice borders (left, top, right, bottom).
/// </summary>
public sealed record SpriteArt(string Name, Canvas Image)
{
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;
    public float Ppu { get; init; } = 100f;
    public (int L, int T, int R, int B)? Border { get; init; }
}
