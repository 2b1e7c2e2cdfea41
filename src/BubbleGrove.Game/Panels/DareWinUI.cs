using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The challenge's result screen: levels cleared, the run's score, the runs left, and the rewards
/// for the levels cleared, granted once when it opens. Play again starts a paid run while the day
/// has one left; otherwise (and on close) the way leads back to the map.
/// </summary>
public sealed class DareWinUI : BaseUI
{
    private static readonly SceneSlot<DareWinUI> instance = new();

    /// <summary>The open screen, or null.</summary>
    public static DareWinUI? action { get => instance.Value; private set => instance.Value = value; }

    public Text? TipWinUITitle, tiaozhan4, tiaozhan4Count, tiaozhan3, WinUILevelScoreText, LoseUILevelRestartText, CountText, ScoreText, Notice;
    public Button? EnterBtn, CloseBtn;

    /// <summary>The price mark of the play-again button.</summary>
    public GameObject? BuyImg;

    /// <summary>The rewards granted: kinds and amounts, in order.</summary>
    public readonly List<int> RewardKinds = new(), RewardCounts = new();

    private bool closing;

    public override EnumUIType GetUIType() => EnumUIType.DareWinUI;

    /// <summary>
    /// The rewards for <paramref name="cleared"/> levels of a run: 15 gems from one level, half a
    /// day of unlimited lives from two, a booster 2 to 4 from three, a booster 4 to 6 from four.
    /// </summary>
    public static List<(int kind, int amount)> Rewards(int cleared)
    {
        var list = new List<(int, int)>();
        if (cleared >= 1) list.Add((3, 15));
        if (cleared >= 2) list.Add((11, 1));
        if (cleared >= 3) list.Add((Random.Range(5, 8), 1));
        if (cleared >= 4) list.Add((Random.Range(7, 10), 1));
        return list;
    }

    protected override void OnLoadData()
    {
        action = this;
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        foreach (var (kind, amount) in Rewards(lm.dareIndex))
        {
            ChinaPay.Instance.addRewardAll(kind, amount, gameObject, false, "free", "darewin");
            RewardKinds.Add(kind);
            RewardCounts.Add(amount);
        }
        var panel = transform.Find("Panel");
        if (panel == null) return;
        var bg = PanelKit.Card(panel, 820, GameText.Get("TipWinUITitle"), _CloseDareUI);
        TipWinUITitle = bg.transform.Find("Title")!.GetComponent<Text>();
        CloseBtn = bg.transform.Find("CloseButton")?.GetComponent<Button>();
        var dark = Color.FromBytes(58, 28, 8);
        WinUILevelScoreText = PanelKit.Remark(bg.transform, "WinUILevelScoreText", GameText.Get("WinUILevelScoreText"), new(0, 300), new(400, 50), 32);
        ScoreText = PanelKit.Label(bg.transform, "ScoreText", dm.iDareScore.ToString(CultureInfo.InvariantCulture), new(0, 240), new(420, 80), 64,
            Color.FromBytes(255, 220, 80), Color.FromBytes(120, 56, 10), 4);
        tiaozhan4 = PanelKit.Remark(bg.transform, "tiaozhan4", GameText.Get("tiaozhan4"), new(-60, 170), new(320, 50), 30);
        tiaozhan4Count = PanelKit.Label(bg.transform, "tiaozhan4Count", lm.dareIndex.ToString(CultureInfo.InvariantCulture) + "/" + DareRun.RunLength.ToString(CultureInfo.InvariantCulture),
            new(160, 170), new(120, 56), 40, Color.white, dark, 3);
        var shelf = PanelKit.Image(bg.transform, "Rewards", "Img/panels/note", new(0, 40), new(560, 170));
        shelf.type = ImageType.Sliced;
        for (var i = 0; i < RewardKinds.Count; i++)
        {
            var x = (i - (RewardKinds.Count - 1) / 2f) * 128;
            PanelKit.Image(shelf.transform, "Reward" + i, BaseUIAnimation.RewardIconPrefix + RewardKinds[i], new(x, 14), new(104, 86)).preserveAspect = true;
            PanelKit.Label(shelf.transform, "RewardCount" + i, "x" + RewardCounts[i].ToString(CultureInfo.InvariantCulture), new(x, -52), new(110, 40), 28, Color.white, dark, 3);
        }
        tiaozhan3 = PanelKit.Remark(bg.transform, "tiaozhan3", GameText.Get("tiaozhan3"), new(-60, -90), new(300, 50), 30);
        CountText = PanelKit.Label(bg.transform, "CountText", DareUI.RunsText(), new(140, -90), new(120, 56), 40, Color.white, dark, 3);
        Notice = PanelKit.Label(bg.transform, "Notice", "", new(0, -150), new(560, 50), 24, Color.FromBytes(200, 40, 30), wrap: true);
        var again = DareDay.RunsLeft() > 0;
        EnterBtn = again
            ? PanelKit.PricePill(bg.transform, "EnterBtn", PanelKit.GreenButton, GameText.Get("LoseUILevelRestartText"), PanelKit.GemIcon, DareDay.PaidRunPrice, new(0, -250), new(360, 118), ClickStart)
            : PanelKit.Pill(bg.transform, "EnterBtn", PanelKit.OrangeButton, GameText.Get("QuitUIQuitbtn"), new(0, -250), new(300, 118), ClickStart);
        LoseUILevelRestartText = EnterBtn.transform.Find("Label")?.GetComponent<Text>();
        BuyImg = EnterBtn.transform.Find("Icon")?.gameObject;
        if (again) PanelKit.ShowAffordable(EnterBtn, PayManager.action.Gems, DareDay.PaidRunPrice);
        BaseUIAnimation.CreateButton(EnterBtn.gameObject);
        if (RewardKinds.Count > 0) BaseUIAnimation.ShowProp(RewardKinds, RewardCounts, gameObject);
    }

    /// <summary>Play again while the day has a run left (it costs 50 gems); otherwise back to the map.</summary>
    public void ClickStart()
    {
        if (closing) return;
        if (DareDay.RunsLeft() < 1)
        {
            ToMap();
            return;
        }
        switch (DareRun.TryStart(out var missing))
        {
            case DareRun.Outcome.NeedGems:
                CloseDareUI(true);
                UIManager.Instance.OpenUI([EnumUIType.BuyGoldUI, EnumUIType.DareUI]);
                break;
            case DareRun.Outcome.LevelMissing:
                if (Notice != null) Notice.text = GameText.Get("DareLevelMissing", missing);
                break;
            case DareRun.Outcome.NoRunsLeft:
                ToMap();
                break;
        }
    }

    /// <summary>The close button: only while the shared click gate is open; back to the map.</summary>
    public void _CloseDareUI()
    {
        if (closing || !BaseUIAnimation.bClickButton) return;
        if (CloseBtn != null) BaseUIAnimation.ClickButton(CloseBtn.gameObject);
        ToMap();
    }

    /// <summary>Closes the screen without the click gate.</summary>
    public void CloseDareUI(bool bDouble)
    {
        if (closing) return;
        closing = true;
        UIManager.Instance.CloseUI(EnumUIType.DareWinUI, bDouble);
    }

    private void ToMap()
    {
        if (closing) return;
        closing = true;
        LevelManager.Instance.iNowSelectLevelIndex = UserManager.Instance.iNowPassLevelID;
        UI.SceneManager.ChangeScene(EnumSceneType.MapScene);
    }

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }
}
