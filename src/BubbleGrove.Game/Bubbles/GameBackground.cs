using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The level's backdrop behind the board, dimmed to grey for magic shots and the boss's cast.</summary>
public static class GameBackground
{
    /// <summary>The grey of a dimmed backdrop (red, green and blue 100/255).</summary>
    public const float DimGrey = 0.39215687f;

    /// <summary>Dims the backdrop (or lights it again).</summary>
    public static void Dim(bool dim)
    {
        if (Camera.main?.transform.Find("Backdrop")?.gameObject.GetComponent<SpriteRenderer>() is { } sky)
            sky.color = dim ? new Color(DimGrey, DimGrey, DimGrey, 1) : Color.white;
    }

    /// <summary>True while the backdrop is dimmed.</summary>
    public static bool IsDim =>
        Camera.main?.transform.Find("Backdrop")?.gameObject.GetComponent<SpriteRenderer>() is { } sky && sky.color.r < 1;
}
