using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>Base of the things a canvas draws (images, texts): a colour and whether pointer hits land on it.</summary>
public abstract class Graphic : Component, IColored
{
    private RectTransform? rectTransformCache;

    /// <summary>Tint multiplied with the drawing; its alpha is the graphic's own opacity.</summary>
    public Color color = Color.white;

    /// <summary>Pointer hits inside the rect land on this graphic (and bubble up to its parents).</summary>
    public bool raycastTarget = true;

    /// <summary>Extra tint of a button's state (hover, pressed, disabled), kept apart from the colour tweens change.</summary>
    internal Color stateTint = Color.white;

    Color IColored.color { get => color; set => color = value; }

    /// <summary>The object's rect transform (added when missing).</summary>
    public RectTransform rectTransform => rectTransformCache is { IsDestroyed: false } r ? r : rectTransformCache = gameObject.GetOrAddComponent<RectTransform>();

    protected override void Awake() => _ = rectTransform;

    /// <summary>Adds the draw commands of this graphic at its place in the canvas.</summary>
    internal abstract void Populate(RenderList list, in UiState state);

    /// <summary>The colour to draw with, after the state tint and the opacity from above.</summary>
    private protected Color DrawColor(in UiState state) => UiTree.DrawColor(color, stateTint, state.Alpha);
}
