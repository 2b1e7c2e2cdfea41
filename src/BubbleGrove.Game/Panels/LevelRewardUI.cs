using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// A level gift opened on the map: the reward's picture and amount. However it closes (its
/// button, its close button, a tap beside it) the gift is granted once and taken off the map.
/// </summary>
public sealed class LevelRewardUI : BaseUI
{
    private static readonly SceneSlot<LevelRewardUI> instance = new();

    /// <summary>The open screen, or null.</summary>
    public static LevelRewardUI? action { get => instance.Value; private set => instance.Value = value; }

    /// <summary>The reward's large picture: this followed by the kind; the small reward icon stands in when missing.</summary>
    public const string IconPrefix = "Img/SigninUI/Max_signin_icon_";

    public Image? SkillIcon, H2Icon;
    public Text? CountText;
    public Button? CloseBtn, RewardBtn;

    private bool closing;
    private RectTransform? card;

    public override EnumUIType GetUIType() => EnumUIType.LevelRewardUI;

    protected override void OnLoadData()
    {
        action = this;
        var dm = DataManager.Instance;
        var panel = transform.Find("Panel");
        if (panel == null) return;
        var bg = PanelKit.Card(panel, 600, GameText.Get("LevelRewardUITitle"), OnCloseButton);
        card = bg.GetComponent<RectTransform>();
        CloseBtn = bg.transform.Find("CloseButton")?.GetComponent<Button>();
        PanelKit.Image(bg.transform, "Glow", "Img/panels/reward_glow", new(0, 60), new(280, 280));
        var kind = dm.iLevelRewardID.ToString(CultureInfo.InvariantCulture);
        SkillIcon = PanelKit.Image(bg.transform, "SkillIcon", IconPrefix + kind, new(0, 60), new(208, 184));
        SkillIcon.sprite ??= Resources.LoadSprite(BaseUIAnimation.RewardIconPrefix + kind);
        SkillIcon.preserveAspect = true;
        H2Icon = PanelKit.Image(bg.transform, "H2Icon", "Img/panels/star", new(90, 120), new(50, 50));
        H2Icon.gameObject.SetActive(false);
        CountText = PanelKit.Label(bg.transform, "CountText", "X" + dm.iLevelRewardCount.ToString(CultureInfo.InvariantCulture), new(0, -70), new(240, 70), 48,
            Color.white, Color.FromBytes(58, 28, 8), 3);
        RewardBtn = PanelKit.Pill(bg.transform, "RewardBtn", PanelKit.GreenButton, GameText.Get("LevelRewardUIBtn"), new(0, -190), new(280, 118), ClickRewardBtn);
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A press anywhere beside the card closes it (and takes the gift).
        if (closing || card == null || !Input.GetMouseButtonDown(0)) return;
        var p = Input.mousePosition;
        if (card.ContainsScreenPoint(new Vector2(p.X, Engine.Rendering.Camera.DesignHeight - p.Y))) return;
        CloseReward();
        Close();
    }

    /// <summary>The reward button.</summary>
    public void ClickRewardBtn()
    {
        if (closing) return;
        CloseReward();
        Close();
    }

    /// <summary>The close button.</summary>
    public void OnCloseButton()
    {
        if (closing) return;
        if (CloseBtn != null) BaseUIAnimation.ClickButton(CloseBtn.gameObject);
        CloseReward();
        Close();
    }

    /// <summary>Grants the gift once: only on the map and only once the level before it is passed.</summary>
    public static void CloseReward()
    {
        var dm = DataManager.Instance;
        var level = dm.iLevelRewardLevelID;
        if (BtnManager.action == null || dm.GetUserDataI(StoredKeys.LevelScore(level - 1)) == 0) return;
        if (dm.GetUserDataI(StoredKeys.LevelReward(level)) != 0) return;
        ChinaPay.Instance.addRewardAll(dm.iLevelRewardID, dm.iLevelRewardCount, MapUI.action?.gameObject, true, "def", "def", 1);
        dm.SaveUserDate(StoredKeys.LevelReward(level), 1);
        LevelBtnScript.Redraw(level);
    }

    private void Close()
    {
        closing = true;
        CloseUI();
    }

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }
}
