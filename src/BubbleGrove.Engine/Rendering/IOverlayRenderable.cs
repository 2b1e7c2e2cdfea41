using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Something drawn over the world in screen space (a UI canvas).</summary>
public interface IOverlayRenderable
{
    /// <summary>Overlays of higher order draw on top.</summary>
    int OverlayOrder { get; }
    void Collect(RenderList list);
}
