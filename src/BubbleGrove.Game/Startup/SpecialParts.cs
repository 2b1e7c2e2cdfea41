using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Startup;

internal static class SpecialParts
{
    /// <summary>
    /// The special elements' parts of the scene: their effects, the moving elf's walk map, path
    /// search and stepping loop, the spiders' and the boss's turns, the chain check, the dots'
    /// flight and the booster energy's trip. On a moving-board level the elf starts stepping
    /// once the shooter is ready; its reaching the top row wins the level.
    /// </summary>
    public static void Add(BubbleSpawner spawner)
    {
        SpecialEffects.Register();
        var go = new GameObject("Specials");
        var grid = go.AddComponent<Grid>();
        var search = go.AddComponent<FindPath>();
        search.grid = grid;
        var steps = go.AddComponent<ElfSteps>();
        var spiders = go.AddComponent<SpiderTurn>();
        var chains = go.AddComponent<ChainCheck>();
        var boss = go.AddComponent<BossTurn>();
        go.AddComponent<DotsFlight>();
        go.AddComponent<EnergyCharge>();
        var catchZone = go.AddComponent<CatchZone>();
        var context = LevelContext.Current;
        grid.TopRowWalkStarted += () => context.Won = true;
        grid.TopRowReached += () =>
        {
            context.Won = true;
            context.OnElfReachedTop(spawner.BubbleFlyObj?.GetComponent<BubbleObj>()?.fx_flyobj_);
        };
        spawner.ShooterReady += () =>
        {
            if (!LevelManager.Instance.bflylevel || spawner.BubbleFlyObj == null) return;
            RemoveController.bwhileturestart = true;
            RemoveController.Instance?.MoveNextBubble();
        };
        if (MapMoveSpawner.Instance is { } scroll)
        {
            scroll.MoveEnded += spiders.Playzhizhu;
            scroll.MoveEnded += catchZone.Recheck;
        }
        if (RemoveController.Instance is { } removal)
            removal.ShotResolved += () =>
            {
                chains.FindSuo(removal.skillRemoveTime);
                boss.ShotResolved(context.Won);
            };
    }
}
