using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>The pointer as the UI sees it, handed to every pointer handler. Points are design pixels (top-left origin, y down).</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is.</summary>
    public Vector2 position;

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta;

    /// <summary>Where the finger went down.</summary>
    public Vector2 pressPosition;

    /// <summary>Wheel movement of this frame (positive away from the player).</summary>
    public float scrollDelta;

    /// <summary>The object of the topmost pointer target under the pointer, if any.</summary>
    public GameObject? pointerEnter;

    /// <summary>The object that took the press, until the release or a drag takes over.</summary>
    public GameObject? pointerPress;

    /// <summary>The object that receives drag events for this press.</summary>
    public GameObject? pointerDrag;

    /// <summary>True once the pointer moved far enough from the press to be a drag.</summary>
    public bool dragging;

    /// <summary>False once the press can no longer become a click (a drag began).</summary>
    public bool eligibleForClick;
}
