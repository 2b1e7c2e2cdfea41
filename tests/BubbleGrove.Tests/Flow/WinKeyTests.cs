/*
 * Checks the L key, which wins a level outright, in a real level scene run without a window. One
 * test presses it during play and follows the win to its screen and the saved score; the other
 * presses it while the ready panel is still up, where it must do nothing.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Hud;

namespace BubbleGrove.Tests.Flow;

public class WinKeyTests
{
    [Fact]
    public void The_win_key_ends_a_real_level_once_and_the_card_ends_on_the_final_score()
    {
        using var w = new HudWorld(3);
        // Leaving the win screen may ask for the map, so a bare object is registered as that
        // scene.
        w.Host.Scenes.Register("MapScene", _ => new GameObject("MapStandIn").SetActive(true));
        var notices = 0;
        // Counting the win notice each time it opens shows whether the end sequence ran more than
        // once.
        UI.Instance.PanelOpened += t => { if (t == UIPanelType.TipWin) notices++; };

        w.Host.PressKey(KeyCode.L);
        Assert.True(PassLevel.bWin);
        Assert.True(w.Host.RunUntil(() => WinPanmove.action is { bShown: true }, 15), "the win screen never showed");
        // Elves freed by the clearing arrive after the win: they must not start the end again.
        w.Host.RunFor(6);
        Assert.Equal(1, notices);

        var lm = LevelManager.Instance;
        var win = WinPanmove.action!;
        Assert.Equal(lm.iNowScore, win.iNowScores);
        Assert.Equal(lm.iNowScore.ToString(System.Globalization.CultureInfo.InvariantCulture), win.scoreTexten!.text);
        // The score is kept before Nextbtn leaves the level, then compared with what was stored
        // for level 3.
        var final = lm.iNowScore;
        win.Nextbtn();
        Assert.Equal(final, DataManager.Instance.GetUserDataI("DB_LevelScore_3"));
    }

    [Fact]
    public void The_win_key_waits_for_play_to_begin()
    {
        using var data = new BubbleGrove.Tests.Data.TempFolder();
        using var host = new BubbleGrove.Engine.Hosting.HeadlessHost(dataDir: data.Path);
        DataManager.Instance.dBubble = DataManager.Instance.LoadData("Data/", "Bubble", false, "");
        LevelManager.Instance.iNowSelectLevelIndex = 3;
        host.Scenes.Register("GameScene", _ => LevelScene.Build());
        host.Scenes.LoadSceneNow("GameScene");
        // The ready panel on top means the level is built but play has not begun.
        Assert.True(host.RunUntil(() => UI.Instance.GetTopPanelType() == UIPanelType.ReadyGoUI, 30));
        host.PressKey(KeyCode.L);
        Assert.False(PassLevel.bWin);
        Assert.Equal(UIPanelType.ReadyGoUI, UI.Instance.GetTopPanelType());
    }
}
