namespace BubbleGrove.Game.Data;

/// <summary>Names of the game's scenes as the host registers them (the start screen lives in "InitScene").</summary>
public static class SceneNames
{
    public const string Init = "InitScene", Loading = "LoadingScene", Map = "MapScene", Game = "GameScene";
}
