using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The notice shown for a panel kind without a panel of its own: the kind's name and a Close button.
/// It takes the kind's way of entering (the shop and the purchase mask stand still).
/// </summary>
public sealed class PlaceholderPanel : PlaceholderPanelBase
{
    /// <summary>The open placeholder, or null.</summary>
    public static PlaceholderPanel? panel => PublishedPanel<PlaceholderPanel>.Current;

    /// <summary>The kind this notice stands in for.</summary>
    public UIPanelType kind;

    public override UIType GetUIType() => kind switch
    {
        UIPanelType.ChinaShop or UIPanelType.PayMaskPanel or UIPanelType.SignRewardUI => UIType.STATIC,
        UIPanelType.SignReward7UI => UIType.DOWN,
        _ => UIType.POP,
    };

    // Kinds whose names are pinyin or edition words get a title a player understands: the
    // key "PanelTitle_" followed by this word.
    private static readonly Dictionary<UIPanelType, string> titles = new()
    {
        [UIPanelType.Play] = "Level", [UIPanelType.Play2] = "Level", [UIPanelType.Play3] = "Level",
        [UIPanelType.yuyanPanel] = "Language", [UIPanelType.zhencePanel] = "Privacy", [UIPanelType.wanfaPanel] = "HowToPlay",
        [UIPanelType.set1Panel] = "Settings", [UIPanelType.maplistPanel] = "Chapters", [UIPanelType.okbuyPanel] = "Confirm",
        [UIPanelType.ChinaShop] = "Shop", [UIPanelType.BuyDaoju] = "BuyItem", [UIPanelType.BuyLivesChinaUI] = "BuyLives",
        [UIPanelType.BuySkillUIChina] = "BuyBooster", [UIPanelType.BuySkillUI] = "BuyBoosters", [UIPanelType.BuyGangUI] = "BuyBucketPower",
        [UIPanelType.SaleAdUI] = "SpecialOffer", [UIPanelType.SaleAd2UI] = "SpecialOffer", [UIPanelType.SaleAd3UI] = "SpecialOffer",
        [UIPanelType.Reward24UI] = "DailyGift", [UIPanelType.SignReward7UI] = "Gift7", [UIPanelType.SignRewardUI] = "DailySignIn",
        [UIPanelType.Qiandao7Panel] = "SignIn7", [UIPanelType.LotteryUI] = "LuckyWheel", [UIPanelType.PackSkillIconUI] = "Backpack",
        [UIPanelType.cdkeyUI] = "RedeemCode", [UIPanelType.MapRewardUI] = "StarReward", [UIPanelType.HuaHelp] = "GardenHelp",
        [UIPanelType.TarniAdShowPanel] = "Video", [UIPanelType.NewTask1UI] = "BeginnerTasks", [UIPanelType.RateUsUI] = "RateUs",
        [UIPanelType.NONE] = "Notice",
    };

    /// <summary>Text key of a kind's title, or null for a kind titled by its own name.</summary>
    public static string? TitleKey(UIPanelType kind) => titles.TryGetValue(kind, out var word) ? "PanelTitle_" + word : null;

    /// <summary>A readable title for a kind: its player-facing name in the current language, else its name in words ("VideoRewardPanel" → "Video Reward").</summary>
    public static string Title(UIPanelType kind)
    {
        if (TitleKey(kind) is { } key && GameText.TryGet(key) is { Length: > 0 } known) return known;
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
        PublishedPanel<PlaceholderPanel>.Publish(this);
        detail.Title_Text.text = Title(kind);
        BaseUIAnimation.SetLanguageFont("PanelSoon", detail.Remark_Text);
        BaseUIAnimation.SetLanguageFont("CloseBtn", detail.Label_Text);
        if (kind == UIPanelType.BuyLivesChinaUI) ShowLives();
    }

    // The life shop sells nothing in this edition, but a player who opens it out of lives wants
    // to know when the next one comes.
    public override void OnUpdate()
    {
        if (kind == UIPanelType.BuyLivesChinaUI) ShowLives();
    }

    private void ShowLives()
    {
        var lives = UserManager.Instance;
        var left = lives.NextLifeIn();
        detail.Remark_Text.text = left <= 0 || lives.getLoveInfinite() > 0
            ? GameText.Get("LivesAllFull")
            : GameText.Get("LivesNextIn", UserManager.FormatMinutes(left));
    }

    protected override void OnDestroy()
    {
        PublishedPanel<PlaceholderPanel>.Withdraw(this);
    }
}
