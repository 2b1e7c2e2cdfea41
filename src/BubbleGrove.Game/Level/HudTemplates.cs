using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The objects the display makes while it plays (booster buttons, the buy-shots button, star
/// flights, praise texts, the booster show's pictures), laid out as the children of one template file. The file
/// is read once; each template is made as often as it is needed.
/// </summary>
public sealed class HudTemplates
{
    /// <summary>The template file under the content folder.</summary>
    public const string Layout = "Prefabs/UI/Hud/Templates";

    /// <summary>The templates the display makes, by name.</summary>
    public const string SkillButton = "SkillObj", BuyButton = "BuyBubbleBtn", StarFlight = "fx_ui_goalStar",
        StarFlash = "fx_goalstar_light", PraiseText = "ShowGameTextObj", BoosterIcon = "SkillImgObj", BoosterGlow = "BoosterGlow", BoosterFly = "BoosterFly";

    private static readonly string[] All = [SkillButton, BuyButton, StarFlight, StarFlash, PraiseText, BoosterIcon, BoosterGlow, BoosterFly];

    private readonly Dictionary<string, UiLayoutNode> nodes = new();

    /// <summary>Reads the template file; a missing file or template is noted on <paramref name="b"/>.</summary>
    public void Bind(HudBinder b)
    {
        nodes.Clear();
        UiLayoutNode root;
        try
        {
            root = HudLayoutCache.Read(Layout);
        }
        catch (UiLayoutException e)
        {
            b.Note(e.Message);
            return;
        }
        foreach (var child in root.Children) nodes.TryAdd(child.Name, child);
        var missing = All.Where(n => !nodes.ContainsKey(n)).ToList();
        if (missing.Count > 0) b.Note($"{Layout}.json: no template {string.Join(", ", missing.Select(n => '"' + n + '"'))}.");
    }

    /// <summary>A new copy of template <paramref name="name"/> under <paramref name="parent"/>, or null when the file has none.</summary>
    public GameObject? Make(string name, Transform? parent) =>
        nodes.TryGetValue(name, out var node) ? UiLayout.Build(node, parent, Layout) : null;
}
