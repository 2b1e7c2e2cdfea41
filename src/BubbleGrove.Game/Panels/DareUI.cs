using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The daily challenge's entry screen: what the run is, the runs left today, and the start button
/// (free for the day's first run, 50 gems for the second). A run whose levels are not all there
/// is reported here and does not start.
/// </summary>
public sealed class DareUI : BaseUI
{
    private static readonly SceneSlot<DareUI> instance = new();

    /// <summary>The open screen, or null.</summary>
    public static DareUI? action { get => instance.Value; private set => instance.Value = value; }

    public Text? LevelRemarkText, tiaozhan1, tiaozhan5, tiaozhan3, Login_Play, Notice;
    public Button? EnterBtn, CloseBtn;

    /// <summary>Where the three booster slots sit, and the slots (boosters 1, 2 and 3).</summary>
    public Transform? SelectSkillFather;
    public readonly List<PlaySkillSelect> Slots = new();

    /// <summary>The price mark of a paid run (hidden for the day's first run).</summary>
    public GameObject? FreeObj;

    private bool closing;

    public override EnumUIType GetUIType() => EnumUIType.DareUI;

    protected override void OnPlayOpenUIAudio() { }

    protected override void OnLoadData()
    {
        action = this;
        var panel = transform.Find("Panel");
        if (panel == null) return;
        var bg = PanelKit.Card(panel, 860, GameText.Get("tiaozhan1"), _CloseDareUI);
        tiaozhan1 = bg.transform.Find("Title")!.GetComponent<Text>();
        PanelKit.Image(bg.transform, "Glow", "Img/panels/reward_glow", new(0, 250), new(200, 200));
        PanelKit.Image(bg.transform, "Icon", "Img/panels/star", new(0, 250), new(120, 120)).preserveAspect = true;
        var note = PanelKit.Image(bg.transform, "Note", "Img/panels/note", new(0, 100), new(540, 140));
        note.type = ImageType.Sliced;
        tiaozhan5 = PanelKit.Remark(note.transform, "tiaozhan5", GameText.Get("tiaozhan5"), Vector2.Zero, new(500, 120), 28);
        // Boosters 1 to 3 may be picked for the run's first level, as on the level panel.
        SelectSkillFather = PanelKit.Node(bg.transform, "SelectSkillFather", new(0, -50), new(420, 130)).transform;
        for (var t = 1; t <= 3; t++)
        {
            var slot = PlayPanel.BuildSlot(SelectSkillFather, t, null, (t - 2) * 136);
            slot.LoadSKillType();
            slot.LoadSelect();
            Slots.Add(slot);
        }
        tiaozhan3 = PanelKit.Remark(bg.transform, "tiaozhan3", GameText.Get("tiaozhan3"), new(-60, -170), new(300, 50), 30);
        LevelRemarkText = PanelKit.Label(bg.transform, "LevelRemarkText", RunsText(), new(140, -170), new(120, 56), 40,
            Color.white, Color.FromBytes(58, 28, 8), 3);
        Notice = PanelKit.Label(bg.transform, "Notice", "", new(0, -220), new(560, 50), 24, Color.FromBytes(200, 40, 30), wrap: true);
        var paid = DareDay.NextRunPaid();
        EnterBtn = paid
            ? PanelKit.PricePill(bg.transform, "EnterBtn", PanelKit.GreenButton, GameText.Get("DarePlay"), PanelKit.GemIcon, DareDay.PaidRunPrice, new(0, -310), new(330, 118), ClickStart)
            : PanelKit.Pill(bg.transform, "EnterBtn", PanelKit.GreenButton, GameText.Get("DarePlay"), new(0, -310), new(300, 118), ClickStart);
        Login_Play = EnterBtn.transform.Find("Label")?.GetComponent<Text>();
        FreeObj = EnterBtn.transform.Find("Icon")?.gameObject;
        CloseBtn = bg.transform.Find("CloseButton")?.GetComponent<Button>();
        if (paid) PanelKit.ShowAffordable(EnterBtn, PayManager.action.Gems, DareDay.PaidRunPrice);
        BaseUIAnimation.CreateButton(EnterBtn.gameObject);
    }

    /// <summary>Runs left today, out of two.</summary>
    public static string RunsText() =>
        DareDay.RunsLeft().ToString(CultureInfo.InvariantCulture) + "/" + DareDay.RunsPerDay.ToString(CultureInfo.InvariantCulture);

    /// <summary>The start button: a run starts, or the shop opens for the gems, or the missing level is told.</summary>
    public void ClickStart()
    {
        if (closing) return;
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
                if (Notice != null) Notice.text = GameText.Get("DareComeBack");
                break;
        }
    }

    /// <summary>The close button: only while the shared click gate is open.</summary>
    public void _CloseDareUI()
    {
        if (closing || !BaseUIAnimation.bClickButton) return;
        if (CloseBtn != null) BaseUIAnimation.ClickButton(CloseBtn.gameObject);
        CloseDareUI(false);
    }

    /// <summary>Closes the screen without the click gate; with <paramref name="bDouble"/> the screen gate stays shut.</summary>
    public void CloseDareUI(bool bDouble)
    {
        if (closing) return;
        closing = true;
        UIManager.Instance.CloseUI(EnumUIType.DareUI, bDouble);
    }

    /// <summary>Back from a booster purchase: the slots read their counts again.</summary>
    public void RefreshSlots()
    {
        foreach (var s in Slots)
        {
            s.LoadSKillType();
            s.LoadSKillCount();
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A booster bought on the panel over this screen shows its count once the panel is gone.
        var open = UI.UI.Instance.GetPanelCount() > 0;
        if (panelWasOpen && !open) RefreshSlots();
        panelWasOpen = open;
    }

    private bool panelWasOpen;

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }
}
