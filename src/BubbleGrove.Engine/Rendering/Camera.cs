using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// The orthographic camera: half the view height in world units is <see cref="orthographicSize"/>
/// (6.4 gives 100 design pixels per unit on the 720x1280 screen). Screen points are design
/// pixels with the origin at the bottom-left, y up.
/// </summary>
public sealed class Camera : Component
{
    private static readonly SceneSlot<Camera> mainSlot = new();

    /// <summary>Design screen width in pixels.</summary>
    public const float DesignWidth = 720f;

    /// <summary>Design screen height in pixels.</summary>
    public const float DesignHeight = 1280f;

    /// <summary>The camera the world is drawn through (the first one enabled in the scene).</summary>
    public static Camera? main => mainSlot.Value;

    /// <summary>Half of the view height in world units.</summary>
    public float orthographicSize = 6.4f;

    /// <summary>Colour behind everything.</summary>
    public Color backgroundColor = Color.FromBytes(20, 24, 40);

    /// <summary>Design pixels per world unit.</summary>
    public float PixelsPerUnit => DesignHeight / (2f * orthographicSize);

    protected override void OnEnable()
    {
        if (mainSlot.Value == null || mainSlot.Value.IsDestroyed) mainSlot.Value = this;
    }

    protected override void OnDisable()
    {
        if (mainSlot.Value == this) mainSlot.Value = null;
    }

    /// <summary>World point to design screen point (bottom-left origin, y up; z keeps the distance).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        var ppu = PixelsPerUnit;
        return new Vector3((world.X - c.X) * ppu + DesignWidth / 2, (world.Y - c.Y) * ppu + DesignHeight / 2, world.Z - c.Z);
    }

    /// <summary>Design screen point (bottom-left origin, y up) to world point on the plane z = camera z + screen z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        var ppu = PixelsPerUnit;
        return new Vector3((screen.X - DesignWidth / 2) / ppu + c.X, (screen.Y - DesignHeight / 2) / ppu + c.Y, c.Z + screen.Z);
    }

    /// <summary>World units the picture is moved by (a camera shake); input and aiming ignore it.</summary>
    public Vector2 drawOffset;

    /// <summary>World point to the drawing space of draw commands (top-left origin, y down).</summary>
    public Vector2 WorldToDraw(Vector3 world)
    {
        var s = WorldToScreenPoint(new Vector3(world.X - drawOffset.X, world.Y - drawOffset.Y, world.Z));
        return new Vector2(s.X, DesignHeight - s.Y);
    }

    /// <summary>Width of the view in world units.</summary>
    public float ViewWidth => 2f * orthographicSize * DesignWidth / DesignHeight;
}

/// <summary>What the frame draws: world renderables through the main camera, then the overlays.</summary>
public sealed class RenderRegistry
{
    // World renderers come and go by the thousand (a board is filled and torn down at once):
    // removal leaves a hole found through the index map, and holes are closed before drawing,
    // keeping registration order, which breaks ties in the draw order.
    internal readonly List<IWorldRenderable?> world = new();
    private readonly Dictionary<IWorldRenderable, int> worldIndex = new(ReferenceEqualityComparer.Instance);
    private int worldHoles;
    internal readonly List<IOverlayRenderable> overlays = new();

    /// <summary>Changes whenever a world renderer is added or removed (the draw order must be looked at again).</summary>
    internal int WorldVersion { get; private set; }

    public void Add(IWorldRenderable r)
    {
        if (r is WorldRenderer w)
        {
            // The engine's own renderers keep their slot themselves: no map lookup per sprite.
            if (w.registryIndex >= 0) return;
            w.registryIndex = world.Count;
            world.Add(r);
            count++;
            WorldVersion++;
            return;
        }
        if (!worldIndex.TryAdd(r, world.Count)) return;
        world.Add(r);
        count++;
        WorldVersion++;
    }

    public void Remove(IWorldRenderable r)
    {
        int i;
        if (r is WorldRenderer w)
        {
            if (w.registryIndex < 0) return;
            i = w.registryIndex;
            w.registryIndex = -1;
        }
        else if (!worldIndex.Remove(r, out i))
        {
            return;
        }
        world[i] = null;
        worldHoles++;
        count--;
        WorldVersion++;
    }

    private int count;

    /// <summary>Number of registered world renderers.</summary>
    public int WorldCount => count;

    internal void CompactWorld()
    {
        if (worldHoles == 0) return;
        var n = 0;
        for (var i = 0; i < world.Count; i++)
        {
            var r = world[i];
            if (r == null) continue;
            world[n] = r;
            if (r is WorldRenderer w) w.registryIndex = n;
            else worldIndex[r] = n;
            n++;
        }
        world.RemoveRange(n, world.Count - n);
        worldHoles = 0;
    }

    public void Add(IOverlayRenderable r) => overlays.Add(r);
    public void Remove(IOverlayRenderable r) => overlays.Remove(r);
}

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
