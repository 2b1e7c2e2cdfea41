using BubbleGrove.Engine.Core;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The notice shown for a panel kind that is not built yet: the kind's name and a Close button.
/// It takes the kind's way of entering (the shop and the purchase mask stand still).
/// </summary>
public sealed class PlaceholderPanel : PlaceholderPanelBase
{
    private static readonly SceneSlot<PlaceholderPanel> instance = new();

    /// <summary>The open placeholder, or null.</summary>
    public static PlaceholderPanel? panel { get => instance.Value; private set => instance.Value = value; }

    /// <summary>The kind this notice stands in for.</summary>
    public UIPanelType kind;

    public override UIType GetUIType() => kind switch
    {
        UIPanelType.ChinaShop or UIPanelType.PayMaskPanel or UIPanelType.SignRewardUI => UIType.STATIC,
        UIPanelType.SignReward7UI => UIType.DOWN,
        _ => UIType.POP,
    };

    /// <summary>A readable title for a kind name ("BuyLivesChinaUI" → "Buy Lives China").</summary>
    public static string Title(UIPanelType kind)
    {
        var name = kind.ToString();
        foreach (var tail in new[] { "Panel", "UI" })
            if (name.Length > tail.Length && name.EndsWith(tail, StringComparison.Ordinal)) name = name[..^tail.Length];
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            var breakHere = i > 0 && (char.IsUpper(c) && !char.IsUpper(name[i - 1]) || char.IsDigit(c) && !char.IsDigit(name[i - 1]));
            if (breakHere) sb.Append(' ');
            sb.Append(i == 0 ? char.ToUpperInvariant(c) : c);
        }
        return sb.ToString();
    }

    protected override void InitUI()
    {
        panel = this;
        detail.Title_Text.text = Title(kind);
        BaseUIAnimation.SetLanguageFont("PanelSoon", detail.Remark_Text);
        BaseUIAnimation.SetLanguageFont("CloseBtn", detail.Label_Text);
    }

    protected override void OnDestroy()
    {
        if (panel == this) panel = null;
    }
}
