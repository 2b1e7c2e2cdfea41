using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Startup;

/// <summary>Wires the game into a host: registers the scenes and loads the first one.</summary>
public static class GameBoot
{
    /// <summary>Scene names of the game.</summary>
    public const string InitScene = UI.SceneManager.InitSceneName, LoadingScene = UI.SceneManager.LoadingSceneName,
        MapScene = UI.SceneManager.MapSceneName, GameScene = UI.SceneManager.GameSceneName;

    /// <summary>The start screen's layout.</summary>
    public const string LoginLayout = "Prefabs/UI/LoginScene";

    /// <summary>Registers every scene with the host and loads the start scene (or the level asked for).</summary>
    public static void Start(GameHost host, BootOptions options)
    {
        host.MakeCurrent();
        DataProblemNotice.Create();
        GameText.Install();
        Level.KeyboardAim.Install(host);
        UI.DefaultButtonKey.Install(host);
        Audio.MusicController.Create();
        Audio.SoundController.Create();
        host.Scenes.Register(InitScene, _ => BuildStartScreen());
        host.Scenes.Register(GameScene, _ => BuildLevel());
        host.Scenes.Register(LoadingScene, _ => BuildLoading());
        host.Scenes.Register(MapScene, _ => Map.MapScene.Build(Panels.PanelCanvas.Build()));
        InitGame.TimeHost = options.TimeHost ?? "";
        UI.SceneManager.InitSceneInfo();
        // The level scene needs the bubble table in its first frame, so the tables come first.
        InitGame.LoadTables();
        InitGame.DeviceLocale = options.SystemLocale;
        InitGame.ForcedLanguage = options.Language;
        InitGame.InitLanguage();
        Data.PlayerSettings.Apply(host);
        var init = new GameObject("InitGame");
        init.AddComponent<InitGame>();
        var screens = UIManager.Instance;
        screens.Init();
        // A managed screen that closes in a level may ask to leave it (the map) or to play it again.
        screens.SceneChangeAsked += toMap =>
        {
            if (toMap) Panels.LevelExit.ToMap();
            else host.Scenes.LoadScene(GameScene);
        };

        var dm = Data.DataManager.Instance;
        dm.iFirstLoginGameLoadCloud = dm.GetUserDataI(Data.StoredKeys.FirstLoginGameLoadCloud);
        if (options.Map)
        {
            if (options.Chapter is int chapter) Data.UserManager.Instance.PreviewChapter = chapter;
            host.Scenes.LoadSceneNow(MapScene);
        }
        else if (options.Level is int level)
        {
            LevelManager.Instance.iNowSelectLevelIndex = level;
            host.Scenes.LoadSceneNow(GameScene);
            if (options.Panel != null) Panels.PanelPreview.Open(options.Panel);
        }
        else
        {
            host.Scenes.LoadSceneNow(InitScene);
        }
    }

    private static void BuildStartScreen()
    {
        Audio.MusicController.Create();
        Audio.SoundController.Create();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Color.FromBytes(24, 70, 48);
        var root = UiLayout.Instantiate(LoginLayout);
        (root ?? new GameObject("LoginScene")).AddComponent<LoginScene>();
        // The panels of the start screen (the exit confirmation) open in a canvas over it.
        Panels.PanelCanvas.Build();
    }

    private static void BuildLoading()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Color.FromBytes(24, 70, 48);
        var root = UiLayout.Instantiate(Startup.LoadingScene.Layout);
        (root ?? new GameObject("LoadingScene")).AddComponent<Startup.LoadingScene>();
    }

    private static void BuildLevel()
    {
        var board = LevelScene.Build();
        board.gameObject.AddComponent<LevelSceneExit>();
    }
}
