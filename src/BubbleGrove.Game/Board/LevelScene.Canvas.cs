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
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().sortingOrder = CanvasOrder;

        var mask = new GameObject("Mask", root.transform);
        // Larger than the canvas so tall windows are covered too.
        mask.AddComponent<RectTransform>().Stretch(new Vector2(0, 1200));
        var dim = mask.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.05f, 0.04f, 0.62f);
        dim.raycastTarget = true;
        mask.SetActive(false);
        return root;
    }
}
