using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

public sealed partial class GameUI
{
    /// <summary>
    /// Fits the camera, the canvas and the shooter to the screen the game draws on. The desktop
    /// host letterboxes the 720x1280 design screen into the window whatever its size, so that
    /// screen (not the window) is what the camera sees.
    /// </summary>
    public void ApplyCameraFit()
    {
        var dm = DataManager.Instance;
        var fit = CameraFit.For(Camera.DesignWidth, Camera.DesignHeight, Camera.main?.orthographicSize ?? 6.4f, dm.bGooglePay || !dm.bChinaIos);
        if (Camera.main is { } cam) cam.orthographicSize = fit.orthographicSize;
        if (transform.Parent?.gameObject.GetComponent<Canvas>() is { } canvas)
            canvas.referenceResolution = new Vector2(Camera.DesignWidth, fit.canvasHeight);
        if (fit.shooterRise != 0 && BubbleSpawner.Instance?.moveObj is { } shooter)
            shooter.localPosition += new Vector3(0, fit.shooterRise, 0);
    }
}
