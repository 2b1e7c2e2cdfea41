using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// Keeps a gift's caption readable at the screen's left edge: while the caption would run past
/// the edge with part of it on screen, it slides right (at most half its width, so it stays under
/// its gift). A gift sits at its button's upper left, so the left edge is the one that cuts it.
/// </summary>
internal sealed class GiftCaptionKeeper : Component
{
    private RectTransform? rect;
    private float baseX;

    /// <summary>Where the caption sits when nothing cuts it.</summary>
    public void SetHome(float x)
    {
        rect ??= gameObject.GetComponent<RectTransform>();
        baseX = x;
        if (rect != null) rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
    }

    protected override void LateUpdate()
    {
        rect ??= gameObject.GetComponent<RectTransform>();
        if (rect == null || !gameObject.activeInHierarchy) return;
        var half = rect.sizeDelta.X / 2;
        var (left, scale) = ToScreen(baseX - half);
        var edge = -MapLayout.ScreenWidth / 2;
        var shift = 0f;
        if (scale > 0 && left < edge && left + 2 * half * scale > edge)
            shift = Math.Min((edge - left) / scale, half);
        var x = baseX + shift;
        if (Math.Abs(rect.anchoredPosition.X - x) > 0.01f) rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
    }

    // A point of the caption's parent (its x) in design pixels from the screen's centre, and the
    // design pixels one parent unit spans; the map's parents are neither turned nor anchored off centre.
    private (float X, float Scale) ToScreen(float x)
    {
        var scale = 1f;
        for (var t = transform.Parent; t != null && t.gameObject.GetComponent<Canvas>() == null; t = t.Parent)
        {
            x = t.localPosition.X + t.localScale.X * x;
            scale *= t.localScale.X;
        }
        return (x, scale);
    }
}
