using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.UI;

/// <summary>Forwards the pointer events of one object to plain handlers, each told the object.</summary>
public sealed class EventTriggerListener : Component, IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public Action<GameObject>? onClick, onDown, onEnter, onExit, onUp, onSelect, onUpdateSelect;

    /// <summary>The forwarder of an object, added when it has none.</summary>
    public static EventTriggerListener Get(GameObject obj) => obj.GetOrAddComponent<EventTriggerListener>();

    public void OnPointerClick(PointerEventData e)
    {
        onClick?.Invoke(gameObject);
        // A click also selects the object, as the touch keyboard-less controls expect.
        onSelect?.Invoke(gameObject);
    }

    public void OnPointerDown(PointerEventData e) => onDown?.Invoke(gameObject);

    public void OnPointerEnter(PointerEventData e) => onEnter?.Invoke(gameObject);

    public void OnPointerExit(PointerEventData e) => onExit?.Invoke(gameObject);

    public void OnPointerUp(PointerEventData e) => onUp?.Invoke(gameObject);

    protected override void Update()
    {
        if (onUpdateSelect != null && UiEventSystem.ObjectUnderPointer == gameObject) onUpdateSelect(gameObject);
    }
}
