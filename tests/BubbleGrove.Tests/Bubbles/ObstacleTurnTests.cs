/*
 * Checks the board features that act between shots: chains, locks, spiders, dots and doors. Each
 * test writes a small level with every obstacle at a known cell, opens it, and then either fires
 * shots through Shots.Shoot or sets the turn's inputs by hand and calls the spider directly.
 * Simulated time must then be run before the result is read, because webs, dots and chain breaks
 * arrive after a delay. The fx_ objects on a bubble tell whether it still carries its chain, lock
 * or web.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Tests.Board;
using static BubbleGrove.Tests.Bubbles.Specials;

namespace BubbleGrove.Tests.Bubbles;

public class ObstacleTurnTests
{
    [Fact]
    public void Chains_hold_through_two_chained_bubbles_to_a_lock_and_all_break_after_the_lock_bursts()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        // Lock on (0,0); chains on (0,1), (0,2) and (0,3), a row of stones below holds them up.
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:1,C:0:2,D:0:3,H:0:8,H:0:9",
            extra: Layers(sub: string.Join(",", Rec("Suo", 0, 0), Rec("L", 0, 1), Rec("L", 0, 2), Rec("L", 0, 3)))));
        var board = w.OpenReady(1);
        var chained = new[] { w.At(board, 0, 1)!, w.At(board, 0, 2)!, w.At(board, 0, 3)! };
        // An E shot beside the stones matches nothing, so it only gives the chains a turn. They
        // must survive it while the lock is there.
        Shots.Shoot(board, "E", 1, 8);
        w.Host.RunFor(0.5);
        Assert.All(chained, b => Assert.NotNull(b.fx_lian_obj));

        // Once the locked bubble is gone, a single further shot must free all three chains,
        // including (0,3), which reached the lock only through the other two. The chained bubbles
        // themselves stay.
        w.At(board, 0, 0)!.RemoveBubble(false, 0, false, true);
        Shots.Shoot(board, "E", 1, 9);
        w.Host.RunFor(0.5);
        Assert.All(chained, b => Assert.Null(b.fx_lian_obj));
        Assert.All(chained, b => Assert.False(b.isRemove));
    }

    // Each animation's end starts the next one, for ever: a spider's poses, a small elf's two moves.
    [Theory]
    [InlineData("GR", "static,pose1,pose2")]
    [InlineData("SE", "elf_shake,elf_S1toS2")]
    public void A_figure_keeps_switching_animations_while_its_bubble_lasts(string key, string names)
    {
        using var w = new BoardWorld(bubbleTable: Table + "SE,1,21,100,1,0,1,\n");
        w.WriteLevel(1, BoardWorld.Level("H:0:4,H:0:6"));
        var bubble = Shots.Place(w.OpenReady(1), key, 0, 5);
        // A spider's figure and an elf's sit in different fields, so whichever the placed kind has
        // is used.
        var figure = (bubble.fx_zhizhu_obj ?? bubble.fx_elfinObj)!.GetComponent<BubbleGrove.Engine.Animation.SkeletonAnimation>()!;
        var started = new List<string>();
        // Only starts after this point are counted. At 1.2 s or less per animation, 6 s gives
        // about five, so requiring four leaves some slack.
        figure.state.Start += e => started.Add(e.Animation.Name);
        w.Host.RunFor(6);
        // No animation of theirs lasts more than 1.2 s.
        Assert.True(started.Count >= 4, $"{started.Count} animations in 6 s");
        Assert.All(started, n => Assert.Contains(n, names.Split(',')));
    }

    /// <summary>
    /// The expected number is the smaller of three and the plain bubbles available: two plain give
    /// two webs, five give three.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void A_spider_webs_at_most_three_of_the_plain_bubbles_in_reach(int plain, int webbed)
    {
        using var w = new BoardWorld(bubbleTable: Table);
        var cells = new List<string> { "GR:0:5" };
        // Column 5 is the spider's own. Columns below plain get colour A and the rest get stones,
        // so 5 puts A in columns 0 to 4 and H in 6 to 10.
        for (var c = 0; c < 11; c++)
            if (c != 5) cells.Add((c < plain ? "A" : "H") + $":0:{c}");
        w.WriteLevel(1, BoardWorld.Level(string.Join(",", cells)));
        var board = w.OpenReady(1);
        var spiders = GameObject.Find("Specials")!.GetComponent<SpiderTurn>()!;
        var figure = w.At(board, 0, 5)!.fx_zhizhu_obj!.GetComponent<BubbleGrove.Engine.Animation.SkeletonAnimation>()!;
        Assert.Contains(figure.state.GetCurrent(0)!.Animation.Name, new[] { "static", "pose1", "pose2" });
        // The turn needs both a shot index that is a multiple of three and the flag; the call uses
        // the flag up, which keeps one shot from giving two turns.
        RemoveController.Instance!.shootIndex = 3;
        DataManager.Instance.bPlayzhizhuOne = true;
        spiders.Playzhizhu();
        // Read before any time runs, so the attack must start and the flag must clear within the
        // call itself.
        Assert.Equal("attack", figure.state.GetCurrent(0)!.Animation.Name);
        Assert.False(DataManager.Instance.bPlayzhizhuOne);
        w.Host.RunFor(3);
        Assert.Equal(webbed, board.BoardBubbles().Count(b => b.fx_ganran_obj != null));
        // Types 1 to 5 are the plain colours, so a webbed stone or spider would fail here.
        Assert.All(board.BoardBubbles().Where(b => b.fx_ganran_obj != null), b => Assert.InRange(b.mType, 1, 5));
        Assert.Contains("b_spider_web_attach", Shots.Sounds(w));

        // Only every third shot, and once per shot.
        spiders.Playzhizhu();
        // Index 4 is not the spider's turn. The flag staying true shows that the call returned
        // without using it.
        RemoveController.Instance!.shootIndex = 4;
        DataManager.Instance.bPlayzhizhuOne = true;
        spiders.Playzhizhu();
        Assert.True(DataManager.Instance.bPlayzhizhuOne);
    }

    [Fact]
    public void The_spider_takes_its_turn_after_every_third_shot_the_player_fires()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:1,H:0:2,H:0:3,H:0:4,GR:0:5,H:0:6,H:0:7,H:0:8,H:0:9,H:0:10"));
        var board = w.OpenReady(1);
        // Counts afresh on each call, as the webs change between shots.
        int Webbed() => board.BoardBubbles().Count(b => b.fx_ganran_obj != null);
        // Shots that burst nothing, each resolved and left to settle as in play.
        foreach (var (key, col) in new[] { ("C", 0), ("D", 1), ("E", 2) })
        {
            // Checked before each shot, so it covers the state after zero, one and two shots. The
            // 2 s run at the end of each pass gives a web thrown too early time to land and be
            // caught here.
            Assert.Equal(0, Webbed());
            Shots.Shoot(board, key, 1, col);
            Shots.Settle(w, board);
            w.Host.RunFor(2);
        }
        // Five plain bubbles may be in reach by now, two from the level and three shot, yet at
        // most three are webbed.
        Assert.InRange(Webbed(), 1, 3);
    }

    [Fact]
    public void A_thread_flies_a_fifth_of_its_distance_in_seconds()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        // Targets 4 and 5 cells (2.56 and 3.2 units) from the spider: webbed after 0.512 and 0.64 s.
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:1,H:0:2,H:0:3,H:0:4,GR:0:5,H:0:6,H:0:7,H:0:8,H:0:9,H:0:10"));
        var board = w.OpenReady(1);
        RemoveController.Instance!.shootIndex = 3;
        DataManager.Instance.bPlayzhizhuOne = true;
        SceneParts.Get<SpiderTurn>().Playzhizhu();
        // The checks bracket both arrivals: at 0.49 s neither thread has landed, at 0.55 s only
        // the nearer one (0.512 s), and at 0.67 s the farther one too (0.64 s).
        w.Host.RunFor(0.49);
        Assert.Null(w.At(board, 0, 1)!.fx_ganran_obj);
        w.Host.RunFor(0.06);
        Assert.NotNull(w.At(board, 0, 1)!.fx_ganran_obj);
        Assert.Null(w.At(board, 0, 0)!.fx_ganran_obj);
        w.Host.RunFor(0.12);
        Assert.NotNull(w.At(board, 0, 0)!.fx_ganran_obj);
    }

    [Fact]
    public void Dots_land_on_the_only_bubble_in_reach_and_take_its_lock_leaving_it()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        // Dots on (0,0); the only bubble they may land on is the locked (0,5): its chained
        // neighbour and the stones are never a target.
        w.WriteLevel(1, BoardWorld.Level("A:0:0,H:0:1,H:0:2,H:0:3,C:0:5,D:0:6,H:0:8",
            extra: Layers(sub: string.Join(",", Rec("YunDian", 0, 0), Rec("Suo", 0, 5), Rec("L", 0, 6)))));
        var board = w.OpenReady(1);
        var locked = w.At(board, 0, 5)!;
        // Removing the carrier releases its dots, which need the following 1.5 s to fly and land.
        w.At(board, 0, 0)!.RemoveBubble(false, 0, false, true);
        w.Host.RunFor(1.5);
        // The dots use themselves up on the lock: it goes, but the bubble under it is neither
        // marked for removal nor taken off the board.
        Assert.Null(locked.fx_suo_obj);
        Assert.False(locked.isRemove);
        Assert.NotNull(w.At(board, 0, 5));
    }

    [Fact]
    public void Dots_with_no_bubble_in_reach_fly_nowhere()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,H:0:1,H:0:2,H:0:3", extra: Layers(sub: Rec("YunDian", 0, 0))));
        var board = w.OpenReady(1);
        w.At(board, 0, 0)!.RemoveBubble(false, 0, false, true);
        var flew = false;
        // Looks after every step, since a flying dot could appear and vanish again before a single
        // check at the end.
        for (var i = 0; i < 150; i++)
        {
            w.Host.Step();
            flew |= board.FXParent!.Children.Any(t => t.gameObject.name == "fx_dost_fly");
        }
        Assert.False(flew);
        // Only the carrier has left; the three stones remain.
        Assert.Equal(3, board.BoardBubbles().Count());
    }

    [Fact]
    public void Doors_start_as_written_and_turn_after_every_shot()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:1,H:0:8,H:0:9", extra: Layers(sub: Rec("Men", 0, 0) + "," + Rec("Men1", 0, 1))));
        var board = w.OpenReady(1);
        // Looks the bubbles up again on each call, giving the current state of (0,0) and then
        // (0,1).
        bool[] Doors() => new[] { w.At(board, 0, 0)!.bMenOpen, w.At(board, 0, 1)!.bMenOpen };
        Assert.Equal(new[] { true, false }, Doors());
        // Men starts open and Men1 closed. Each shot flips both, so two shots bring them back to
        // where they began. The shots land under the stones, well away from the doors.
        Shots.Shoot(board, "E", 1, 8);
        Shots.Settle(w, board);
        Assert.Equal(new[] { false, true }, Doors());
        Shots.Shoot(board, "E", 1, 9);
        Shots.Settle(w, board);
        Assert.Equal(new[] { true, false }, Doors());
    }
}
