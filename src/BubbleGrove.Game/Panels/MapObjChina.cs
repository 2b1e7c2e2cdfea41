using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// One chapter's card in the chapter list: its picture, name and levels, the stars collected, a
/// bar in three stages towards the chapter's chests and the chest button (gone once all three
/// chests are taken). A tap on the card shows the chapter on the map.
/// </summary>
public sealed class MapObjChina : Component
{
    /// <summary>Height of a card's cell, and the card inside it.</summary>
    public const float CellHeight = 276, CardHeight = 256, CardWidth = 580;

    /// <summary>Picture of the chest button once all three chests are taken.</summary>
    public const string OverSprite = "Img/panels/star";

    public int iMapid, indexmap;

    /// <summary>Next chest to take (1 to 3), or 4 when all are taken; the highest stage reached (0 to 3).</summary>
    public int iNowRewardIndex, ioverIndex;

    public Image? IconImage, RewardBgImage, RewardIconImage;
    public Image? Lineobj;
    public Text? MapNameText, LevelCountText, NowStarCount;
    public readonly Text[] StarCount = new Text[3];
    public GameObject? RenwuHongDian, Tip;
    public Button? RewardButton;

    /// <summary>The stars the three chests need (20, 40 and 60 in the shipped table).</summary>
    public readonly int[] Needed = new int[3];

    /// <summary>
    /// The bar's fill and stage for <paramref name="s"/> stars towards chests needing
    /// <paramref name="t1"/>, <paramref name="t2"/> and <paramref name="t3"/>.
    /// </summary>
    public static (float fill, int stage) Bar(int s, int t1, int t2, int t3)
    {
        if (s >= t3) return (1f, 3);
        if (s >= t2) return (0.7f + 0.3f * (s - t2) / Math.Max(1, t3 - t2), 2);
        if (s >= t1) return (0.4f + 0.3f * (s - t1) / Math.Max(1, t2 - t1), 1);
        return (t1 <= 0 ? 0 : 0.4f * s / t1, 0);
    }

