using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>Leaving a level (Next, the loss panel, the pause menu's quit): always to the map.</summary>
public static class LevelExit
{
    /// <summary>Scene kind of the map, for <c>DataManager.ChangeSceneType</c>.</summary>
    public const int MapSceneType = (int)EnumSceneType.MapScene;

    /// <summary>Times the game left a level this way.</summary>
    public static int Exits { get => exits.Value; private set => exits.Value = value; }
    private static readonly Engine.Core.HostSlot<int> exits = new(0);

    /// <summary>Forgets the level's panels and goes to the map through the loading scene.</summary>
    public static void ToMap()
    {
        Exits++;
        SceneManager.ChangeScene(EnumSceneType.MapScene);
    }
}
