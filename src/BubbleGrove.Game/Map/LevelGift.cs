using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>A level button's gift: locked until the level before is passed, then a tap opens it once.</summary>
internal sealed class LevelGift
{
    private readonly LevelBtnScript button;

    public LevelGift(LevelBtnScript button) => this.button = button;

    /// <summary>The gift decoration (children "icon", "iconmax", "Text") and its tip.</summary>
    public GameObject? LevelRewardObj, TipObj;
    public Text? TipText, MapUnBtnText;

    /// <summary>The gift's picture now shown ("" when the level has no gift).</summary>
    public string GiftPicture { get; private set; } = "";

    /// <summary>Shows the level's gift, locked or open, or hides it when the level has none.</summary>
    public void Show(int indexLevel)
    {
        LevelRewardObj?.SetActive(false);
        GiftPicture = "";
        var dm = DataManager.Instance;
        var key = indexLevel.ToString(CultureInfo.InvariantCulture);
        if (!dm.LevelRewardDataCache.Contains(key) || !dm.dDataMapicon.TryGetValue(key, out var row)) return;
        // A gift that was collected is gone from the map.
        if (dm.GetUserDataI(StoredKeys.LevelReward(indexLevel)) == 1) return;
        var size = ((RectTransform)button.gameObject.GetComponent<RectTransform>()!).sizeDelta.X;
        EnsureGift(size);
        var locked = UserManager.Instance.iNowPassLevelID < indexLevel - 1;
        var name = row.TryGetValue(locked ? "unicon" : "icon", out var n) ? n : "";
        GiftPicture = LevelBtnScript.GiftFolder + name;
        var gift = LevelRewardObj!.transform;
        // Beside the button's upper left, locked or open: straight above it the player's pin
        // stands on the current level and would take the gift's taps, and the display's side
        // buttons run down the right-hand edge.
        gift.localPosition = new Vector3(-size * 0.62f, size * (locked ? 0.5f : 0.62f), 0);
        MapUnBtnText?.gameObject.SetActive(locked);
        if (MapUnBtnText != null) MapUnBtnText.text = GameText.Get("MapUnBtnText");
        var big = indexLevel == LevelBtnScript.BigGiftLevel;
        var icon = gift.Find("icon")!.gameObject;
        var iconmax = gift.Find("iconmax")!.gameObject;
        icon.SetActive(!big);
        iconmax.SetActive(big);
        var used = (big ? iconmax : icon).GetComponent<Image>()!;
        used.sprite = Resources.LoadSprite(GiftPicture) ?? used.sprite;
        gift.gameObject.name = "RewardObj_" + key;
        LevelRewardObj.SetActive(true);
        // Drawn, and so touched, above the neighbouring buttons: a tap on the gift is the gift's.
        button.transform.SetAsLastSibling();
    }

    private void EnsureGift(float size)
    {
        if (LevelRewardObj != null) return;
        var scale = size / 170f;
        var gift = RectTransform.Create("RewardObj", button.transform, LevelBtnScript.GiftSize * scale, Vector2.Zero).gameObject;
        var icon = RectTransform.Create("icon", gift.transform, LevelBtnScript.GiftSize * scale, Vector2.Zero).gameObject.AddComponent<Image>();
        icon.raycastTarget = true;
        icon.gameObject.AddComponent<Button>().onClick.AddListener(ClickLevelReward);
        var iconmax = RectTransform.Create("iconmax", gift.transform, LevelBtnScript.BigGiftSize * scale, new Vector2(0, LevelBtnScript.BigGiftSize.Y * scale * 0.3f)).gameObject.AddComponent<Image>();
        iconmax.raycastTarget = true;
        iconmax.gameObject.AddComponent<Button>().onClick.AddListener(ClickLevelReward);
        var label = RectTransform.Create("Text", gift.transform, new Vector2(LevelBtnScript.GiftSize.X * scale * 1.4f, 30 * scale * 2), new Vector2(0, -LevelBtnScript.GiftSize.Y * scale * 0.55f)).gameObject.AddComponent<Text>();
        label.fontSize = (int)Math.Max(12, 26 * scale * 1.4f);
        // Longer words ("Geschenk", "ของขวัญ") shrink to the gift's width instead of running past it.
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = Math.Min(10, label.fontSize);
        label.resizeTextMaxSize = label.fontSize;
        label.bold = true;
        label.color = Color.white;
        label.outlineColor = Color.FromBytes(90, 46, 14);
        label.outlineWidth = 2;
        label.raycastTarget = false;
        label.gameObject.AddComponent<GiftCaptionKeeper>().SetHome(0);
        MapUnBtnText = label;
        var tip = RectTransform.Create("TipObj", gift.transform, new Vector2(300, 110) * scale * 1.6f, new Vector2(0, LevelBtnScript.GiftSize.Y * scale * 1.1f)).gameObject;
        var plate = tip.AddComponent<Image>();
        plate.sprite = Resources.LoadSprite("Img/panels/note");
        plate.type = ImageType.Sliced;
        plate.raycastTarget = false;
        TipText = RectTransform.Create("TipText", tip.transform, new Vector2(270, 90) * scale * 1.6f, Vector2.Zero).gameObject.AddComponent<Text>();
        TipText.fontSize = (int)Math.Max(12, 24 * scale * 1.6f);
        TipText.bold = true;
        TipText.wrap = true;
        TipText.color = Color.FromBytes(90, 52, 20);
        TipText.raycastTarget = false;
        tip.SetActive(false);
        TipObj = tip;
        LevelRewardObj = gift;
    }

    /// <summary>A tap on the gift: the tip while locked, the gift screen once open, nothing once collected.</summary>
    public void ClickLevelReward()
    {
        var level = button.iLevelIndexID;
        var dm = DataManager.Instance;
        var key = level.ToString(CultureInfo.InvariantCulture);
        GameAudio.PlaySound("ButtonClick");
        if (dm.GetUserDataI(StoredKeys.LevelScore(level - 1)) == 0)
        {
            button.StartCoroutine(ShowTip(level));
            return;
        }
        if (dm.GetUserDataI(StoredKeys.LevelReward(level)) != 0) return;
        if (!dm.dDataLevelReward.TryGetValue(key, out var row)) return;
        dm.iLevelRewardLevelID = level;
        dm.iLevelRewardID = Cell(row, "RewardID");
        dm.iLevelRewardCount = Cell(row, "RewardCount");
        UIManager.Instance.OpenUI(EnumUIType.LevelRewardUI);
    }

    private IEnumerator ShowTip(int level)
    {
        yield return Wait.Seconds(0.2f);
        if (TipObj == null || TipText == null) yield break;
        var remark = DataManager.Instance.dDataLevelReward.TryGetValue(level.ToString(CultureInfo.InvariantCulture), out var row)
            && row.TryGetValue("Remark", out var r) ? r : "";
        TipText.text = GameText.Has(remark) ? GameText.Get(remark, level - 1) : remark;
        TipObj.SetActive(true);
        // The next press anywhere hides it again.
        yield return null;
        while (!Input.GetMouseButtonDown(0)) yield return null;
        ClearRemark();
    }

    /// <summary>Hides the gift's tip.</summary>
    public void ClearRemark() => TipObj?.SetActive(false);

    private static int Cell(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
