/*
 * Runs the map in a headless host through MapWorld and checks its chapter view, which the tests
 * reach through MapNewLevels.Instance. Each test builds a world, advances the host by seconds or
 * steps, then reads button states, scroll position, panels and stored values. Some tests cover
 * scrolling, layouts and input; others use FirstPass to stage the return from a newly passed level
 * and check what opens next: the rating request, the chest guide or the start panel. The view, the
 * managers and the panels are reached statically, so a test has to build its world before it reads
 * them.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Map;

/// <summary>The map's chapter view: its buttons, the scroll to a level, the callback and the rating request it opens.</summary>
public class MapChapterViewTests
{
    /// <summary>
    /// Looked up again on each use, so it follows whatever the static Instance holds; a world must
    /// exist before the first use.
    /// </summary>
    private static MapNewLevels View => MapNewLevels.Instance!;

    // Screen height (y down) of a button's centre: a level scrolled to rests 600 above the bottom edge.
    private static float ScreenY(LevelBtnScript b) => MapWorld.CentreOf(b.gameObject).Y;

    /// <summary>
    /// ShowHeight is measured up from the bottom edge while screen y runs down, hence the
    /// subtraction from the 1280 screen height: 600 above the edge is y 680.
    /// </summary>
    private const float RestY = 1280 - MapNewLevels.ShowHeight;

    // A return to the map after the first pass of level `passed`, with the chapter view chosen or not.
    private static MapWorld FirstPass(int passed, int stars, bool chapterView, int googleScore = 0) => new(passed, () =>
    {
        var dm = DataManager.Instance;
        // The stars and GoogleScore decide whether the rating is asked for, and MapChapterView
        // decides which of the two views is showing on arrival.
        dm.SaveUserDate(StoredKeys.LevelStar(passed), stars);
        dm.SaveUserDate(StoredKeys.GoogleScore, googleScore);
        dm.SaveUserDate(StoredKeys.MapChapterView, chapterView ? 1 : 0);
        var lm = LevelManager.Instance;
        lm.bFirstInMap = false;
        lm.iNowSelectLevelIndex = passed;
        // Marks the level as newly passed. The rating test checks that the map clears this flag
        // once it has opened the next level.
        lm.bOpenNewLevel = true;
    });

    /// <summary>
    /// The scroll runs even while the view is hidden: the world starts on the world view, and
    /// Show(true) comes only before the position is measured.
    /// </summary>
    [Fact]
    public void With_eight_passed_the_view_scrolls_to_level_nine_which_opens_enlarged_when_the_scroll_ends()
    {
        using var w = new MapWorld(8);
        Assert.False(View.Shown);
        Assert.Equal(20, View.levels.Count);
        var nine = View.GetLevelBtn(9)!;
        // Level 9 alone has full scale. Levels 1 to 8 are open and numbered, 10 to 20 are shut
        // without a number, and level 9 is skipped because its state depends on the scroll,
        // checked below.
        for (var n = 1; n <= 20; n++)
        {
            var b = View.GetLevelBtn(n)!;
            Assert.Equal(n == 9 ? 1f : 0.7f, b.transform.localScale.X);
            if (n == 9) continue;
            Assert.Equal(n <= 8, b.Open);
            Assert.Equal(n <= 8, b.LevelNumText.gameObject.ActiveSelf);
            Assert.False(b.AnimCurrentObj.ActiveSelf);
        }
        // Shut while the scroll runs, open with its highlight when it ends.
        Assert.True(View.Scrolling);
        Assert.False(nine.Open);
        // Stops 0.1 seconds short of the end and then runs 0.15 more, which pins the opening to
        // the end of the scroll rather than to its start.
        w.Host.RunFor(MapNewLevels.ScrollSeconds - 0.1);
        Assert.False(nine.Open);
        w.Host.RunFor(0.15);
        Assert.False(View.Scrolling);
        Assert.True(nine.Open && nine.LevelNumText.gameObject.ActiveSelf && nine.AnimCurrentObj.ActiveSelf);
        Assert.Equal(9, View.idLevelShow);
        View.Show(true);
        w.Host.Step(1);
        Assert.Equal(RestY, ScreenY(nine), 1);
        // Show(true) also stores the choice of view, as 1.
        Assert.Equal(1, DataManager.Instance.GetUserDataI(StoredKeys.MapChapterView));
    }

    [Fact]
    public void A_jump_runs_its_callback_at_once_and_a_new_scroll_finishes_the_one_under_way_first()
    {
        // Chapters count from zero and hold 20 levels each, so chapter 1 has levels 21 to 40, and
        // 35, 22 and 38 below can all be scrolled to.
        using var w = new MapWorld(40, chapter: 1);
        w.Host.RunFor(0.5);
        View.Show(true);
        var order = new List<string>();
        View.MoveToLevelMap(35, false, () => order.Add("jump"));
        Assert.Equal(["jump"], order);
        w.Host.Step(1);
        Assert.Equal(RestY, ScreenY(View.GetLevelBtn(35)!), 1);

        View.MoveToLevelMap(22, true, () => order.Add("first"));
        w.Host.RunFor(0.1);
        // The scroll to 22 is only 0.1 seconds old here. Starting another runs its callback at
        // once, and the list checked after the second scroll shows that it is not run again.
        View.MoveToLevelMap(38, true, () => order.Add("second"));
        Assert.Equal(["jump", "first"], order);
        w.Host.RunFor(MapNewLevels.ScrollSeconds + 0.05);
        Assert.Equal(["jump", "first", "second"], order);
        Assert.Equal(RestY, ScreenY(View.GetLevelBtn(38)!), 1);

        // Another chapter shows its first level; a level the chapter lacks is an error that moves nothing.
        w.Hud.GoMap(3);
        w.Host.RunFor(0.5);
        // Chapter 3 starts at 3 x 20 + 1 = 61. With 40 levels passed the next one is 41, so 61 to
        // 80 are all shut.
        Assert.Equal(61, View.idLevelShow);
        Assert.All(Enumerable.Range(61, 20), n => Assert.False(View.GetLevelBtn(n)!.Open));
        var y = View.ScrollY;
        View.MoveToLevelMap(5, false, () => order.Add("none"));
        // The count stays at 3 because a refused move does not run its callback, so a caller
        // cannot rely on being called back for a level outside the chapter.
        Assert.Equal(3, order.Count);
        Assert.Equal(y, View.ScrollY);
        Assert.Equal(61, View.idLevelShow);
        Assert.Contains(w.Host.Log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal) && l.Contains("Null level btn", StringComparison.Ordinal));
    }

    [Fact]
    public void Chapter_five_takes_layout_zero_again_with_its_own_picture_and_path()
    {
        using var w = new MapWorld(600, chapter: 0);
        var layout0 = MapNewLevelPosConfigs._instance!.Layout(0)!;
        // ToArray takes the positions now. A lazy query would read the buttons again after GoMap
        // and compare the new layout with itself.
        var zero = View.levels.Select(b => b.transform.localPosition).ToArray();
        w.Hud.GoMap(5);
        Assert.Equal(zero, View.levels.Select(b => b.transform.localPosition).ToArray());
        // Chapter 5 starts at level 101, so level 108 is row 7 of the layout, and element 1 of the
        // row is its y.
        Assert.Equal(layout0.levelPosies[7][1], View.GetLevelBtn(108)!.transform.localPosition.Y, 3);
        Assert.Same(MapBackgrounds.Sprite(5), View.imgBgMap.sprite);
        Assert.NotSame(MapBackgrounds.Sprite(0), View.imgBgMap.sprite);
        Assert.Equal(0, View.mapDots.idConfig);
        Assert.Equal(layout0.dotPosies!.Sum(r => r.Length), View.mapDots.Dots.Count());
        w.Hud.GoMap(7);
        // Together with chapter 5 taking layout 0, this fits a cycle of five layouts: 7 modulo 5
        // is 2.
        Assert.Equal(2, View.mapDots.idConfig);
        Assert.NotEqual(zero, View.levels.Select(b => b.transform.localPosition).ToArray());
    }

    /// <summary>
    /// The request needs three stars, a next level divisible by five and no stored rating. 14 and 9
    /// lead to 15 and 10; the last three cases each break one condition: two stars, next level 16,
    /// GoogleScore already 1.
    /// </summary>
    [Theory]
    [InlineData(14, 3, 0, true)]
    [InlineData(9, 3, 0, true)]
    [InlineData(14, 2, 0, false)]
    [InlineData(15, 3, 0, false)]
    [InlineData(14, 3, 1, false)]
    public void The_rating_request_follows_a_three_star_first_pass_before_every_fifth_level(int passed, int stars, int score, bool asks)
    {
        using var w = FirstPass(passed, stars, chapterView: true, googleScore: score);
        w.Host.RunFor(0.6);
        Assert.Equal(asks, RateUsPanel.panel != null);
        Assert.Equal(asks ? 1 : 0, View.RatingRequests);
        // The avatar did not walk on the chapter view: the level opened where the view scrolled to.
        Assert.True(View.GetLevelBtn(passed + 1)!.Open);
        // The world view's button for the same level opens too, although that view is not showing,
        // so both views agree after a switch.
        Assert.True(w.Button(passed + 1).Open);
        Assert.False(DataManager.Instance.bGrilMoveing);
        Assert.False(LevelManager.Instance.bOpenNewLevel);
        if (!asks)
        {
            Assert.True(w.Host.RunUntil(() => PlayPanel.panel != null, 2), "the next level's start panel opens by itself");
            return;
        }
        // The request holds the start panel back; Rate keeps the rating and the gift mark, then the start panel follows.
        w.Host.RunFor(1);
        Assert.Null(PlayPanel.panel);
        RateUsPanel.panel!.OnRateButton();
        var dm = DataManager.Instance;
        Assert.Equal((1, 1), (dm.GetUserDataI(StoredKeys.GoogleScore), dm.GetUserDataI(StoredKeys.RatingReward)));
        // The limit allows for the ThanksSeconds of the request panel and one second more for the
        // start panel to appear.
        Assert.True(w.Host.RunUntil(() => PlayPanel.panel != null, RateUsPanel.ThanksSeconds + 1), "the start panel follows the request");
        Assert.Equal(passed + 1, PlayPanel.panel!.Level);
        Assert.Equal(UIPanelType.Play, UI.Instance.GetTopPanelType());
    }

    /// <summary>
    /// Three stars with level 5 next would meet the rule for the rating request, so level 4 is an
    /// exception to it: the chest guide opens instead.
    /// </summary>
    [Fact]
    public void The_first_pass_of_level_four_shows_the_chest_guide_and_no_rating_request()
    {
        using var w = FirstPass(4, 3, chapterView: true);
        Assert.True(w.Host.RunUntil(() => UI.Instance.GetTopPanelType() == UIPanelType.MapRewardUI, 2), "the chest guide opens");
        Assert.Null(RateUsPanel.panel);
        Assert.Equal(0, View.RatingRequests);
    }

    [Fact]
    public void On_the_world_view_the_request_waits_for_the_walk_and_Later_keeps_no_rating()
    {
        using var w = FirstPass(14, 3, chapterView: false);
        Assert.True(w.Host.RunUntil(() => DataManager.Instance.bGrilMoveing, 1), "the avatar walks");
        // Counted from the first moment the avatar is seen walking, this ends 0.6 seconds before
        // the walk does, when no request may be open yet.
        w.Host.RunFor(BtnManager.WalkSeconds - 0.6);
        Assert.True(DataManager.Instance.bGrilMoveing);
        Assert.Null(RateUsPanel.panel);
        Assert.True(w.Host.RunUntil(() => RateUsPanel.panel != null, 2), "the request opens once the walk ends");
        Assert.True(w.Button(15).Open);
        RateUsPanel.panel!.OnLaterButton();
        Assert.True(w.Host.RunUntil(() => PlayPanel.panel != null, 2));
        Assert.Equal(15, PlayPanel.panel!.Level);
        // Later leaves both values at 0: no gift is owed, and the missing rating does not rule out
        // a later request.
        Assert.Equal((0, 0), (DataManager.Instance.GetUserDataI(StoredKeys.GoogleScore), DataManager.Instance.GetUserDataI(StoredKeys.RatingReward)));
    }

    /// <summary>
    /// Queues the press and the release in the host's script, so the key stays down for the run
    /// between them. The two closing steps let the release take effect before the caller reads the
    /// scroll position.
    /// </summary>
    private static void Hold(MapWorld w, KeyCode key, double seconds)
    {
        w.Host.Script.Enqueue(s => s.Press(key));
        w.Host.RunFor(seconds);
        w.Host.Script.Enqueue(s => s.Release(key));
        w.Host.Step(2);
    }

    [Fact]
    public void The_view_button_swaps_the_views_the_keys_scroll_the_chapter_view_and_a_tap_there_opens_a_level()
    {
        using var w = new MapWorld(8);
        w.Host.RunFor(0.5);
        var toggle = w.Hud.ViewBtn!;
        w.Tap(toggle.gameObject);
        Assert.True(View.Shown);
        Assert.True(toggle.transform.Find("GroveIcon")!.gameObject.ActiveSelf);
        // Up and Down held scroll the view, no farther than the picture.
        var rest = View.ScrollY;
        Hold(w, KeyCode.Up, 0.3);
        // Holding for 0.3 seconds should lower ScrollY by 0.3 times KeyScrollSpeed; the 0.05
        // either way leaves room for whole frames.
        Assert.InRange(rest - View.ScrollY, 0.25 * MapNewLevels.KeyScrollSpeed, 0.35 * MapNewLevels.KeyScrollSpeed);
        Hold(w, KeyCode.Down, 2);
        // Down raises ScrollY and the limit on that side is 0, so the value is exact however many
        // frames ran.
        Assert.Equal(0, View.ScrollY);
        // Brings level 4 to its resting height after the long hold, and the step applies the move
        // before the tap looks for the button.
        View.MoveToLevelMap(4, false, null);
        w.Host.Step(1);
        w.Tap(View.GetLevelBtn(4)!.BtnObj.gameObject);
        w.Host.RunFor(0.5);
        Assert.Equal(4, PlayPanel.panel!.Level);
        UI.Instance.ClosePanel(true, false);
        w.Host.RunFor(1);
        w.Tap(toggle.gameObject);
        Assert.False(View.Shown);
        Assert.Equal(0, DataManager.Instance.GetUserDataI(StoredKeys.MapChapterView));
    }
}
