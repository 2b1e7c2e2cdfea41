using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// Keeps bubbles that are not falling upright: each frame, after the components' late callbacks,
/// a bubble turned since (and still turned) loses its rotation. Bubbles tell it when they are
/// turned, so a frame costs what was turned, not the whole board.
/// </summary>
internal sealed class UprightKeeper : IHostSystem
{
    private readonly List<BubbleObj> turned = new(), waiting = new();

    /// <summary>After the other systems' late work.</summary>
    public int Order => 200;

    /// <summary>The keeper of a host, made on first use.</summary>
    public static UprightKeeper For(GameHost host) => host.GetSystem(static _ => new UprightKeeper());

    /// <summary>Files a turned bubble for the next late pass (once).</summary>
    public void Add(BubbleObj b)
    {
        if (b.uprightQueued) return;
        b.uprightQueued = true;
        turned.Add(b);
    }

    void IHostSystem.LateUpdate(GameHost host)
    {
        if (turned.Count == 0) return;
        waiting.Clear();
        foreach (var b in turned)
        {
            if (b.IsDestroyed)
            {
                b.uprightQueued = false;
                continue;
            }
            var t = b.transform;
            if (t.localEulerAngles.Z == 0) b.uprightQueued = false;
            // A bubble that has not had its first frame, or is falling, stays filed: it is set
            // upright once its frames come or it stops falling. A disabled one is filed again when enabled.
            else if (!b.isActiveAndEnabled) b.uprightQueued = false;
            else if (!b.HasStarted || b.isFall) waiting.Add(b);
            else
            {
                t.localEulerAngles = Vector3.Zero;
                b.uprightQueued = false;
            }
        }
        turned.Clear();
        turned.AddRange(waiting);
    }
}
