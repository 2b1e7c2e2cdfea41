using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Startup;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// Leaving a level for the map. There is no map scene yet, so this stands in for it: a restart
/// (<see cref="LevelManager.bRstart"/>, which makes the map reopen the level) plays the level
/// again at once, anything else goes to the start screen, as Escape does.
/// </summary>
public static class LevelExit
{
    /// <summary>Scene kind of the map, for <c>DataManager.ChangeSceneType</c>.</summary>
    public const int MapSceneType = 2;

    /// <summary>The scene a finished or abandoned level goes to until the map exists.</summary>
    public const string MapStandIn = GameBoot.InitScene;

    /// <summary>Times the game left a level this way (tests check the exits).</summary>
    public static int Exits { get => exits.Value; private set => exits.Value = value; }
    private static readonly HostSlot<int> exits = new(0);

    /// <summary>Forgets the level's panels and leaves: the same level again on a restart, else the start screen.</summary>
    public static void ToMap()
    {
        Exits++;
        UI.UI.Instance.ClearUI();
        var lm = LevelManager.Instance;
        var scenes = GameHost.Current.Scenes;
        if (lm.bRstart && scenes.IsRegistered(GameBoot.GameScene))
        {
            // The map would open the level's start panel again; without it the level restarts directly.
            lm.bRstart = false;
            scenes.LoadScene(GameBoot.GameScene);
            return;
        }
        if (scenes.IsRegistered(MapStandIn)) scenes.LoadScene(MapStandIn);
        else Debug.LogWarning("Leaving the level: there is no scene \"" + MapStandIn + "\" to go to.");
    }
}
