/*
 * Builds and runs one chest row. Create makes the widgets and wires the button, and SetReward must
 * follow, since it looks up the chest's table row, reads the stored taken mark and calls Show. A
 * press runs ClickReward, which stores the mark, grants the reward and calls Show again, so the
 * row changes without being rebuilt. Presses are gated by bclicktow on DataManager, a flag outside
 * the row: ClickReward raises it and Update lowers it.
 */
using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>One chest of the chest panel: its stars needed, its reward, and the button that takes it once.</summary>
public sealed class MapRewardPanelSon : Component
{
    public Text StarText = null!, CountText = null!, TakenText = null!, ButtonText = null!;
    public Image Icon = null!;
    public Button TakeBtn = null!;

    /// <summary>Chapter (from 1) and chest (1 to 3).</summary>
    public int iMapID, iIndex;

    /// <summary>The chest's row of "MapReward": stars needed, reward kind and amount.</summary>
    public int iStar, iReward, iRewardCount;

    /// <summary>Stars of the chapter.</summary>
    public int iMapStart;

    /// <summary>What the row shows: taken, takeable, or still short of stars.</summary>
    public bool Taken { get; private set; }
    /// <summary>
    /// The iStar &gt; 0 test keeps a chest without a table row shut: its iStar stays 0, and without
    /// the test any star count would open it.
    /// </summary>
    public bool Takeable => !Taken && iMapStart >= iStar && iStar > 0;

    /// <summary>Makes a row at a place of the rows' area.</summary>
    public static MapRewardPanelSon Create(Transform parent, Vector2 pos)
    {
        var rt = RectTransform.Create("MapRewardSon", parent, new Vector2(560, 170), pos);
        var plate = rt.gameObject.AddComponent<Image>();
        plate.sprite = Resources.LoadSprite("Img/panels/plate");
        plate.type = ImageType.Sliced;
        plate.raycastTarget = false;
        var son = rt.gameObject.AddComponent<MapRewardPanelSon>();
        son.Icon = RectTransform.Create("Icon", rt.transform, new Vector2(110, 90), new Vector2(-200, 10)).gameObject.AddComponent<Image>();
        son.Icon.preserveAspect = true;
        son.Icon.raycastTarget = false;
        son.CountText = Label(rt.transform, "Count", new Vector2(-200, -52), 28);
        son.StarText = Label(rt.transform, "Stars", new Vector2(-30, 0), 32);
        var btn = RectTransform.Create("TakeBtn", rt.transform, new Vector2(190, 96), new Vector2(160, 0)).gameObject;
        var face = btn.AddComponent<Image>();
        face.sprite = Resources.LoadSprite("Img/panels/button_orange");
        face.type = ImageType.Sliced;
        son.TakeBtn = btn.AddComponent<Button>();
        son.TakeBtn.onClick.AddListener(son.ClickReward);
        son.ButtonText = Label(btn.transform, "Text", new Vector2(0, 4), 30);
        son.TakenText = Label(rt.transform, "Taken", new Vector2(160, 0), 30);
        son.TakenText.color = Color.FromBytes(60, 140, 40);
        son.TakenText.outlineWidth = 0;
        return son;
    }

    private static Text Label(Transform parent, string name, Vector2 pos, int size)
    {
        var t = RectTransform.Create(name, parent, new Vector2(200, 60), pos).gameObject.AddComponent<Text>();
        t.fontSize = size;
        t.bold = true;
        t.wrap = false;
        t.color = Color.white;
        t.outlineColor = Color.FromBytes(58, 28, 8);
        t.outlineWidth = 2;
        return t;
    }

    /// <summary>Fills the row from the chest table and shows its state.</summary>
    public void SetReward(int mapId, int index, int mapStars)
    {
        (iMapID, iIndex, iMapStart) = (mapId, index, mapStars);
        var table = DataManager.Instance.dDataMapReward;
        // Rows are looked up by the keys "1" to Count, not in dictionary order. A missing number
        // is skipped, and the first row matching both chapter and chest wins.
        for (var r = 1; r <= table.Count; r++)
        {
            if (!table.TryGetValue(r.ToString(CultureInfo.InvariantCulture), out var row)) continue;
            if (Cell(row, "Mapid") != mapId || Cell(row, "inumber") != index) continue;
            (iStar, iReward, iRewardCount) = (Cell(row, "iStar"), Cell(row, "Reward"), Cell(row, "RewardCount"));
            break;
        }
        // The cap of 60 is only for the label; Takeable compares against the uncapped iStar.
        StarText.text = mapStars.ToString(CultureInfo.InvariantCulture) + "/" + Math.Min(iStar, 60).ToString(CultureInfo.InvariantCulture);
        Icon.sprite = Resources.LoadSprite(BaseUIAnimation.RewardIconPrefix + iReward.ToString(CultureInfo.InvariantCulture));
        CountText.text = "x" + iRewardCount.ToString(CultureInfo.InvariantCulture);
        ButtonText.text = GameText.Get("MapRewardTake");
        TakenText.text = GameText.Get("MapRewardTaken");
        Taken = DataManager.Instance.GetUserDataI(StoredKeys.MapReward(mapId, index)) == 1;
        Show();
    }

    /// <summary>
    /// The taken text and the button sit at the same place, so exactly one of them is active. A
    /// chest still short of stars keeps its button, but it can't be pressed.
    /// </summary>
    private void Show()
    {
        TakenText.gameObject.SetActive(Taken);
        TakeBtn.gameObject.SetActive(!Taken);
        TakeBtn.interactable = Takeable;
    }

    /// <summary>
    /// A missing column or a value that isn't a whole number reads as 0, so a bad star cell leaves
    /// the chest shut instead of throwing.
    /// </summary>
    private static int Cell(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>Takes the chest once: stored as taken, the reward granted, the red dot refreshed.</summary>
    public void ClickReward()
    {
        var dm = DataManager.Instance;
        if (dm.bclicktow) return;
        // Raised before the Takeable test, so even a refused press blocks further ones until
        // Update sees the mouse button released.
        dm.bclicktow = true;
        if (!Takeable) return;
        GameAudio.PlaySound("ButtonClick");
        // The mark is stored before the grant, so if granting throws, a panel opened later still
        // reads this chest as taken and doesn't give it twice.
        dm.SaveUserDate(StoredKeys.MapReward(iMapID, iIndex), 1);
        ChinaPay.Instance.addRewardAll(iReward, iRewardCount, gameObject, true, "def", "MapReward", 0);
        Taken = true;
        Show();
        if (dm.GetUserDataI(StoredKeys.FirstReward) == 0) dm.SaveUserDate(StoredKeys.FirstReward, 1);
        MapUI.action?.MapBtnHongdianRes();
    }

    protected override void Update()
    {
        // Lowers the shared flag in the frame the left button is released; without this, no later
        // press would get past the check in ClickReward.
        if (Input.GetMouseButtonUp(0)) DataManager.Instance.bclicktow = false;
    }
}
