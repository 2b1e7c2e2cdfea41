using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Tests.Engine;

/// <summary>Small builders for UI trees in tests; boxes are given in top-left design pixels.</summary>
internal static class UiFixture
{
    public static Canvas Canvas(string name = "Canvas", int order = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    public static RectTransform Rect(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size) =>
        RectTransform.Create(name, parent.transform, anchorMin, anchorMax, pivot, pos, size);

    /// <summary>A box pinned to the parent's top-left corner at (x, y) down from it, w by h.</summary>
    public static RectTransform Box(string name, Component parent, float x, float y, float w, float h) =>
        Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h));

    /// <summary>A box with an image that takes pointer hits.</summary>
    public static Image Panel(string name, Component parent, float x, float y, float w, float h)
    {
        var img = Box(name, parent, x, y, w, h).gameObject.AddComponent<Image>();
        img.color = Color.white;
        return img;
    }

    /// <summary>A 200x100 button at (100, 100) with an image and a click counter.</summary>
    public static (Button button, Image image, Func<int> clicks) Button(Component parent, string name = "Btn", float x = 100, float y = 100)
    {
        var img = Panel(name, parent, x, y, 200, 100);
        var b = img.gameObject.AddComponent<Button>();
        var count = 0;
        b.onClick.AddListener(() => count++);
        return (b, img, () => count);
    }

    public static IEnumerable<DrawCommand> From(this IReadOnlyList<DrawCommand> calls, string source) =>
        calls.Where(c => c.Source == source);
}
