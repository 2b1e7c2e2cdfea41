/*
 * Plays a new player's first session from boot to restart and checks what each step stores and
 * shows. Boot starts the game on a headless host over a given data folder; the test then waits
 * with RunUntil for scenes, panels and flags, and calls the panels' own handlers in place of taps.
 * The first host is disposed before the second boots over the same folder, so what the second
 * shows comes from the saved data. The steps depend on each other and cannot be reordered.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Map;

/// <summary>The whole road of a new player, booted as the desktop program boots: level 1, the win, the map, a restart.</summary>
public class MapJourneyTests
{
    /// <summary>
    /// A fixed start time keeps the sign-in day and the life timer the same on each run.
    /// </summary>
    private static readonly DateTime T0 = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    private static HeadlessHost Boot(TempFolder data, DateTime now)
    {
        var host = new HeadlessHost(dataDir: data.Path, now: now);
        GameBoot.Start(host, new BootOptions());
        return host;
    }

    private static bool InScene(HeadlessHost host, string name) => host.Scenes.ActiveScene.name == name;

    [Fact]
    public void A_new_player_wins_level_one_walks_to_level_two_and_a_restart_finds_the_map_there()
    {
        using var data = new TempFolder();
        using (var host = Boot(data, T0))
        {
            Assert.True(host.RunUntil(() => InScene(host, GameBoot.GameScene), 5), "a first launch goes into level 1");
            Assert.Equal(1, LevelManager.Instance.iNowSelectLevelIndex);
            Assert.True(host.RunUntil(() => PassLevel.bGameStart, 30), "level 1 never became playable");
            // Starting level 1 has spent one of five lives; the win gives it back, which is why
            // the count is 5 on the map.
            Assert.Equal(4, UserManager.Instance.LoveCount);

            // The L key ends the level in a win, so the test does not have to play the board.
            host.PressKey(KeyCode.L);
            Assert.True(host.RunUntil(() => WinPanmove.action is { bShown: true }, 20), "the win screen never showed");
            Assert.True(host.RunUntil(() => UserManager.Instance.StoredPassLevel() == 1, 10), "the win is recorded as the card comes in");
            WinPanmove.action!.Nextbtn();
            Assert.True(host.RunUntil(() => InScene(host, GameBoot.LoadingScene), 2), "leaving a level passes through the loading scene");
            Assert.True(host.RunUntil(() => InScene(host, GameBoot.MapScene), 4), "the win leads to the map");

            var um = UserManager.Instance;
            Assert.Equal((1, 5), (um.StoredPassLevel(), um.LoveCount));
            Assert.InRange(DataManager.Instance.GetUserDataI(StoredKeys.LevelStar(1)), 1, 3);
            var layer = BtnManager.action!;
            Assert.True(host.RunUntil(() => DataManager.Instance.bGrilMoveing, 1), "the avatar starts walking");
            var girl = layer.Girl!;
            // Taken while the avatar is still on its way, to show later that it has moved.
            var start = girl.transform.localPosition;
            Assert.False(layer.GetLevelBtn(2)!.Open);
            // The first map visit of the day shows the sign-in calendar first; the start panel follows it.
            Assert.True(host.RunUntil(() => SignRewardUIPanel.panel != null, 4), "the sign-in calendar opens by itself");
            Assert.Null(PlayPanel.panel);
            SignRewardUIPanel.panel!.OnSigninButton();
            Assert.True(host.RunUntil(() => PlayPanel.panel != null, 4), "the start panel of level 2 follows the sign-in");
            Assert.Equal(2, PlayPanel.panel!.Level);
            // The walk's follow-up ran once, even though the sign-in calendar came between the
            // walk and the start panel.
            Assert.Equal(1, layer.FollowUps);
            Assert.True(layer.GetLevelBtn(2)!.Open);
            // Index 0 is the stretch from level 1 to level 2; its dots must all be lit after the
            // walk.
            Assert.All(layer.LBtnObjMin[0], d => Assert.True(d!.Lit));
            var end = girl.transform.localPosition;
            // BtnPos counts from zero, so entry 1 is level 2, and AvatarPlace turns that position
            // into the spot where the avatar stands.
            Assert.Equal(layer.AvatarPlace(layer.BtnPos[1]).X, end.X, 1);
            Assert.NotEqual(start, end);
            Assert.Equal(1, layer.GetLevelBtn(1)!.StarAnimations);

            // Starting level 2 spends a life; leaving it by the pause menu comes back to the map.
            host.RunFor(0.5);
            PlayPanel.panel!.OnStartBtn();
            Assert.True(host.RunUntil(() => InScene(host, GameBoot.GameScene), 6), "Play starts the level");
            Assert.True(host.RunUntil(() => PassLevel.bGameStart, 30));
            Assert.Equal(4, um.LoveCount);
            LevelExit.ToMap();
            Assert.True(host.RunUntil(() => InScene(host, GameBoot.MapScene), 4));
        }

        // Boots again over the same folder with the clock 600 seconds after the first start.
        using var again = Boot(data, T0 + TimeSpan.FromSeconds(600));
        again.RunFor(2);
        Assert.True(InScene(again, GameBoot.InitScene), "a returning player sees the start screen first");
        LoginScene.action!.PlayGame();
        Assert.True(again.RunUntil(() => InScene(again, GameBoot.MapScene), 3), "Play leads a returning player to the map");
        again.Step(2);
        var hud = MapUI.action!;
        Assert.Equal(0, hud.iMapIndex);
        Assert.Equal("4", hud.LoveText.text);
        // One life takes 1800 seconds to refill and 600 have passed since the first boot, so 1200
        // remain, which is 20:00.
        Assert.Equal("20:00", hud.TimeCalcText.text);
        var next = BtnManager.action!.GetLevelBtn(2)!;
        Assert.True(next.Open);
        Assert.True(next.AnimCurrentObj.ActiveSelf);
        Assert.False(BtnManager.action.GetLevelBtn(3)!.Open);
        again.RunFor(2);
        // After a restart there is no fresh win to follow up, so the start panel must stay closed
        // for these two seconds.
        Assert.Null(PlayPanel.panel);
    }
}
