/*
 * Covers the chapter list and the gifts on the map's level buttons. MapPanelUI builds one
 * MapObjChina card per chapter of 20 levels, and each card works out its star bar and chest state
 * from the stars and collected chests kept in DataManager. A level button shows its gift as locked
 * or open and hands an open one to LevelRewardUI. What a world shows follows from the number of
 * passed levels it is made with, so a test that needs another number makes another world.
 */
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Map;

namespace BubbleGrove.Tests.Guide;

public class ChapterListTests
{
    /// <summary>
    /// The chests at 20, 40 and 60 stars sit at 0.4, 0.7 and 1 of the bar, and each stretch fills
    /// evenly. With 45 stars that is 0.7 + 0.3 * 5 / 20 = 0.775, and two chests are reached.
    /// Exactly 20 stars already count as reaching the first.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(10, 0.2f, 0)]
    [InlineData(20, 0.4f, 1)]
    [InlineData(30, 0.55f, 1)]
    [InlineData(45, 0.775f, 2)]
    [InlineData(59, 0.985f, 2)]
    [InlineData(60, 1f, 3)]
    public void The_bar_fills_in_three_stages_towards_the_chests(int stars, float fill, int stage)
    {
        var (f, s) = MapObjChina.Bar(stars, 20, 40, 60);
        Assert.Equal(fill, f, 3);
        Assert.Equal(stage, s);
    }

    /// <summary>
    /// Chapters count from 0 here. Those in between follow the formula, so chapter 10 gives 1206,
    /// while both ends are held at 3749 and -3749. Chapter 1 is held at the top too, although the
    /// formula would give 3690.
    /// </summary>
    [Theory]
    [InlineData(0, 3749)]
    [InlineData(1, 3749)]
    [InlineData(10, 4278 - 276 * 11 - 36)]
    [InlineData(27, 4278 - 276 * 28 - 36)]
    [InlineData(28, -3749)]
    [InlineData(29, -3749)]
    public void The_list_opens_at_the_current_chapter(int chapter, float offset) =>
        Assert.Equal(offset, MapPanelUI.ListOffset(chapter), 2);

    [Fact]
    public void The_list_shows_every_chapter_with_its_stars_and_chests_and_a_finished_chapter_loses_its_chest()
    {
        using var w = new MapWorld(passed: 45);
        var dm = DataManager.Instance;
        for (var k = 1; k <= 3; k++) dm.SaveUserDate(StoredKeys.MapReward(1, k), 1);
        // Chapter 2 (levels 21 to 40) with 45 stars.
        for (var n = 21; n <= 40; n++) dm.SaveUserDate(StoredKeys.LevelStar(n), n <= 35 ? 3 : 0);
        // The stars and chests are stored before the list is opened, since the cards take their
        // state from them.
        w.Hud.ClickMap();
        w.Host.Step(3);
        var list = MapPanelUI.action!;
        Assert.Equal(30, list.LMapObjChina.Count);

        var first = list.LMapObjChina[0];
        // With all three chests collected the index moves past the last one to 4, and the card
        // shows its finished picture without a chest or a red dot.
        Assert.Equal(4, first.iNowRewardIndex);
        Assert.False(first.RewardIconImage!.gameObject.ActiveSelf);
        Assert.Equal(Resources.LoadSprite(MapObjChina.OverSprite), first.RewardBgImage!.sprite);
        Assert.False(first.RenwuHongDian!.ActiveSelf);

        var second = list.LMapObjChina[1];
        // Levels 21 to 35 have 3 stars each, so 15 * 3 = 45.
        Assert.Equal("45", second.NowStarCount!.text);
        Assert.Equal(0.775f, second.Lineobj!.fillAmount, 3);
        Assert.Equal(["20", "40", "60"], second.StarCount.Select(t => t.text));
        // Two chests are reached but none is collected, so the next one to collect is still the
        // first and the red dot is lit.
        Assert.Equal(2, second.ioverIndex);
        Assert.Equal(1, second.iNowRewardIndex);
        Assert.True(second.RenwuHongDian!.ActiveSelf);
        Assert.Equal(GameText.Get("MapIcounUI1").Replace("A1", "21").Replace("A2", "40"), second.LevelCountText!.text);

        // The chest button opens that chapter's chests; the card shows the chapter on the map.
        second.ClickReward();
        w.Host.Step(2);
        // The card at index 1 passes on chapter number 2: the list counts from 0, the reward id
        // from 1.
        Assert.Equal(2, dm.iSelectMapRewardID);
        Assert.Equal(UIPanelType.MapRewardUI, UI.Instance.GetTopPanelType());
    }

