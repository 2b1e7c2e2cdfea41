using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The dotted path of the chapter view: the dots between each level and the next, placed from the
/// chapter's layout; a dot after a level that has stars is lit.
/// </summary>
public sealed class MapNewDots : Component
{
    /// <summary>Size of a dot in design pixels.</summary>
    public const float DotSize = 24;

    /// <summary>Layout the dots are placed by, or -1 before the first.</summary>
    public int idConfig = -1;

    /// <summary>The dots in path order; [i] lists the dots after button i.</summary>
    public readonly List<List<Image>> imgs = new();

    /// <summary>All dots in path order.</summary>
    public IEnumerable<Image> Dots => imgs.SelectMany(r => r);

    /// <summary>Places the dots of layout <paramref name="id"/> (dot k takes the k-th dot picture of the layout, when it has one); an absent layout leaves the path as it was.</summary>
    public void ParseMapDot(int id)
    {
        var layout = MapNewLevelPosConfigs._instance?.Layout(id);
        if (layout == null) return;
        idConfig = id;
        foreach (var d in Dots) GameObject.Destroy(d.gameObject);
        imgs.Clear();
        var off = Resources.LoadSprite("Img/map/dot_off");
        var k = 0;
        foreach (var row in layout.dotPosies ?? [])
        {
            var list = new List<Image>(row.Length);
            foreach (var p in row)
            {
                var dot = RectTransform.Create("Dot" + k, transform, new Vector2(DotSize, DotSize), new Vector2(p[0], p[1])).gameObject.AddComponent<Image>();
                dot.raycastTarget = false;
                dot.sprite = k < layout.sprDots.Length ? Resources.LoadSprite(layout.sprDots[k]) ?? off : off;
                list.Add(dot);
                k++;
            }
            imgs.Add(list);
        }
    }

    /// <summary>Lights the dots after button <paramref name="i"/> or puts them out.</summary>
    public void Light(int i, bool lit)
    {
        if (i < 0 || i >= imgs.Count) return;
        var sprite = Resources.LoadSprite(lit ? "Img/map/dot_on" : "Img/map/dot_off");
        foreach (var d in imgs[i]) d.sprite = sprite ?? d.sprite;
    }

    /// <summary>Whether the dots after button <paramref name="i"/> are lit.</summary>
    public bool IsLit(int i) => i >= 0 && i < imgs.Count && imgs[i].Count > 0 && imgs[i][0].sprite == Resources.LoadSprite("Img/map/dot_on");
}
