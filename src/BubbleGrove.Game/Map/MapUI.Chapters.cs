/*
 * Runs the map's chapter bar and its top-level input. The chapter shown is the zero-based
 * iMapIndex: the arrows go through Step to GoMap, which stores the index, moves the world picture
 * and the level buttons, then refreshes title, chest and arrows from it. Chest state comes from
 * the reward table, the player's stars and a stored taken mark. Update gives Back priority over
 * the top groups, which open their panels on a release that matches the press. Chapter changes,
 * the chest button and the top groups are all ignored while bGrilMoveing is set.
 */
using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>The chapter part of the display: arrows, title, chest button and its red dot, the top groups and Back.</summary>
public sealed partial class MapUI
{
    /// <summary>Stars of a chapter's chests ("MapReward"): none taken and enough stars makes a chest takeable.</summary>
    public static bool GetRewardFlag(int iMapID, int iIndex, int iMapStart)
    {
        var table = DataManager.Instance.dDataMapReward;
        // Rows are keyed "1" up to the row count; a missing number is skipped, and the first row
        // matching both chapter and chest decides.
        for (var r = 1; r <= table.Count; r++)
        {
            if (!table.TryGetValue(r.ToString(CultureInfo.InvariantCulture), out var row)) continue;
            if (Cell(row, "Mapid") != iMapID || Cell(row, "inumber") != iIndex) continue;
            return DataManager.Instance.GetUserDataI(StoredKeys.MapReward(iMapID, iIndex)) != 1 && iMapStart >= Cell(row, "iStar");
        }
        return false;
    }

