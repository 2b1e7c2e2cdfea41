using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Builds the frame's draw list and hands it to the renderer.</summary>
public static class FrameRenderer
{
    private static readonly Comparison<(IOverlayRenderable r, int seq)> OverlayOrder = (a, b) =>
    {
        var c = a.r.OverlayOrder.CompareTo(b.r.OverlayOrder);
        return c != 0 ? c : a.seq.CompareTo(b.seq);
    };

    [ThreadStatic] private static WorldOrder? worldOrder;
    [ThreadStatic] private static List<(IOverlayRenderable, int)>? overlayScratch;

    /// <summary>Collects every visible thing in drawing order into <paramref name="list"/>.</summary>
    public static void Build(GameHost host, RenderList list, IReadOnlyList<IHostSystem> systems)
    {
        list.Clear();
        var cam = Camera.main;
        list.ClearColor = cam?.backgroundColor ?? Color.black;
        var reg = host.Rendering;
        if (cam != null)
        {
            reg.CompactWorld();
            var order = (worldOrder ??= new WorldOrder()).Arrange(reg);
            for (var k = 0; k < reg.world.Count; k++) reg.world[order[k]]!.Collect(list, cam);
        }
        var os = overlayScratch ??= new();
        os.Clear();
        for (var i = 0; i < reg.overlays.Count; i++) os.Add((reg.overlays[i], i));
        os.Sort(OverlayOrder);
        foreach (var (r, _) in os) r.Collect(list);
        for (var i = 0; i < systems.Count; i++) systems[i].Render(host, list);
    }

    /// <summary>
    /// The drawing order of the world renderers: by sorting layer, order, then depth (farther
    /// first), ties by registration. Each renderer's keys are read once a frame (a depth is a walk
    /// up the hierarchy); the last frame's order is kept while no renderer came or went and the
    /// keys still follow it, so a board at rest is never sorted again.
    /// </summary>
    private sealed class WorldOrder
    {
        private (int layer, int order, float depth)[] keys = [];
        private int[] order = [];
        private int count = -1, version = -1;
        private RenderRegistry? registry;
        private Comparison<int>? compare;

        public int[] Arrange(RenderRegistry reg)
        {
            var n = reg.world.Count;
            if (keys.Length < n)
            {
                keys = new (int, int, float)[Math.Max(n, keys.Length * 2)];
                Array.Resize(ref order, keys.Length);
                count = -1;
            }
            for (var i = 0; i < n; i++)
            {
                var r = reg.world[i]!;
                keys[i] = (r.SortingLayer, r.SortingOrder, r.Depth);
            }
            if (ReferenceEquals(reg, registry) && reg.WorldVersion == version && n == count && InOrder(n)) return order;
            for (var i = 0; i < n; i++) order[i] = i;
            order.AsSpan(0, n).Sort(compare ??= Compare);
            registry = reg;
            version = reg.WorldVersion;
            count = n;
            return order;
        }

        private bool InOrder(int n)
        {
            for (var k = 1; k < n; k++)
                if (Compare(order[k - 1], order[k]) > 0) return false;
            return true;
        }

        public int Compare(int a, int b)
        {
            ref readonly var x = ref keys[a];
            ref readonly var y = ref keys[b];
            var c = x.layer.CompareTo(y.layer);
            if (c != 0) return c;
            c = x.order.CompareTo(y.order);
            if (c != 0) return c;
            c = y.depth.CompareTo(x.depth);
            return c != 0 ? c : a.CompareTo(b);
        }
    }

    internal static void Render(GameHost host, IRenderer renderer, IReadOnlyList<IHostSystem> systems)
    {
        var list = host.FrameList;
        Build(host, list, systems);
        renderer.Render(list);
    }
}
