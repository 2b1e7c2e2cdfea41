/*
 * Exercises the queue of bubbles waiting to be shot: ready_1 is loaded, and ready_2 and an
 * optional ready_3 wait behind it. LevelManager.iBubbleCount holds the shots left and limits how
 * many bubbles may stay. initReadyBubble fills or trims the queue, createReadyBubble moves it up
 * after a shot, and ChangeBubble swaps or rotates it. The references change at once while the
 * bubbles slide for about 0.2 seconds, so tests run the host before checking positions and scales.
 */
using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Tests.Board;

public class QueueTests
{
    private static string Key(GameObject? go) => go!.GetComponent<BubbleObj>()!.mBubbleData.key;

    /// <summary>What the shooter does with the loaded bubble when it fires and the bubble settles.</summary>
    private static void Shoot(BubbleSpawner board)
    {
        GameObject.Destroy(board.ready_1!);
        board.ready_1 = null;
        // The count drops before the queue moves up, because the shots left decide whether another
        // bubble is dealt: going from 2 to 1 leaves nothing waiting.
        LevelManager.Instance.iBubbleCount--;
        board.createReadyBubble();
    }

    [Theory]
    [InlineData(false, 1, false)] // one shot left: the loaded bubble is it, the waiting one goes
    [InlineData(true, 1, true)]   // the loaded one is flying: the one shot left is the waiting one
    [InlineData(true, 0, false)]  // none left: only the flying one stays
    public void Losing_shots_trims_the_queue_to_the_shots_left_and_never_takes_a_fired_bubble(bool fired, int left, bool nextStays)
    {
        using var w = new BoardWorld(5);
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(3, "A")));
        var board = w.OpenReady(1);
        var loaded = board.ready_1!;
        // This flag marks the loaded bubble as already in flight, so it no longer counts against
        // the shots left.
        loaded.GetComponent<ReadyBubble>()!.move = fired;
        LevelManager.Instance.iBubbleCount = left;
        board.initReadyBubble(true, true);
        w.Host.Step();
        Assert.Equal(nextStays, board.ready_2 is { IsDestroyed: false });
        // The loaded bubble survives if it is flying or a shot remains, and it must be the same
        // object, not a newly dealt one.
        Assert.Equal(fired || left > 0, !loaded.IsDestroyed && ReferenceEquals(loaded, board.ready_1));
    }

    [Fact]
    public void Scripted_colours_come_first_and_the_third_is_dealt_after_the_first_shot()
    {
        using var w = new BoardWorld(5);
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(3, "A") + ",C:4:0,D:4:1", ready: "2,0,5,0"));
        var board = w.Open(1);
        // The board is filled on the first frame and the queue two frames later.
        w.Host.Step(1);
        // Set after the board is filled and before the queue is dealt, so the scripted numbers
        // give fixed colours: 2 is dealt as B and 5 as E.
        board.randomindex = 0;
        Assert.True(w.Host.RunUntil(() => board.initReady && !board.gameMove, 10));
        Assert.Equal("B", Key(board.ready_1));
        Assert.True(board.ready_1!.GetComponent<ReadyBubble>()!.enabled);
        Assert.False(board.ready_2!.GetComponent<ReadyBubble>()!.enabled);
        Assert.Equal(0.8f, board.ready_2.transform.localScale.X, 4);
        var waiting = board.ready_2;

        Shoot(board);
        // The waiting bubble itself moves up, so its colour stays what the player saw.
        Assert.Same(waiting, board.ready_1);
        Assert.True(board.isReadyMove);
        w.Host.RunFor(0.2 + 2 * HeadlessHost.FrameSeconds);
        Assert.False(board.isReadyMove);
        // A resting bubble sits on its slot's marker, offset by -20 in z.
        Assert.Equal(board.ready1!.localPosition + new Vector3(0, 0, -20), board.ready_1.transform.localPosition);
        Assert.Equal("E", Key(board.ready_2));
        // The third scripted colour is back at zero once it has been dealt.
        Assert.Equal(0, LevelManager.Instance.R3);
    }

    [Fact]
    public void The_last_shot_leaves_no_waiting_bubble_and_a_trim_at_zero_empties_the_queue()
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(3), shots: 3));
        var board = w.OpenReady(1);
        // Shoot lowers this to 1, and the bubble that moves up is that one shot.
        LevelManager.Instance.iBubbleCount = 2;
        Shoot(board);
        w.Host.RunFor(0.3);
        Assert.NotNull(board.ready_1);
        Assert.Null(board.ready_2);
        LevelManager.Instance.iBubbleCount = 0;
        board.initReadyBubble(false, true);
        w.Host.Step();
        Assert.Null(board.ready_1);
        // Looking through the parent's children finds a bubble that was dropped from the fields
        // but not destroyed.
        Assert.DoesNotContain(board.ReadyBubbleParent.Children, t => t.gameObject.GetComponent<BubbleObj>() != null && !t.gameObject.IsDestroyed);
    }

    /// <summary>
    /// The number kept is the smaller of queue length and shots left. With two bubbles and five
    /// shots both stay, and a trim does not deal a third.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, false, false)]
    [InlineData(2, 0, false, false, false)]
    [InlineData(2, 5, true, true, false)]
    [InlineData(3, 2, true, true, false)]
    [InlineData(3, 1, true, false, false)]
    [InlineData(3, 3, true, true, true)]
    public void Trim_keeps_one_bubble_per_shot_left(int queue, int shots, bool keep1, bool keep2, bool keep3)
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(3), shots: 20));
        var board = w.OpenReady(1);
        if (queue == 3)
        {
            // The third bubble is dealt while 20 shots remain; the count is lowered afterwards.
            board.iReadyNum = 3;
            board.initReadyBubble(true, false);
        }
        LevelManager.Instance.iBubbleCount = shots;
        board.initReadyBubble(false, true);
        Assert.Equal(keep1, board.ready_1 != null);
        Assert.Equal(keep2, board.ready_2 != null);
        Assert.Equal(keep3, board.ready_3 != null);
    }

    [Fact]
    public void Clicking_the_swap_control_swaps_with_short_moves()
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(3, "A") + ",B:4:0,C:4:1,D:4:2"));
        var board = w.OpenReady(1);
        var (loaded, waiting) = (board.ready_1!, board.ready_2!);
        var swap = GameObject.Find(ReadyBubble.SwapControlName)!;
        // The click point is worked out from the control's place in the world, so the test follows
        // the control if it moves.
        var at = HeadlessHost.WorldToClick(Camera.main!, swap.transform.position);
        w.Host.Click(at.X, at.Y);
        Assert.Same(waiting, board.ready_1);
        Assert.Same(loaded, board.ready_2);
        Assert.True(board.isReadyMove);
        Assert.Contains("b_change", AudioService.Of(w.Host).RequestedSounds);
        w.Host.RunFor(0.2 + HeadlessHost.FrameSeconds);
        Assert.False(board.isReadyMove);
        Assert.Equal(board.ready1!.localPosition + new Vector3(0, 0, -20), waiting.transform.localPosition);
        Assert.Equal(board.ready2!.localPosition + new Vector3(0, 0, -20), loaded.transform.localPosition);
        Assert.Equal(1f, waiting.transform.localScale.X, 4);
        Assert.Equal(0.8f, loaded.transform.localScale.X, 4);
        // ReadyBubble is enabled on the loaded bubble alone, so a swap has to exchange this flag
        // as well as the positions.
        Assert.True(waiting.GetComponent<ReadyBubble>()!.enabled);
        Assert.False(loaded.GetComponent<ReadyBubble>()!.enabled);
    }

    [Fact]
    public void A_fire_loaded_bubble_plays_the_sound_but_does_not_swap()
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(3)));
        var board = w.OpenReady(1);
        var loaded = board.ready_1!;
        loaded.GetComponent<BubbleObj>()!.skillhuo = true;
        board.ChangeBubble();
        Assert.Same(loaded, board.ready_1);
        Assert.False(board.isReadyMove);
        // The sound is requested even though the fire bubble keeps its place, so hearing it does
        // not prove a swap.
        Assert.Contains("b_change", AudioService.Of(w.Host).RequestedSounds);
    }

    [Fact]
    public void A_three_bubble_queue_rotates_but_swaps_only_two_with_two_shots_left()
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(3)));
        var board = w.OpenReady(1);
        board.iReadyNum = 3;
        board.initReadyBubble(true, false);
        var (a, b, c) = (board.ready_1!, board.ready_2!, board.ready_3!);
        Assert.Equal(0.6f, c.transform.localScale.X, 4);
        board.ChangeBubble();
        // With enough shots the front bubble goes to the back: a, b, c becomes b, c, a.
        Assert.Equal((b, c, a), (board.ready_1!, board.ready_2!, board.ready_3!));
        w.Host.RunFor(0.25);
        Assert.Equal(0.6f, a.transform.localScale.X, 3);
        Assert.False(board.isReadyMove);

        // With two shots left the third bubble cannot be fired, so b, c, a becomes c, b, a and the
        // last one stays put.
        LevelManager.Instance.iBubbleCount = 2;
        board.ChangeBubble();
        Assert.Equal((c, b, a), (board.ready_1!, board.ready_2!, board.ready_3!));
    }
}
