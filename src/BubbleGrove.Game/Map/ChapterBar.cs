using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The map's chapter bar: the arrows to the chapters on either side, the chapter's title, its
/// chest button with the stars collected and the red dot of a chest to take anywhere.
/// </summary>
internal sealed class ChapterBar(MapUI hud)
{
    /// <summary>A chapter's chest ("MapReward") can be taken: not taken yet and enough stars.</summary>
    public static bool ChestDue(int iMapID, int iIndex, int iMapStart)
    {
        var table = DataManager.Instance.dDataMapReward;
        for (var r = 1; r <= table.Count; r++)
        {
            if (!table.TryGetValue(r.ToString(CultureInfo.InvariantCulture), out var row)) continue;
            if (Cell(row, "Mapid") != iMapID || Cell(row, "inumber") != iIndex) continue;
            return DataManager.Instance.GetUserDataI(StoredKeys.MapReward(iMapID, iIndex)) != 1 && iMapStart >= Cell(row, "iStar");
        }
        return false;
    }

    private static int Cell(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;

    /// <summary>Chest picture of a share of the chapter's stars.</summary>
    public static string ChestPicture(int stars, int max)
    {
        var r = max <= 0 ? 0 : stars / (float)max;
        var n = r <= 0 ? 0 : r < 0.6f ? 1 : r < 1 ? 2 : 3;
        return "Img/levelmap/level_starcatcher_" + n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The chapter's title and chest button: stars collected of the 60, picture by share.</summary>
    public void Show(int index)
    {
        var dm = DataManager.Instance;
        var max = (dm.LMapBtnCount.Count > index ? dm.LMapBtnCount[index] : GameDefine.NUM_LEVEL_PER_MAP) * 3;
        var stars = UserManager.Instance.GetMapStar(index);
        hud.RewardStarCount.text = stars.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        var first = index * GameDefine.NUM_LEVEL_PER_MAP + 1;
        hud.MapLevelText.text = GameText.Get("MapLevelText1").Replace("A1", first.ToString(CultureInfo.InvariantCulture))
            .Replace("A2", (first + GameDefine.NUM_LEVEL_PER_MAP - 1).ToString(CultureInfo.InvariantCulture));
        hud.MapRewardBtnImg.sprite = Resources.LoadSprite(ChestPicture(stars, max)) ?? hud.MapRewardBtnImg.sprite;
        RedDot();
    }

    /// <summary>The red dot of the chest button: any chapter has a chest to take.</summary>
    public void RedDot()
    {
        var any = false;
        for (var c = 0; c < GameDefine.NUM_MAP && !any; c++)
        {
            var stars = UserManager.Instance.GetMapStar(c);
            for (var k = 1; k <= 3 && !any; k++) any = ChestDue(c + 1, k, stars);
        }
        hud.mapBtnHongdian.SetActive(any);
    }

    /// <summary>Arrows usable only where there is a chapter to go to.</summary>
    public void Arrows()
    {
        hud.DownLeftBtn.interactable = hud.iMapIndex > 0;
        hud.DownRightBtn.interactable = hud.iMapIndex < GameDefine.NUM_MAP - 1;
    }

    /// <summary>An arrow's press: the chapter <paramref name="by"/> steps on, when there is one.</summary>
    public void Step(int by)
    {
        if (DataManager.Instance.bGrilMoveing) return;
        GameAudio.PlaySound("ButtonClick");
        if (BaseUIAnimation.bClickButton)
        {
            var next = hud.iMapIndex + by;
            if (next >= 0 && next < GameDefine.NUM_MAP) Go(next);
        }
        Arrows();
    }

    /// <summary>Shows a chapter: the world picture, its buttons, title and chest.</summary>
    public void Go(int index)
    {
        if (DataManager.Instance.bGrilMoveing) return;
        hud.iMapIndex = Math.Clamp(index, 0, GameDefine.NUM_MAP - 1);
        MapManagerUI.action?.GoMap(hud.iMapIndex, false);
        BtnManager.action?.GoMap(hud.iMapIndex);
        MapNewLevels.Instance?.ParseMap(hud.iMapIndex);
        Show(hud.iMapIndex);
        Arrows();
    }

    /// <summary>The chest button's press: the chest panel of the chapter shown.</summary>
    public void OpenChests()
    {
        if (DataManager.Instance.bGrilMoveing || UI.UI.Instance.GetPanelCount() > 0) return;
        GameAudio.PlaySound("ButtonClick");
        DataManager.Instance.iSelectMapRewardID = hud.iMapIndex + 1;
        UI.UI.Instance.OpenPanel(UIPanelType.MapRewardUI);
    }
}
