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

    // Kinds whose names are pinyin or edition words get a title a player understands.
    private static readonly Dictionary<UIPanelType, string> titles = new()
    {
        [UIPanelType.Play] = "Level", [UIPanelType.Play2] = "Level", [UIPanelType.Play3] = "Level",
        [UIPanelType.yuyanPanel] = "Language", [UIPanelType.zhencePanel] = "Privacy", [UIPanelType.wanfaPanel] = "How to Play",
        [UIPanelType.set1Panel] = "Settings", [UIPanelType.maplistPanel] = "Chapters", [UIPanelType.okbuyPanel] = "Confirm",
        [UIPanelType.ChinaShop] = "Shop", [UIPanelType.BuyDaoju] = "Buy Item", [UIPanelType.BuyLivesChinaUI] = "Buy Lives",
        [UIPanelType.BuySkillUIChina] = "Buy Booster", [UIPanelType.BuySkillUI] = "Buy Boosters", [UIPanelType.BuyGangUI] = "Buy Bucket Power",
        [UIPanelType.SaleAdUI] = "Special Offer", [UIPanelType.SaleAd2UI] = "Special Offer", [UIPanelType.SaleAd3UI] = "Special Offer",
        [UIPanelType.Reward24UI] = "Daily Gift", [UIPanelType.SignReward7UI] = "7-Day Gift", [UIPanelType.SignRewardUI] = "Daily Sign-in",
        [UIPanelType.Qiandao7Panel] = "7-Day Sign-in", [UIPanelType.LotteryUI] = "Lucky Wheel", [UIPanelType.PackSkillIconUI] = "Backpack",
        [UIPanelType.cdkeyUI] = "Redeem Code", [UIPanelType.MapRewardUI] = "Star Reward", [UIPanelType.HuaHelp] = "Garden Help",
        [UIPanelType.TarniAdShowPanel] = "Video", [UIPanelType.NewTask1UI] = "Beginner Tasks", [UIPanelType.RateUsUI] = "Rate Us",
        [UIPanelType.NONE] = "Notice",
    };

    /// <summary>A readable title for a kind: its player-facing name, else its name in words ("VideoRewardPanel" → "Video Reward").</summary>
    public static string Title(UIPanelType kind)
    {
        if (titles.TryGetValue(kind, out var known)) return known;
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
