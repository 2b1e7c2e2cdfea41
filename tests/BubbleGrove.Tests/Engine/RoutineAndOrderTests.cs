/*
 * Runs the engine on a HeadlessHost to guard what shows up only over many calls or changes: how
 * many slots and pending routines pile up, and the order in which sprites are drawn. Frames
 * advance only through the host, so whatever runs between two steps happens without a frame
 * passing.
 */
using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Tests.Engine;

public class RoutineAndOrderTests
{
    private sealed class Owner : Component;

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void Routines_started_and_stopped_without_a_frame_between_do_not_pile_up()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        for (var i = 0; i < 10_000; i++) owner.StopCoroutine(owner.StartCoroutine(Forever()));
        var kept = owner.StartCoroutine(Forever());
        for (var i = 0; i < 10_000; i++)
        {
            owner.StartCoroutine(Forever());
            // StopAll runs after every 100th start and also ends kept, which is why kept.IsDone is
            // expected. In all 20,001 starts must fit in 300 slots.
            if (i % 100 == 99) host.Routines.StopAll(owner);
        }
        Assert.InRange(host.Routines.Slots, 0, 300);
        Assert.True(kept.IsDone);
    }

    [Fact]
    public void Shots_between_frames_leave_one_pending_chain_check()
    {
        using var host = new HeadlessHost();
        var check = new GameObject("chains").AddComponent<BubbleGrove.Game.Bubbles.ChainCheck>();
        host.Step();
        var before = host.Routines.Count;
        // A hundred requests of 0.5 s may add just one routine, and the 1 s run below lets it
        // finish.
        for (var i = 0; i < 100; i++) check.FindSuo(0.5f);
        Assert.Equal(before + 1, host.Routines.Count);
        host.RunFor(1);
        Assert.Equal(before, host.Routines.Count);
    }

    [Fact]
    public void The_draw_order_follows_changed_orders_and_depths_of_a_board_at_rest()
    {
        using var host = new HeadlessHost();
        new GameObject("cam").AddComponent<Camera>().transform.position = new Vector3(0, 0, -10);
        var sprite = new Sprite("s", "tex", new RectInt(0, 0, 10, 10));
        SpriteRenderer Make(string name, int order, float z)
        {
            var r = new GameObject(name).AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = order;
            r.transform.position = new Vector3(0, 0, z);
            return r;
        }
        var a = Make("a", 1, 0);
        var b = Make("b", 2, 0);
        var c = Make("c", 2, 5);
        // Steps a frame, then joins the sources in drawing order. Lower sortingOrder comes first;
        // at equal order the sprite farther from the camera at z -10 does, so c at z 5 precedes b
        // at z 0 and gives acb.
        string Order() { host.Step(); return string.Concat(host.DrawCalls.Select(d => d.Source)); }
        Assert.Equal("acb", Order());
        Assert.Equal("acb", Order());
        a.sortingOrder = 3;
        Assert.Equal("cba", Order());
        c.transform.position = new Vector3(0, 0, -1);
        Assert.Equal("bca", Order());
        b.enabled = false;
        Assert.Equal("ca", Order());
    }
}
