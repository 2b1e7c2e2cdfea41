/*
 * Checks what the Enter key does on an open panel and on the win card, in a real level 3 booted
 * without a renderer. Level3 returns only once the level is playable, and the tests then compare
 * the top panel, the gems, the shots and the active scene.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Keyboard;

public class EnterKeyTests
{
    private static HeadlessHost Level3(TempFolder data)
    {
        var host = new HeadlessHost(dataDir: data.Path, seed: 9);
        host.Renderer = null;
        GameBoot.Start(host, new BootOptions { Level = 3 });
        // All three conditions are needed: the level started, the board filled, and no panel left
        // that would take the Enter key first.
        Assert.True(host.RunUntil(() => PassLevel.bGameStart && BubbleSpawner.Instance is { initReady: true } && !UI.PanelBlocksBoard(), 40));
        return host;
    }

    [Theory]
    [InlineData(UIPanelType.QuitUI)]
    [InlineData(UIPanelType.NowBuyBubbleUI)]
    public void Enter_presses_the_panels_safe_default_and_never_spends(UIPanelType kind)
    {
        using var data = new TempFolder();
        using var host = Level3(data);
        // Enough gems are stored for a purchase to show up as a change.
        Stored.Gems.Set(500);
        var shots = LevelManager.Instance.iBubbleCount;
        UI.Instance.OpenPanel(kind);
        host.Step(40);
        Assert.Equal(kind, UI.Instance.GetTopPanelType());
        host.PressKey(KeyCode.Enter);
        host.Step(40);
        Assert.NotEqual(kind, UI.Instance.GetTopPanelType());
        Assert.Equal(500, Stored.Gems.Get());
        Assert.Equal(shots, LevelManager.Instance.iBubbleCount);
    }

    [Fact]
    public void Enter_on_the_win_card_goes_on_to_the_map()
    {
        using var data = new TempFolder();
        using var host = Level3(data);
        host.PressKey(KeyCode.L);
        Assert.True(host.RunUntil(() => WinPanmove.action is { bShown: true }, 30));
        // The card can count as shown before its next button is active, so Enter waits for the
        // button.
        Assert.True(host.RunUntil(() => WinPanmove.action!.ButtonNext is { activeInHierarchy: true }, 10));
        host.PressKey(KeyCode.Enter);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.name == GameBoot.MapScene, 10));
    }
}
