using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Tests.Hud;

/// <summary>Measures the top display of a running level scene as it is laid out.</summary>
internal static class TopDisplay
{
    /// <summary>
    /// The lowest edge, in design pixels from the screen's top, of every picture of the top
    /// display: the bar's pieces in the canvas and the goal plate's pieces under the camera.
    /// </summary>
    public static float BottomEdge()
    {
        var bottom = 0f;
        var top = GameUI.action!.transform.Find("Top")!;
        foreach (var image in top.gameObject.GetComponentsInChildren<Image>())
        {
            if (!image.gameObject.activeInHierarchy) continue;
            var r = image.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
            bottom = Math.Max(bottom, r.Y + r.H);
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
