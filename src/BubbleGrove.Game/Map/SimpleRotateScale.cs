using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Game.Map;

/// <summary>
/// Zooming the world picture with the mouse wheel (the pinch of a touch screen), within the
/// chapter's smallest and largest scale; the point under the pointer stays where it is.
/// </summary>
public sealed class SimpleRotateScale : Component
{
    /// <summary>Scale factor of one wheel notch.</summary>
    public const float NotchFactor = 1.12f;

    protected override void Update()
    {
        var wheel = Input.mouseScrollDelta;
        var world = MapManagerUI.action;
        if (wheel == 0 || world == null || !SimpleMove.CanDrag()) return;
        Zoom(world, MathF.Pow(NotchFactor, wheel), new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
    }

    /// <summary>Scales the picture by <paramref name="factor"/> about a design-space point.</summary>
    public static void Zoom(MapManagerUI world, float factor, Vector2 design)
    {
        var t = world.picture.transform;
        var old = world.Scale;
        var scale = Math.Clamp(old * factor, world.NowMapSaleMin, world.NowMapSaleMax);
        if (scale == old) return;
        var centre = new Vector2(Engine.Rendering.Camera.DesignWidth / 2, Engine.Rendering.Camera.DesignHeight / 2);
        var focus = design - centre;
        var pos = new Vector2(t.localPosition.X, t.localPosition.Y);
        var next = focus - (focus - pos) * (scale / old);
        t.KillTweens();
        world.SetScale(scale);
        t.localPosition = world.Clamp(new Vector3(next.X, next.Y, 0));
    }
}
