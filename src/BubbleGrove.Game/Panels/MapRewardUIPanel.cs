/*
 * Fills the chapter's chest panel once, when InitUI runs. The chapter comes from
 * iSelectMapRewardID on DataManager, which has to be set before the panel opens. InitUI passes the
 * star count it read to each MapRewardPanelSon, and the rows then handle their own claims.
 */
using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The chapter's chests: the stars collected of the chapter's sixty, and three chests that open
/// at their star counts, each taken once.
/// </summary>
public sealed class MapRewardUIPanel : MapRewardUIPanelBase
{
    /// <summary>The open panel, or null.</summary>
    public static MapRewardUIPanel? panel => PublishedPanel<MapRewardUIPanel>.Current;

    /// <summary>The three chest rows.</summary>
    public readonly List<MapRewardPanelSon> rows = new();

    /// <summary>Chapter shown, counted from 1.</summary>
    public int Chapter { get; private set; }

    protected override void InitUI()
    {
        PublishedPanel<MapRewardUIPanel>.Publish(this);
        var dm = DataManager.Instance;
        // Chapter counts from 1 and index from 0. With 20 levels a chapter, chapter 3 has index 2
        // and covers levels 41 to 60.
        Chapter = Math.Clamp(dm.iSelectMapRewardID, 1, GameDefine.NUM_MAP);
        var index = Chapter - 1;
        var stars = UserManager.Instance.GetMapStar(index);
        var max = GameDefine.NUM_LEVEL_PER_MAP * 3;
        var first = index * GameDefine.NUM_LEVEL_PER_MAP + 1;
        BaseUIAnimation.SetLanguageFont("MapRewardUITitle", detail.TitleText_Text, Chapter.ToString(CultureInfo.InvariantCulture));
        detail.RemarkText_Text.text = GameText.Get("MapRewardUI1").Replace("A1", first.ToString(CultureInfo.InvariantCulture))
            .Replace("A2", (first + GameDefine.NUM_LEVEL_PER_MAP - 1).ToString(CultureInfo.InvariantCulture));
        // The cast avoids integer division, which would give 0 for any unfinished chapter; 45 of
        // 60 stars fills 0.75.
        detail.Fill_Image.fillAmount = Math.Clamp(stars / (float)max, 0, 1);
        detail.BarText_Text.text = stars.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        detail.Chest_Image.sprite = Resources.LoadSprite(MapUI.ChestPicture(stars, max)) ?? detail.Chest_Image.sprite;
        for (var k = 1; k <= 3; k++)
        {
            // Rows are 170 high and 186 apart, at y 190, 4 and -182.
            var row = MapRewardPanelSon.Create(detail.Rows_GameObject.transform, new Vector2(0, 190 - (k - 1) * 186));
            row.SetReward(Chapter, k, stars);
            rows.Add(row);
        }
    }

    protected override void OnDestroy()
    {
        PublishedPanel<MapRewardUIPanel>.Withdraw(this);
    }
}