    [Fact]
    public void The_chapter_list_button_on_the_map_opens_the_list_at_the_current_chapter()
    {
        // With 565 levels passed, 565 / 20 gives 28, counted from 0.
        using var w = new MapWorld(passed: 565);
        var button = w.Hud.MapListBtn!;
        w.Tap(button.gameObject);
        w.Host.Step(3);
        var list = MapPanelUI.action;
        Assert.NotNull(list);
        // The current chapter is 28: the list shows its end.
        var fromTop = MapPanelUI.ContentHeight / 2 - MapPanelUI.ListOffset(28);
        // ListOffset is measured from the middle of the content. Taking it from half the height
        // gives the distance from the top, and half the view less puts that point in the middle of
        // the view.
        Assert.Equal(fromTop - MapPanelUI.ViewHeight / 2, list!.MapObjList!.anchoredPosition.Y, 1);
        // The same position is also the furthest the list can scroll, so its last chapter is in
        // sight.
        Assert.Equal(MapPanelUI.ContentHeight - MapPanelUI.ViewHeight, list.MapObjList.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_level_gift_is_locked_then_open_then_collected_once()
    {
        var gold = 0;
        using (var w = new MapWorld(passed: 10))
        {
            // The gift of level 12 opens once level 11 is passed, so with 10 passed a tap brings
            // up only the hint naming level 11.
            var button = w.Button(12);
            Assert.Equal("Img/mapicon/gift_locked", button.GiftPicture);
            var icon = button.LevelRewardObj!.transform.Find("icon")!.gameObject;
            w.Tap(icon);
            w.Host.RunFor(0.3);
            Assert.True(button.TipObj!.ActiveSelf);
            Assert.Equal(GameText.Get("LevelRewardLocked", 11), button.TipText!.text);
            Assert.Null(LevelRewardUI.action);
            // Gifts of levels without one: none.
            Assert.Equal("", w.Button(11).GiftPicture);
        }
        using (var w = new MapWorld(passed: 11))
        {
            var dm = DataManager.Instance;
            // The gold is read before the gift is taken, so the checks measure the gain of 300 and
            // not a total.
            gold = dm.GetUserDataI(StoredKeys.Gold);
            var button = w.Button(12);
            Assert.Equal("Img/mapicon/gift_open", button.GiftPicture);
            var icon = button.LevelRewardObj!.transform.Find("icon")!.gameObject;
            w.Tap(icon);
            w.Host.Step(3);
            var screen = LevelRewardUI.action!;
            Assert.Equal("X300", screen.CountText!.text);
            screen.ClickRewardBtn();
            w.Host.RunFor(0.5);
            Assert.Equal(gold + 300, dm.GetUserDataI(StoredKeys.Gold));
            // The stored mark for level 12 records that the gift is taken, and the icon goes from
            // the button.
            Assert.Equal(1, dm.GetUserDataI(StoredKeys.LevelReward(12)));
            Assert.False(button.LevelRewardObj.ActiveSelf);
            // Closing again grants nothing more.
            LevelRewardUI.CloseReward();
            // Tries the button as well as the close call, since neither way may pay the gift a
            // second time.
            button.ClickLevelReward();
            w.Host.Step(3);
            Assert.Equal(gold + 300, dm.GetUserDataI(StoredKeys.Gold));
        }
    }
}