    /// <summary>
    /// A missing or unreadable cell becomes -1, which matches no chapter or chest number, since
    /// callers here count both from 1.
    /// </summary>
    private static int Cell(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;

    /// <summary>Chest picture of a share of the chapter's stars.</summary>
    public static string ChestPicture(int stars, int max)
    {
        var r = max <= 0 ? 0 : stars / (float)max;
        // Picture 0 is for no stars or a max of zero, 3 for a full chapter. With a max of 60, 35
        // stars (0.583) give picture 1, 36 to 59 give 2 and 60 gives 3.
        var n = r <= 0 ? 0 : r < 0.6f ? 1 : r < 1 ? 2 : 3;
        return "Img/levelmap/level_starcatcher_" + n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The chapter's title and chest button: stars collected of the 60, picture by share.</summary>
    public void ResRewardMap(int index)
    {
        var dm = DataManager.Instance;
        // Three stars per level; a chapter beyond the end of the button-count list falls back to
        // the standard level count.
        var max = (dm.LMapBtnCount.Count > index ? dm.LMapBtnCount[index] : GameDefine.NUM_LEVEL_PER_MAP) * 3;
        var stars = UserManager.Instance.GetMapStar(index);
        RewardStarCount.text = stars.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        // Level numbers run on across chapters: with 20 levels each, index 1 gives 21 to 40.
        var first = index * GameDefine.NUM_LEVEL_PER_MAP + 1;
        MapLevelText.text = GameText.Get("MapLevelText1").Replace("A1", first.ToString(CultureInfo.InvariantCulture))
            .Replace("A2", (first + GameDefine.NUM_LEVEL_PER_MAP - 1).ToString(CultureInfo.InvariantCulture));
        // If no sprite loads, the button keeps its present picture.
        MapRewardBtnImg.sprite = Resources.LoadSprite(ChestPicture(stars, max)) ?? MapRewardBtnImg.sprite;
        MapBtnHongdianRes();
    }

    /// <summary>The red dot of the chest button: any chapter has a chest to take.</summary>
    public void MapBtnHongdianRes()
    {
        var any = false;
        for (var c = 0; c < GameDefine.NUM_MAP && !any; c++)
        {
            var stars = UserManager.Instance.GetMapStar(c);
            // Stars are read by zero-based index, but the reward table numbers chapters from 1,
            // hence c + 1. Both loops stop at the first chest found.
            for (var k = 1; k <= 3 && !any; k++) any = GetRewardFlag(c + 1, k, stars);
        }
        mapBtnHongdian.SetActive(any);
    }

    /// <summary>Arrows usable only where there is a chapter to go to.</summary>
    public void CheckShowBtnMap()
    {
        DownLeftBtn.interactable = iMapIndex > 0;
        DownRightBtn.interactable = iMapIndex < GameDefine.NUM_MAP - 1;
    }

    /// <summary>The previous chapter.</summary>
    public void GoLeftMap() => Step(-1);

    /// <summary>The next chapter.</summary>
    public void GoRightMap() => Step(1);

    private void Step(int by)
    {
        if (DataManager.Instance.bGrilMoveing) return;
        GameAudio.PlaySound("ButtonClick");
        // With this gate closed the press still sounds and refreshes the arrows, but the chapter
        // stays.
        if (BaseUIAnimation.bClickButton)
        {
            var next = iMapIndex + by;
            if (next >= 0 && next < GameDefine.NUM_MAP) GoMap(next);
        }
        CheckShowBtnMap();
    }

    /// <summary>Shows a chapter: the world picture, its buttons, title and chest.</summary>
    public void GoMap(int index)
    {
        if (DataManager.Instance.bGrilMoveing) return;
        // The index is clamped and stored first because CheckShowBtnMap reads the field, not an
        // argument.
        iMapIndex = Math.Clamp(index, 0, GameDefine.NUM_MAP - 1);
        MapManagerUI.action?.GoMap(iMapIndex, false);
        BtnManager.action?.GoMap(iMapIndex);
        ResRewardMap(iMapIndex);
        CheckShowBtnMap();
    }

    private void ClickMapReward()
    {
        if (DataManager.Instance.bGrilMoveing || UI.UI.Instance.GetPanelCount() > 0) return;
        GameAudio.PlaySound("ButtonClick");
        // Chosen before the panel opens, and counted from 1 like the table's Mapid.
        DataManager.Instance.iSelectMapRewardID = iMapIndex + 1;
        UI.UI.Instance.OpenPanel(UIPanelType.MapRewardUI);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            if (UI.UI.Instance.GetPanelCount() > 0) UI.UI.Instance.ClosePanel(true, false);
            else UI.UI.Instance.OpenPanel(UIPanelType.ExitUI);
            // Leaving here keeps a tap in the same frame from also opening a top group.
            return;
        }
        TopGroups();
    }

    private void TopGroups()
    {
        if (UI.UI.Instance.GetPanelCount() > 0 || DataManager.Instance.bGrilMoveing) return;
        var at = Design(Input.mousePosition);
        if (Input.GetMouseButtonDown(0))
        {
            bClickTopLeft = TopLeftObj.ContainsScreenPoint(at);
            bClickTopCenter = TopCenterObj.ContainsScreenPoint(at);
            bClickTopRight = TopRightObj.ContainsScreenPoint(at);
            // DownUI only marks the press as being on the display; its buttons have their own
            // click handlers.
            bClickUI = bClickTopLeft || bClickTopCenter || bClickTopRight || DownUI.ContainsScreenPoint(at);
        }
        if (!Input.GetMouseButtonUp(0)) return;
        var dm = DataManager.Instance;
        // Press and release must fall on the same group, so sliding off before letting go opens
        // nothing.
        if (bClickTopLeft && TopLeftObj.ContainsScreenPoint(at))
        {
            UI.UI.Instance.OpenPanel(UIPanelType.BuyLivesChinaUI);
        }
        else if (bClickTopCenter && TopCenterObj.ContainsScreenPoint(at))
        {
            // Both top shop groups open the same panel, so each sets one flag and clears the other
            // beforehand.
            dm.ChinaShopOpendaoju = true;
            dm.ChinaShopOpenZuanshi = false;
            UI.UI.Instance.OpenPanel(UIPanelType.ChinaShop);
        }
        else if (bClickTopRight && TopRightObj.ContainsScreenPoint(at))
        {
            dm.ChinaShopOpenZuanshi = true;
            dm.ChinaShopOpendaoju = false;
            UI.UI.Instance.OpenPanel(UIPanelType.ChinaShop);
        }
        // Cleared only after the checks above have read them, and on every release that gets here,
        // even when nothing opened.
        bClickUI = bClickTopLeft = bClickTopCenter = bClickTopRight = false;
    }
}
