using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Board;

public static partial class LevelScene
{
    /// <summary>Draw order of the level's root canvas: over the board and its effects.</summary>
    public const int CanvasOrder = 10;

    /// <summary>
    /// The root canvas "Canvas" that the heads-up display and the panels live in, with its
    /// full-screen input blocker "Mask" (hidden until a panel opens).
    /// </summary>
    public static GameObject BuildCanvas()
    {
        var root = new GameObject("Canvas");
        var rt = root.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        root.AddComponent<Canvas>().sortingOrder = CanvasOrder;

        var mask = new GameObject("Mask", root.transform);
        var m = mask.AddComponent<RectTransform>();
        m.anchorMin = Vector2.Zero;
        m.anchorMax = Vector2.One;
        // Larger than the canvas so tall windows are covered too.
        m.sizeDelta = new Vector2(0, 1200);
        var dim = mask.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.05f, 0.04f, 0.62f);
        dim.raycastTarget = true;
        mask.SetActive(false);
        return root;
    }
}
