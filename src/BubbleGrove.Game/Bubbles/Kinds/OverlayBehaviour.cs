using System.Numerics;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// What an overlay of a bubble (cloud, chain, lock, dots, door, web, booster energy) does. Level
/// files place overlays by layer key on the cell of a bubble; registered with
/// <see cref="BubbleKindRegistry.RegisterOverlay"/>. The defaults do nothing.
/// </summary>
public abstract class OverlayBehaviour
{
    /// <summary>Where the overlay sits on its bubble: z below 0 is above the picture, above 0 under it.</summary>
    public virtual Vector3 Depth => new(0, 0, -1);

    /// <summary>True when the bubble carries this overlay.</summary>
    public abstract bool IsOn(BubbleObj bubble);

    /// <summary>The level places the overlay with <paramref name="layerKey"/> on the bubble.</summary>
    public virtual void OnCreate(BubbleObj bubble, string layerKey) { }

    /// <summary>The overlay keeps its bubble out of groups of its colour.</summary>
    public virtual bool BlocksGroup(BubbleObj bubble) => false;

    /// <summary>A shot landed beside the bubble.</summary>
    public virtual void OnHit(BubbleObj bubble) { }

    /// <summary>A bubble beside it bursts.</summary>
    public virtual void OnNeighbourBurst(BubbleObj bubble) { }

    /// <summary>The overlay clears itself when its bubble bursts (<see cref="OnOwnBurst"/> is asked).</summary>
    public virtual bool ClearsOnOwnBurst => false;

    /// <summary>The bubble itself bursts, after its wave delay.</summary>
    public virtual void OnOwnBurst(BubbleObj bubble) { }

    /// <summary>A burst is asked of the bubble; false keeps the bubble on the board (the overlay took the hit).</summary>
    public virtual bool OnBurstAsked(BubbleObj bubble, bool fromFall) => true;

    /// <summary>After every shot, of each bubble the overlay is on (<see cref="IsOn"/>); <paramref name="doorsTurn"/> when the doors open or close this time.</summary>
    public virtual void AfterShot(BubbleObj bubble, bool doorsTurn) { }

    /// <summary>The bubble was cut loose and falls.</summary>
    public virtual void OnFall(BubbleObj bubble) { }
}
