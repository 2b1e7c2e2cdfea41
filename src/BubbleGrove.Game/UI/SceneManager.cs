using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Moving between the game's scenes: every change passes through the loading scene, which then
/// loads the scene named for <see cref="DataManager.ChangeSceneType"/>.
/// </summary>
public static class SceneManager
{
    /// <summary>Scene names of the game (the start screen lives in "InitScene").</summary>
    public const string InitSceneName = SceneNames.Init, LoadingSceneName = SceneNames.Loading, MapSceneName = SceneNames.Map, GameSceneName = SceneNames.Game;

    private static readonly HostSlot<Dictionary<int, string>> names = new(null!);

    private static Dictionary<int, string> Names => names.Value ??= new Dictionary<int, string>();

    /// <summary>Registers the scene names; the first registration of a number wins.</summary>
    public static void InitSceneInfo()
    {
        Register(EnumSceneType.LoginScene, InitSceneName);
        Register(EnumSceneType.MapScene, MapSceneName);
        Register(EnumSceneType.GameScene, GameSceneName);
        Register(EnumSceneType.InitGame, "InitGame");
    }

    private static void Register(EnumSceneType type, string name) => Names.TryAdd((int)type, name);

    /// <summary>The registered name of a scene number, or null.</summary>
    public static string? GetSceneName(int sceneId) => Names.TryGetValue(sceneId, out var n) ? n : null;

    /// <summary>True while the scene being entered or shown is a level.</summary>
    public static bool GetGameScene() => DataManager.Instance.ChangeSceneType == (int)EnumSceneType.GameScene;

    /// <summary>Times a scene change was asked for (the ways out of a level are checked by it).</summary>
    public static int Changes { get => changes.Value; private set => changes.Value = value; }
    private static readonly HostSlot<int> changes = new(0);

    /// <summary>Changes to a scene through the loading scene; every open panel is forgotten.</summary>
    public static void ChangeScene(EnumSceneType type)
    {
        InitSceneInfo();
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        // A garden boss level returns to the player's place on the map.
        if (type == EnumSceneType.MapScene && LevelKinds.IsBoss(lm.iNowSelectLevelIndex))
            lm.iNowSelectLevelIndex = Math.Max(1, UserManager.Instance.StoredPassLevel());
        Changes++;
        dm.ChangeSceneType = (int)type;
        dm.bPayState = false;
        dm.bUiIsOpen = false;
        UIManager.Instance.CloseUIAll();
        UI.Instance.ClearUI();
        var scenes = GameHost.Current.Scenes;
        if (scenes.IsRegistered(LoadingSceneName)) scenes.LoadScene(LoadingSceneName);
        else if (GetSceneName((int)type) is { } name && scenes.IsRegistered(name)) scenes.LoadScene(name);
        else Debug.LogWarning($"There is no scene to change to for {type}.");
    }
}
