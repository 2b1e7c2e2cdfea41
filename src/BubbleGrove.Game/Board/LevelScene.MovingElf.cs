using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Game.Board;

public static partial class LevelScene
{
    /// <summary>
    /// The moving elf's walk map, path search and stepping loop. On a moving-board level the loop
    /// starts once the shooter is ready; the elf reaching the top row wins the level.
    /// </summary>
    private static void AddMovingElfParts(BubbleSpawner spawner)
    {
        var go = new GameObject("FindPath");
        var grid = go.AddComponent<Grid>();
        var search = go.AddComponent<FindPath>();
        search.grid = grid;
        var steps = go.AddComponent<ElfSteps>();
        grid.TopRowWalkStarted += () => PassLevel.bWin = true;
        grid.TopRowReached += () =>
        {
            PassLevel.bWin = true;
            if (PassLevel.action is not { } level) return;
            level.FlyGoalObj ??= spawner.BubbleFlyObj?.GetComponent<BubbleObj>()?.fx_flyobj_;
            level.FlyOver();
            level.CreateFlyBubbleObj2();
        };
        spawner.ShooterReady += () =>
        {
            if (!LevelManager.Instance.bflylevel || spawner.BubbleFlyObj == null) return;
            RemoveController.bwhileturestart = true;
            steps.MoveNextBubble();
        };
    }
}
