using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>What the camera fit makes of a screen: the camera's size, the canvas height and how far the shooter moves up.</summary>
public readonly record struct CameraFit(float orthographicSize, float canvasHeight, float shooterRise)
{
    /// <summary>Narrowest view the board needs, in world units.</summary>
    public const float DevWidth = 7.2f;

    /// <summary>
    /// The fit for a screen of <paramref name="width"/> by <paramref name="height"/> pixels: a view
    /// narrower than the board widens to it, and a screen taller than 1280 pixels and narrower than
    /// the design's 9:16 grows the canvas and the view downwards, lifting the shooter by the same
    /// amount. <paramref name="tallScreens"/> false skips the second step.
    /// </summary>
    public static CameraFit For(float width, float height, float orthographicSize = 6.4f, bool tallScreens = true)
    {
        if (width <= 0 || height <= 0) return new CameraFit(orthographicSize, Camera.DesignHeight, 0);
        var aspect = width / height;
        var size = orthographicSize;
        if (2 * size * aspect < DevWidth) size = DevWidth / (2 * aspect);
        var canvas = Camera.DesignHeight;
        var rise = 0f;
        var r = 0.5628f - aspect;
        // Only portrait screens narrower than the design: on a wide screen r is negative and the
        // formula would shrink the canvas to nothing.
        if (tallScreens && height > Camera.DesignHeight && r > 0)
        {
            canvas = Camera.DesignHeight + 2232.1428f * r;
            size = 6.4f + 11.1607f * r;
            rise = 11.1607f * r;
        }
        return new CameraFit(size, canvas, rise);
    }

    /// <summary>
    /// Fits the camera, the canvas of <paramref name="hud"/> and the shooter to the screen the game
    /// draws on. The desktop host letterboxes the 720x1280 design screen into the window whatever its
    /// size, so that screen (not the window) is what the camera sees.
    /// </summary>
    public static void Apply(Transform hud)
    {
        var dm = DataManager.Instance;
        var fit = For(Camera.DesignWidth, Camera.DesignHeight, Camera.main?.orthographicSize ?? 6.4f, dm.bGooglePay || !dm.bChinaIos);
        if (Camera.main is { } cam) cam.orthographicSize = fit.orthographicSize;
        if (hud.Parent?.gameObject.GetComponent<Canvas>() is { } canvas)
            canvas.referenceResolution = new Vector2(Camera.DesignWidth, fit.canvasHeight);
        if (fit.shooterRise != 0 && BubbleSpawner.Instance?.moveObj is { } shooter)
            shooter.localPosition += new Vector3(0, fit.shooterRise, 0);
    }
}
