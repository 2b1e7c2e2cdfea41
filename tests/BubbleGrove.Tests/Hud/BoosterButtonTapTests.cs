/*
 * Boots the whole game at level 9, clicks the middle of a booster button and checks that the tap
 * changed the loaded bubble instead of shooting it. The click travels through the host like a
 * player's, so it could reach the board as well as the button.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Hud;

public class BoosterButtonTapTests
{
    // Level 9 has no lesson holding its fire; the in-play boosters are 4 to 6 in the stock.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_tap_on_a_booster_button_loads_the_booster_and_fires_nothing(int button)
    {
        using var data = new TempFolder();
        using var host = new HeadlessHost(dataDir: data.Path, seed: 5);
        host.Renderer = null;
        GameBoot.Start(host, new BootOptions { Level = 9 });
        Assert.True(host.RunUntil(() => PassLevel.bGameStart && BubbleSpawner.Instance is { initReady: true, gameMove: false }
            && !UI.PanelBlocksBoard() && BubbleSpawner.Instance.ready_1 != null, 40), "the level never became playable");
        host.Step(30);
        // Stock is saved first and the button reloaded afterwards, so that it works with the new
        // count of 3.
        for (var n = 4; n <= 6; n++) DataManager.Instance.SaveUserDate(StoredKeys.SkillCountPrefix + n, 3);
        var view = GameUI.action!.LSelectSkillObj.Single(v => v.SkillType == button);
        view.LoadSkillType(view.SkillType);
        var shots = LevelManager.Instance.iBubbleCount;
        var loaded = BubbleSpawner.Instance!.ready_1!;
        // Has to be read before the click, because the booster changes the key on the same loaded
        // bubble.
        var key = loaded.GetComponent<BubbleGrove.Game.Bubbles.BubbleObj>()!.mBubbleData.key;

        var r = view.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
        host.Click(r.X + r.W / 2, r.Y + r.H / 2);
        host.Step(20);

        // An unchanged count and a bubble that is not moving together rule out a shot.
        Assert.Equal(shots, LevelManager.Instance.iBubbleCount);
        Assert.False(loaded.GetComponent<ReadyBubble>()!.move, "the tap fired the loaded bubble");
        Assert.NotEqual(key, loaded.GetComponent<BubbleGrove.Game.Bubbles.BubbleObj>()!.mBubbleData.key);
    }
}
