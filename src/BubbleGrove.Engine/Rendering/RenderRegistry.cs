using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Rendering;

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
