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

/// <summary>Receives the finger going down over it (or over a child that does not handle it).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Receives the finger going up after a press it took.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Receives a click: press and release over the same object, without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Told when the pointer comes over the object or one of its children.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }

/// <summary>Told when the pointer leaves the object and all its children.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }

/// <summary>Told on the press that may turn into a drag of this object (stops scroll inertia, for example).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }

/// <summary>Told when a press has moved far enough to become a drag.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

/// <summary>Receives every move of the pointer during a drag.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

/// <summary>Told when the finger is lifted at the end of a drag.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>Receives mouse wheel movement over the object.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
