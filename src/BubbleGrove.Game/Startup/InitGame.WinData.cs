using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Game.Startup;

/// <summary>Recording a won level under its start-up names; the level flow records through <see cref="WinRecord"/>.</summary>
public sealed partial class InitGame
{
    /// <summary>Most lives a player holds.</summary>
    public const int MaxLives = UserManager.iLoveMaxAll;

    /// <summary>Stores the result of the level just won (<see cref="WinRecord.Store"/>).</summary>
    public static void WInData() => WinRecord.Store();

    /// <summary>The analytics event of a win: level and player level.</summary>
    public static void WinLog(int level) => WinRecord.Log(level);

    /// <summary>The stored result of a won level: stars with the best score, and the highest level passed.</summary>
    public static void SetLevelStarAndScore(int level, int stars, int score) =>
        UserManager.Instance.SetLevelStarAndScore(level, stars, score);

    /// <summary>Keeps a level's best score, and the stars it earns, up to date with points scored after the win was recorded.</summary>
    public static void RecordLateScore(int level, int score, int stars) => WinRecord.RecordLateScore(level, score, stars);
}
