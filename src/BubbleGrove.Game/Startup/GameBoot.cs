using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Startup;

/// <summary>Wires the game into a host: registers the scenes and loads the first one.</summary>
public static class GameBoot
{
    /// <summary>Scene names of the game.</summary>
    public const string InitScene = "InitScene", LoadingScene = "LoadingScene", MapScene = "MapScene", GameScene = "GameScene";

    /// <summary>Registers every scene with the host and loads the start scene.</summary>
    public static void Start(GameHost host, BootOptions options)
    {
        host.Scenes.Register(InitScene, _ => StartScreen.Build(host, options));
        host.Scenes.LoadSceneNow(InitScene);
    }
}
