/*
 * Drives the real shooter by clicks to check what the ice booster costs. The test opens a level,
 * turns the loaded bubble into the booster, then calls Fire repeatedly, comparing skillBingCount
 * and LevelManager's iBubbleCount with their values before.
 */
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

/// <summary>The ice booster's three frozen shots, fired through the shooter, cost the player one shot.</summary>
public class IceShotCostTests
{
    [Fact]
    public void Three_frozen_shots_cost_one_shot_and_a_plain_shot_one()
    {
        using var w = new BoardWorld(bubbleTable: Specials.Table);
        w.WriteLevel(1, BoardWorld.Level(Specials.Block(4, Specials.Mixed), shots: 20));
        var board = w.OpenReady(1);
        var lm = LevelManager.Instance;
        var before = lm.iBubbleCount;

        board.ready_1!.GetComponent<BubbleObj>()!.ChangeTo("N2", false);
        Assert.Equal(1, board.skillBingCount);
        // The three frozen shots share one charge: iBubbleCount ends at before - 1, not before -
        // 3.
        for (var shot = 0; shot < 3; shot++) Fire(w, board, 360, 500);
        Assert.Equal(0, board.skillBingCount);
        Assert.Equal(before - 1, lm.iBubbleCount);

        Fire(w, board, 360, 500);
        Assert.Equal(before - 2, lm.iBubbleCount);
    }

    private static void Fire(BoardWorld w, BubbleSpawner board, float x, float y)
    {
        // Firing before the previous shot has fully resolved would lose the click, so the wait
        // covers moves, removals and falls.
        var rc = RemoveController.Instance!;
        Assert.True(w.Host.RunUntil(() => board.ready_1 is { IsDestroyed: false } r && r.GetComponent<ReadyBubble>() is { enabled: true, move: false }
            && !board.isReadyMove && !board.gameMove && !board.isCheckMove && board.RemoveParent.childCount == 0 && !rc.isFallBubble, 10), "the shooter never got ready");
        // Held from before the click, since ready_1 may name another bubble afterwards.
        var rb = board.ready_1!.GetComponent<ReadyBubble>()!;
        w.Host.Click(x, y);
        Assert.True(rb.move || rb.gameObject.IsDestroyed || !rb.enabled, "the shot did not fire");
        Assert.True(w.Host.RunUntil(() => rb.gameObject.IsDestroyed || !rb.enabled, 10), "the shot never landed");
    }
}
