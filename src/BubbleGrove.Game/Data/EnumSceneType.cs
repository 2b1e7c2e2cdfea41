namespace BubbleGrove.Game.Data;

/// <summary>The game's scenes by number.</summary>
public enum EnumSceneType
{
    None = 0,
    InitGame = 1,
    LoginScene = 2,
    MapScene = 3,
    GameScene = 4,
    LevelEditor = 5,
    HuaScene = 6,
    HomeScene = 7,
}
