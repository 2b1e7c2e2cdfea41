using System.Numerics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>Rect questions asked with pointer points (design pixels, origin bottom-left, y up, as <c>Input.mousePosition</c>).</summary>
public static class RectTransformUtility
{
    /// <summary>True when the screen point lies inside the rect.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        rect.ContainsScreenPoint(ToDraw(screenPoint));

    /// <summary>The screen point in the rect's local space (canvas pixels, y up, origin at the pivot); false when it cannot be mapped.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint) =>
        rect.ScreenPointToLocal(ToDraw(screenPoint), out localPoint);

    private static Vector2 ToDraw(Vector2 screen) => new(screen.X, Camera.DesignHeight - screen.Y);
}
