using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Tests.Hud;

/// <summary>Measures the top display of a running level scene as it is laid out.</summary>
internal static class TopDisplay
{
    /// <summary>Pictures of the display that start in this top part of the screen (design pixels) belong to the top display.</summary>
    public const float TopPart = 320;

    /// <summary>
    /// The lowest edge, in design pixels from the screen's top, of every picture of the top
    /// display: whatever of the display's canvas starts near the top (the bar, and any buttons
    /// placed there) and the goal plate's pieces under the camera.
    /// </summary>
    public static float BottomEdge()
    {
        var bottom = 0f;
        foreach (var image in GameUI.action!.gameObject.GetComponentsInChildren<Image>())
        {
            if (!image.gameObject.activeInHierarchy) continue;
            var r = image.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
            if (r.Y < TopPart) bottom = Math.Max(bottom, r.Y + r.H);
        }
        var cam = Camera.main!;
        foreach (var sprite in GameObject.Find("Main Camera/MubiaoUI")!.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!sprite.gameObject.activeInHierarchy || sprite.sprite == null) continue;
            var t = sprite.transform;
            var half = sprite.size.Y * MathF.Abs(t.lossyScale.Y) / 2;
            bottom = Math.Max(bottom, cam.WorldToDraw(t.position).Y + half * cam.PixelsPerUnit);
        }
        return bottom;
    }
}
