using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// A clickable control: the click fires when the finger is lifted over the button it went down
/// on (a drag in between cancels it). Its state tints its target graphic and may shrink it
/// while pressed; neither changes the graphic's colour or the transform, so tweens of those
/// stay free.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool pointerDown, pointerInside;
    private Graphic? tinted;

    /// <summary>False ignores clicks and shows the disabled tint.</summary>
    public bool interactable = true;

    /// <summary>Called on every click.</summary>
    public UiEvent onClick { get; } = new();

    /// <summary>The graphic the state tints; the first graphic on the button's object when not set.</summary>
    public Graphic? targetGraphic;

    /// <summary>Tint at rest.</summary>
    public Color normalColor = Color.white;

    /// <summary>Tint while the pointer is over the button.</summary>
    public Color highlightedColor = Color.FromBytes(245, 245, 245);

    /// <summary>Tint while pressed with the pointer over it.</summary>
    public Color pressedColor = Color.FromBytes(200, 200, 200);

    /// <summary>Tint while not interactable.</summary>
    public Color disabledColor = Color.FromBytes(200, 200, 200, 128);

    /// <summary>Drawn scale of the button and its children while pressed (1 keeps the size); a slight shrink tells the finger it landed.</summary>
    public float pressedScale = 0.95f;

    /// <summary>The scale the canvas draws this subtree with now.</summary>
    internal float visualScale = 1;

    /// <summary>The state shown now.</summary>
    public ButtonState currentState =>
        !IsInteractable() ? ButtonState.Disabled
        : pointerDown && pointerInside ? ButtonState.Pressed
        : pointerInside ? ButtonState.Highlighted
        : ButtonState.Normal;

    /// <summary>Interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t != null; t = t.Parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable) return false;
        }
        return true;
    }

    public void OnPointerDown(PointerEventData e)
    {
        pointerDown = true;
        ApplyState();
    }

    public void OnPointerUp(PointerEventData e)
    {
        pointerDown = false;
        ApplyState();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        pointerInside = true;
        ApplyState();
    }

    public void OnPointerExit(PointerEventData e)
    {
        pointerInside = false;
        ApplyState();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    // Interactable flags and groups can change from code at any time; the look follows each frame.
    protected override void LateUpdate() => ApplyState();

    protected override void OnDisable()
    {
        pointerDown = pointerInside = false;
        visualScale = 1;
        if (tinted != null) tinted.stateTint = Color.white;
        tinted = null;
    }

    private void ApplyState()
    {
        var state = currentState;
        var target = targetGraphic ?? GetComponent<Graphic>();
        if (tinted != null && tinted != target) tinted.stateTint = Color.white;
        tinted = target;
        if (target != null)
        {
            target.stateTint = state switch
            {
                ButtonState.Highlighted => highlightedColor,
                ButtonState.Pressed => pressedColor,
                ButtonState.Disabled => disabledColor,
                _ => normalColor,
            };
        }
        visualScale = state == ButtonState.Pressed ? pressedScale : 1;
    }
}