    /// <summary>Builds a card for chapter <paramref name="index"/> (from 0) in its cell.</summary>
    public static MapObjChina Create(Transform parent, int index)
    {
        var cell = RectTransform.Create("MapObjChina" + (index + 1).ToString(CultureInfo.InvariantCulture), parent,
            new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -CellHeight * (index + 1) - (CellHeight - CardHeight) / 2), new Vector2(CardWidth, CardHeight));
        var card = cell.gameObject.AddComponent<MapObjChina>();
        var face = cell.gameObject.AddComponent<Image>();
        face.sprite = Resources.LoadSprite("Img/panels/note");
        face.type = ImageType.Sliced;
        face.raycastTarget = true;
        cell.gameObject.AddComponent<Button>().onClick.AddListener(card.ClickGoMap);
        card.Build();
        card.Load(index);
        return card;
    }

    private void Build()
    {
        var t = transform;
        IconImage = PanelKit.Image(t, "IconImage", "Img/map/chapter_icon", new(-200, 0), new(128, 228));
        MapNameText = PanelKit.Label(t, "MapNameText", "", new(20, 84), new(290, 52), 32, Color.FromBytes(90, 52, 20));
        LevelCountText = PanelKit.Remark(t, "LevelCountText", "", new(20, 40), new(290, 40), 24);
        PanelKit.Image(t, "StarIcon", "Img/panels/star", new(-102, -8), new(40, 40));
        NowStarCount = PanelKit.Label(t, "NowStarCount", "0", new(-30, -8), new(110, 44), 30, Color.white, Color.FromBytes(58, 28, 8), 3);
        var frame = PanelKit.Image(t, "Bar", "Img/hud/bar_frame", new(-6, -62), new(270, 30));
        frame.type = ImageType.Sliced;
        Lineobj = PanelKit.Image(frame.transform, "Fill", "Img/hud/bar_fill", Vector2.Zero, new(256, 18));
        Lineobj.type = ImageType.Filled;
        Lineobj.fillMethod = FillMethod.Horizontal;
        Lineobj.fillAmount = 0;
        var marks = new[] { 0.4f, 0.7f, 1f };
        for (var k = 0; k < 3; k++)
        {
            var x = -128 + 256 * marks[k];
            StarCount[k] = PanelKit.Label(frame.transform, "StarCount" + (k + 1), "", new(x, -32), new(60, 30), 22, Color.FromBytes(90, 52, 20));
        }
        RewardButton = PanelKit.Button(t, "RewardBg", "Img/panels/plate", new(214, -4), new(116, 116), ClickReward);
        RewardBgImage = RewardButton.gameObject.GetComponent<Image>();
        RewardIconImage = PanelKit.Image(RewardButton.transform, "RewardIcon", "Img/levelmap/level_starcatcher_1", Vector2.Zero, new(96, 94));
        RewardIconImage.preserveAspect = true;
        RenwuHongDian = PanelKit.Image(RewardButton.transform, "RenwuHongDian", "Img/map/red_dot", new(44, 44), new(32, 32)).gameObject;
    }

    /// <summary>Fills the card with chapter <paramref name="index"/> (from 0).</summary>
    public void Load(int index)
    {
        iMapid = indexmap = index + 1;
        var dm = DataManager.Instance;
        var config = MapNewLevelPosConfigs._instance;
        if (config != null && index < config.mapSpriteConfigs.Count)
        {
            var entry = config.mapSpriteConfigs[index];
            if (IconImage != null) IconImage.sprite = Resources.LoadSprite(entry.sprMap) ?? IconImage.sprite;
            if (MapNameText != null) MapNameText.text = entry.name;
        }
        var before = dm.LMapBtnCount.Take(index).Sum();
        var count = index < dm.LMapBtnCount.Count ? dm.LMapBtnCount[index] : GameDefine.NUM_LEVEL_PER_MAP;
        if (LevelCountText != null)
            LevelCountText.text = GameText.Get("MapIcounUI1").Replace("A1", (before + 1).ToString(CultureInfo.InvariantCulture))
                .Replace("A2", (before + count).ToString(CultureInfo.InvariantCulture));
        var s = UserManager.Instance.GetMapStar(index);
        if (NowStarCount != null) NowStarCount.text = s.ToString(CultureInfo.InvariantCulture);
        for (var k = 1; k <= 3; k++)
        {
            Needed[k - 1] = GameDefine.NUM_LEVEL_PER_MAP * k;
            StarCount[k - 1].text = Needed[k - 1].ToString(CultureInfo.InvariantCulture);
        }
        var (fill, stage) = Bar(s, Needed[0], Needed[1], Needed[2]);
        if (Lineobj != null) Lineobj.fillAmount = fill;
        ioverIndex = stage;
        UpdateHongDian();
    }

    /// <summary>The red dot and the chest button: the next chest not yet taken, or the finished picture.</summary>
    public void UpdateHongDian()
    {
        RenwuHongDian?.SetActive(MapRewardHondianRes(iMapid - 1));
        iNowRewardIndex = 4;
        for (var k = 1; k <= 3; k++)
        {
            if (DataManager.Instance.GetUserDataI(StoredKeys.MapReward(iMapid, k)) != 0) continue;
            iNowRewardIndex = k;
            break;
        }
        if (RewardIconImage == null || RewardBgImage == null) return;
        if (iNowRewardIndex <= 3)
        {
            RewardIconImage.gameObject.SetActive(true);
            RewardIconImage.sprite = Resources.LoadSprite("Img/levelmap/level_starcatcher_" + iNowRewardIndex.ToString(CultureInfo.InvariantCulture)) ?? RewardIconImage.sprite;
            return;
        }
        RewardIconImage.gameObject.SetActive(false);
        RewardBgImage.sprite = Resources.LoadSprite(OverSprite) ?? RewardBgImage.sprite;
        RewardBgImage.type = ImageType.Simple;
    }

    /// <summary>Whether a chest of chapter <paramref name="c"/> (from 0) can be taken now.</summary>
    public static bool MapRewardHondianRes(int c)
    {
        var s = UserManager.Instance.GetMapStar(c);
        for (var k = 1; k <= 3; k++)
            if (GetRewardFlag(c + 1, k, s)) return true;
        return false;
    }

    /// <summary>Whether chest <paramref name="iIndex"/> of chapter <paramref name="iMapID"/> (from 1) is untaken and its stars are reached.</summary>
    public static bool GetRewardFlag(int iMapID, int iIndex, int stars)
    {
        var table = DataManager.Instance.dDataMapReward;
        for (var r = 1; r <= table.Count; r++)
        {
            if (!table.TryGetValue(r.ToString(CultureInfo.InvariantCulture), out var row)) continue;
            if (Cell(row, "Mapid") != iMapID || Cell(row, "inumber") != iIndex) continue;
            var needed = Math.Min(Cell(row, "iStar"), GameDefine.NUM_LEVEL_PER_MAP * 3);
            return DataManager.Instance.GetUserDataI(StoredKeys.MapReward(iMapID, iIndex)) != 1 && stars >= needed;
        }
        return false;
    }

    private static int Cell(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;

    /// <summary>The card: the list closes and the map shows this chapter.</summary>
    public void ClickGoMap()
    {
        GameAudio.PlaySound("ButtonClick");
        Debug.Log("Analytics ClickGoMap " + iMapid.ToString(CultureInfo.InvariantCulture));
        var chapter = iMapid - 1;
        MapPanelUI.action?.OnClickClose();
        MapUI.action?.GoMap(chapter);
    }

    /// <summary>The chest button: the chapter's chest panel.</summary>
    public void ClickReward()
    {
        DataManager.Instance.iSelectMapRewardID = iMapid;
        UI.UI.Instance.OpenPanel(UIPanelType.MapRewardUI);
        Debug.Log("Analytics clickbtn:ClickMapRewardUIPanel:0");
    }
}
