using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Makes the objects of a checked layout: rects, components in their order, children; then binds the paths.</summary>
internal static class UiLayoutBuilder
{
    public static GameObject Build(GameHost host, UiLayoutNode root, Transform? parent, string path)
    {
        var made = new List<(GameObject go, UiLayoutNode node)>();
        var go = Make(host, root, parent, path, made);
        // Components that point at other objects of the layout are bound once every object exists.
        foreach (var (obj, node) in made)
            foreach (var part in node.Parts) part.Bind(obj);
        // Objects are switched off last so their components have all been set up once.
        for (var i = made.Count - 1; i >= 0; i--)
            if (!made[i].node.Active) made[i].go.SetActive(false);
        return go;
    }

    private static GameObject Make(GameHost host, UiLayoutNode node, Transform? parent, string path, List<(GameObject, UiLayoutNode)> made)
    {
        var go = new GameObject(host, node.Name);
        if (parent != null) go.transform.SetParent(parent, false);
        made.Add((go, node));
        var rt = go.GetOrAddComponent<RectTransform>();
        var r = node.Rect;
        rt.anchorMin = r.AnchorMin;
        rt.anchorMax = r.AnchorMax;
        rt.pivot = r.Pivot;
        rt.sizeDelta = r.Size;
        rt.anchoredPosition = r.Position;
        go.transform.localScale = new System.Numerics.Vector3(r.Scale, 1);
        go.transform.localEulerAngles = new System.Numerics.Vector3(0, 0, r.Rotation);
        foreach (var part in node.Parts) part.Apply(host, go, node, path);
        foreach (var child in node.Children) Make(host, child, go.transform, path, made);
        return go;
    }
}
