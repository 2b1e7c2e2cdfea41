using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Hud;

/// <summary>
/// A shipped level on a headless host with the game's own content (so the display's pictures are
/// there) and a throwaway data folder; star thresholds are set by the test.
/// </summary>
public sealed class HudWorld : IDisposable
{
    private readonly TempFolder data = new();

    public HeadlessHost Host { get; }

    public HudWorld(int level = 9)
    {
        Host = new HeadlessHost(dataDir: data.Path);
        DataManager.Instance.dBubble = DataManager.Instance.LoadData("Data/", "Bubble", false, "");
        LevelManager.Instance.iNowSelectLevelIndex = level;
        Host.Scenes.Register("GameScene", _ => LevelScene.Build());
        Host.Scenes.LoadSceneNow("GameScene");
        Assert.True(Host.RunUntil(() => BubbleSpawner.Instance is { initReady: true, gameMove: false }, 30), "the shooter never became ready");
        // Play begins when the level start notice has closed.
        Assert.True(Host.RunUntil(() => PassLevel.bGameStart, 5), "the level start notice never closed");
    }

    /// <summary>The display of the level.</summary>
    public GameUI Ui => GameUI.action!;

    /// <summary>Sets the level's star thresholds and lets the display read them.</summary>
    public GameUI WithStars(int s1, int s2, int s3)
    {
        var lm = LevelManager.Instance;
        (lm.star1, lm.star2, lm.star3) = (s1, s2, s3);
        Ui.InitStarData();
        return Ui;
    }

    /// <summary>Every sound effect asked for so far.</summary>
    public IReadOnlyList<string> Sounds => AudioService.Of(Host).RequestedSounds;

    /// <summary>Puts a stand-in panel of a kind in the stack's reach, so opening it really opens something.</summary>
    public StandInPanel Panel(UIPanelType type)
    {
        var go = new GameObject(type + "Panel", UI.Instance.canvasTransform);
        var panel = go.AddComponent<StandInPanel>();
        go.SetActive(false);
        UI.Instance.panelDict[type] = panel;
        return panel;
    }

    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
    }
}

/// <summary>A panel with no content of its own.</summary>
public sealed class StandInPanel : BasePanel
{
}
