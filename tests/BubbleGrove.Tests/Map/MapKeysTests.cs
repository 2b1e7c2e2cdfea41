/*
 * Presses keys on the open map and checks the chapter or panel that results. The arrows turn the
 * chapters and stop at the ends, Enter opens the level the player is at, and Escape closes what is
 * open before it offers to leave. The one-second runs after a key let a turn or a panel finish
 * before the state is read.
 */
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Map;

public class MapKeysTests
{
    [Fact]
    public void Left_and_Right_turn_the_chapters_within_the_ends_and_Enter_opens_the_avatars_level_from_any_chapter()
    {
        using var w = new MapWorld(23);
        w.Host.RunFor(1);
        // With 23 levels passed the avatar is at 24, which is in chapter 1, levels 21 to 40.
        Assert.Equal(1, w.Hud.iMapIndex);

        // (key, chapter after it): the first chapter has nothing to its left.
        foreach (var (key, chapter) in new[] { (KeyCode.Left, 0), (KeyCode.Left, 0), (KeyCode.Right, 1), (KeyCode.Right, 2) })
        {
            w.Host.PressKey(key);
            w.Host.RunFor(1);
            Assert.Equal(chapter, w.Hud.iMapIndex);
            // The display and the button layer each keep a chapter index, and the two have to
            // agree after each turn.
            Assert.Equal(chapter, w.Layer.iMapIndex);
            Assert.Equal(UIPanelType.NONE, BubbleGrove.Game.UI.UI.Instance.GetTopPanelType());
        }

        w.Host.PressKey(KeyCode.Enter);
        Assert.True(w.Host.RunUntil(() => PlayPanel.panel != null, 2), "Enter opened no start panel");
        // Chapter 2 was showing, so Enter has to go back to chapter 1 before it opens level 24.
        Assert.Equal(24, PlayPanel.panel!.Level);
        Assert.Equal(1, w.Hud.iMapIndex);

        // Under the panel the arrows are the panel's business, not the map's.
        w.Host.PressKey(KeyCode.Right);
        w.Host.RunFor(1);
        Assert.Equal(1, w.Hud.iMapIndex);
    }

    [Fact]
    public void Enter_on_the_last_chapter_with_every_level_passed_opens_the_last_level()
    {
        using var w = new MapWorld(GameDefine.MaxLevel);
        w.Host.RunFor(1);
        w.Host.PressKey(KeyCode.Right);
        w.Host.RunFor(1);
        // The map already shows the last chapter, index NUM_MAP - 1, so Right changes nothing.
        Assert.Equal(GameDefine.NUM_MAP - 1, w.Hud.iMapIndex);
        w.Host.PressKey(KeyCode.Enter);
        Assert.True(w.Host.RunUntil(() => PlayPanel.panel != null, 2), "Enter opened no start panel");
        // With all levels passed there is no next one, so the choice stays at MaxLevel instead of
        // going one beyond it.
        Assert.Equal(GameDefine.MaxLevel, PlayPanel.panel!.Level);
    }

    [Fact]
    public void Escape_closes_the_daily_challenge_screen_first_and_then_asks_to_leave()
    {
        using var w = new MapWorld(45);
        w.Host.RunFor(1);
        UIManager.Instance.OpenUI(EnumUIType.DareUI);
        w.Host.RunFor(1);
        Assert.NotNull(DareUI.action);

        w.Host.PressKey(KeyCode.Escape);
        w.Host.RunFor(1);
        Assert.False(UIManager.Instance.dicOpenUIs.ContainsKey(EnumUIType.DareUI), "Escape left the challenge screen open");
        // The first Escape is used up by closing the screen: the question about leaving must not
        // open with the same press.
        Assert.Equal(UIPanelType.NONE, BubbleGrove.Game.UI.UI.Instance.GetTopPanelType());

        w.Host.PressKey(KeyCode.Escape);
        w.Host.RunFor(1);
        Assert.Equal(UIPanelType.ExitUI, BubbleGrove.Game.UI.UI.Instance.GetTopPanelType());
    }
}
