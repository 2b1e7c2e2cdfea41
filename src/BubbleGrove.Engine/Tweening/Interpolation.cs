using System.Numerics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tweening;

/// <summary>Blends written as a·(1−t) + b·t so t = 0 gives exactly a and t = 1 exactly b.</summary>
internal static class Interpolation
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    public static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.r, b.r, t), Lerp(a.g, b.g, t), Lerp(a.b, b.b, t), Lerp(a.a, b.a, t));
}
