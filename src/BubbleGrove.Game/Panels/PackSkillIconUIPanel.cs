using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The backpack: every booster held with its count, each time-limited entry with its time left
/// counting down; pressing an entry shows its name and remark until pressed again.
/// </summary>
public sealed class PackSkillIconUIPanel : KitPanel
{
    /// <summary>The open backpack, or null.</summary>
    public static PackSkillIconUIPanel? panel => PublishedPanel<PackSkillIconUIPanel>.Current;

    /// <summary>One backpack entry.</summary>
    public sealed class BackPackSKILL
    {
        public int skillID;
        public bool btime;
        public int iCount;
        public int iTime;
        public bool bisNull;
        public string remark = "", remarkTitle = "";
    }

    /// <summary>Entries per row of the grid, and the most shown.</summary>
    public const int PerRow = 3, MaxEntries = 12;

    /// <summary>The entries shown, in order.</summary>
    public readonly List<BackPackSKILL> Entries = new();

    /// <summary>The count or time text of each entry, and the entry whose remark shows (-1: none).</summary>
    public readonly List<Text> CountTexts = new();
    public int openRemark = -1;

    private GameObject? remarkBox;
    private Text? remarkTitle, remarkText;
    private float started;

    /// <summary>The entries of the stored boosters: counts first by booster, then each live time-limited entry.</summary>
    public static List<BackPackSKILL> ReadEntries()
    {
        var list = new List<BackPackSKILL>();
        var dm = DataManager.Instance;
        var pay = PayManager.action;
        var table = dm.dDataBuyDaojuRemark;
        for (var n = 0; n < PayManager.BoosterCount; n++)
        {
            var id = n + 3;
            table.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var row);
            // The item description table names the text keys of each booster's name and remark.
            var name = row?.GetValueOrDefault("name") ?? "";
            var remark = row?.GetValueOrDefault("remark") ?? "";
            var count = dm.GetUserDataI(PayManager.SkillCountKey + n);
            if (count > 0) list.Add(new BackPackSKILL { skillID = id, iCount = count, remark = remark, remarkTitle = name });
            foreach (var left in pay.GetSkillTimesLeft(n))
                list.Add(new BackPackSKILL { skillID = id, btime = true, iTime = (int)Math.Min(left, int.MaxValue), remark = remark, remarkTitle = name });
        }
        return list;
    }

    /// <summary>Hours, minutes and seconds of two digits each, joined by ":".</summary>
    public static string Clock(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return (seconds / 3600).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds / 60 % 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The picture of an entry: the reward icon of its booster (booster 0's is kind 17).</summary>
    public static string Icon(int skillID) => BaseUIAnimation.RewardIconPrefix + (skillID == 3 ? 17 : skillID);

    protected override void Build()
    {
        PublishedPanel<PackSkillIconUIPanel>.Publish(this);
        started = Engine.Timing.Time.unscaledTime;
        Entries.AddRange(ReadEntries());
        var rows = Math.Max(1, (Math.Min(Entries.Count, MaxEntries) + PerRow - 1) / PerRow);
        var height = 420 + rows * 170f;
        var card = PanelKit.Card(transform, height, GameText.Get("BeibaoTitleUi"), Close).transform;
        var top = height / 2 - 130;
        if (Entries.Count == 0)
            PanelKit.Remark(card, "Empty", GameText.Get("BeibaoEmpty"), new(0, top - 80), new(500, 120), 32);
        for (var i = 0; i < Entries.Count && i < MaxEntries; i++)
        {
            var e = Entries[i];
            var at = new Vector2((i % PerRow - 1) * 180, top - 80 - i / PerRow * 170);
            var slot = PanelKit.Image(card, "PackSkillIcon" + i, "Img/panels/note", at, new(164, 156));
            slot.type = ImageType.Sliced;
            slot.raycastTarget = true;
            var index = i;
            slot.gameObject.AddComponent<Button>().onClick.AddListener(() => ToggleRemark(index));
            PanelKit.Image(slot.transform, "Icon", Icon(e.skillID), new(0, 18), new(110, 91)).preserveAspect = true;
            var words = e.btime ? Clock(e.iTime - 60) : "x" + e.iCount.ToString(CultureInfo.InvariantCulture);
            CountTexts.Add(PanelKit.Label(slot.transform, "Count", words, new(0, -52), new(150, 40), e.btime ? 26 : 32, Color.FromBytes(90, 52, 20)));
        }
        remarkBox = PanelKit.Image(card, "RemarkBox", "Img/panels/plate", new(0, -height / 2 + 120), new(560, 160)).gameObject;
        remarkBox.GetComponent<Image>()!.type = ImageType.Sliced;
        remarkTitle = PanelKit.Label(remarkBox.transform, "Title", "", new(0, 48), new(520, 44), 30, Color.FromBytes(255, 226, 122), Color.FromBytes(58, 28, 8), 3);
        remarkText = PanelKit.Label(remarkBox.transform, "Remark", "", new(0, -18), new(520, 90), 24, Color.white, Color.FromBytes(58, 28, 8), 2, wrap: true);
        remarkBox.SetActive(false);
    }

    /// <summary>Shows an entry's name and remark, or hides them when it is pressed again.</summary>
    public void ToggleRemark(int index)
    {
        if (remarkBox == null || index < 0 || index >= Entries.Count) return;
        if (openRemark == index)
        {
            openRemark = -1;
            remarkBox.SetActive(false);
            return;
        }
        openRemark = index;
        remarkTitle!.text = GameText.Get(Entries[index].remarkTitle);
        remarkText!.text = GameText.Get(Entries[index].remark);
        remarkBox.SetActive(true);
    }

    public override void OnUpdate()
    {
        var elapsed = (int)(Engine.Timing.Time.unscaledTime - started);
        for (var i = 0; i < CountTexts.Count; i++)
            if (Entries[i].btime) CountTexts[i].text = Clock(Entries[i].iTime - 60 - elapsed);
    }

    protected override void OnDestroy()
    {
        PublishedPanel<PackSkillIconUIPanel>.Withdraw(this);
    }
}
