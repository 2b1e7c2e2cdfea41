using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Base of components drawn in the world: registered while enabled, sorted by layer, order and depth.</summary>
public abstract class WorldRenderer : Component, IWorldRenderable, IColored
{
    /// <summary>Sorting layer; higher layers draw on top.</summary>
    public int sortingLayer;

    /// <summary>Order within the layer; higher draws on top.</summary>
    public int sortingOrder;

    /// <summary>Tint multiplied with the drawing.</summary>
    public Color color = Color.white;

    // Slot in the host's renderer list while registered, else -1.
    internal int registryIndex = -1;

    Color IColored.color { get => color; set => color = value; }

    int IWorldRenderable.SortingLayer => sortingLayer;
    int IWorldRenderable.SortingOrder => sortingOrder;
    float IWorldRenderable.Depth => transform.position.Z;

    protected override void OnEnable() => Host.Rendering.Add(this);

    protected override void OnDisable() => Host.Rendering.Remove(this);

    /// <summary>Adds this renderer's commands.</summary>
    public abstract void Collect(RenderList list, Camera camera);

    /// <summary>Screen rotation (clockwise degrees) of this object.</summary>
    protected float DrawRotation => -transform.rotationZ;

    /// <summary>
    /// True when a drawing of <paramref name="size"/> design pixels around <paramref name="at"/>
    /// cannot reach the screen, whatever its pivot and rotation: most of a tall board lies above
    /// or below the view, and sending it would only cost the renderer.
    /// </summary>
    protected static bool OffScreen(Vector2 at, Vector2 size)
    {
        var reach = size.X + size.Y;
        return at.X + reach < 0 || at.Y + reach < 0 || at.X - reach > Camera.DesignWidth || at.Y - reach > Camera.DesignHeight;
    }
}
