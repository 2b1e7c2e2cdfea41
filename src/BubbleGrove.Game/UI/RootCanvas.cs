using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// The root canvas "Canvas" that the heads-up display and the panels live in, with its
/// full-screen input blocker "Mask" (hidden until a panel opens). Every scene with panels has one.
/// </summary>
public static class RootCanvas
{
    /// <summary>Draw order of the root canvas: over the board and its effects.</summary>
    public const int Order = 10;

    /// <summary>Builds the canvas and its mask in the current scene; the panel stack that opens panels on it is made with it.</summary>
    public static GameObject Build()
    {
        PanelStack.Use(UI.Instance);
        var root = new GameObject("Canvas");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().sortingOrder = Order;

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
