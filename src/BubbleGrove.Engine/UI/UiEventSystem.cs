using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// Delivers the pointer to the UI once per frame, before any component's Update: finds the
/// topmost pointer target under it (canvases of higher order first, then the last drawn
/// first, skipping groups that let hits through and masked-off parts), and sends down, up,
/// click, drag, wheel and hover events. Each event goes to the nearest object, from the hit
/// upward, that has an enabled handler for it.
/// </summary>
public sealed class UiEventSystem : IHostSystem
{
    private readonly GameHost host;
    private readonly PointerEventData data = new();
    private List<GameObject> hoverChain = new();
    private List<GameObject> nextChain = new();
    private readonly List<(Canvas canvas, int index)> canvases = new();
    private Vector2 lastPosition;
    private bool hasLast;
    private bool pressOnUi;

    /// <summary>Creates the event system of a host (use <see cref="For"/>).</summary>
    public UiEventSystem(GameHost host) => this.host = host;

    /// <summary>The event system of a host, created on first use.</summary>
    public static UiEventSystem For(GameHost host) => host.GetSystem(h => new UiEventSystem(h));

    /// <summary>True when the pointer is over a UI pointer target of the current host this frame.</summary>
    public static bool IsPointerOverUi => ObjectUnderPointer != null;

    /// <summary>The object of the top-most UI pointer target under the pointer in the current host, or null.</summary>
    public static GameObject? ObjectUnderPointer => GameHost.CurrentOrNull?.FindSystem<UiEventSystem>()?.Hovered;

    /// <summary>
    /// True when world code must ignore the pointer this frame: it is over the UI, or the finger
    /// went down on the UI and has not been lifted before this frame (so a press on a button
    /// released over the board is no shot).
    /// </summary>
    public static bool BlocksWorldInput => GameHost.CurrentOrNull?.FindSystem<UiEventSystem>() is { } s && (s.Hovered != null || s.pressOnUi);

    /// <summary>
    /// True while the finger that went down on the UI is held, and on the frame it is lifted: its
    /// release belongs to the UI (a button's click), never to the world under it.
    /// </summary>
    public static bool PressStartedOnUi => GameHost.CurrentOrNull?.FindSystem<UiEventSystem>() is { pressOnUi: true };

    /// <summary>Runs before the other systems.</summary>
    public int Order => -1000;

    /// <summary>Design pixels the finger must move from its press before it is a drag.</summary>
    public float dragThreshold = 8;

    /// <summary>The pointer target under the pointer this frame.</summary>
    public Graphic? HoveredGraphic { get; private set; }

    /// <summary>The object of <see cref="HoveredGraphic"/>.</summary>
    public GameObject? Hovered => HoveredGraphic?.gameObject;

    /// <summary>The pointer as last delivered.</summary>
    public PointerEventData Pointer => data;

    public void EarlyUpdate(GameHost h)
    {
        var input = host.Input;
        var pos = new Vector2(input.PointerPosition.X, Camera.DesignHeight - input.PointerPosition.Y);
        data.delta = hasLast ? pos - lastPosition : Vector2.Zero;
        data.position = pos;
        lastPosition = pos;
        hasLast = true;

        if (!input.PointerHeld && !input.PointerReleased) pressOnUi = false;
        HoveredGraphic = input.PointerInside ? Raycast(pos) : null;
        var hit = Hovered;
        data.pointerEnter = hit;
        UpdateHover(hit);
        if (input.PointerPressed)
        {
            pressOnUi = hit != null;
            Press(hit, pos);
        }
        if (input.PointerHeld && !input.PointerReleased) Drag(pos);
        if (input.PointerReleased) Release(hit);
        if (input.Wheel != 0 && hit != null)
        {
            data.scrollDelta = input.Wheel;
            Send<IScrollHandler>(HandlerOf<IScrollHandler>(hit), static (x, e) => x.OnScroll(e));
        }
        data.scrollDelta = 0;
    }

    /// <summary>The topmost pointer target under a design-pixel point (top-left origin, y down), or null.</summary>
    public Graphic? Raycast(Vector2 design)
    {
        canvases.Clear();
        var overlays = host.Rendering.overlays;
        for (var i = 0; i < overlays.Count; i++)
            if (overlays[i] is Canvas c && c.isActiveAndEnabled && c.IsRoot) canvases.Add((c, i));
        // Highest order first; among equals the one drawn last (added last) first.
        canvases.Sort(static (a, b) =>
        {
            var o = b.canvas.sortingOrder.CompareTo(a.canvas.sortingOrder);
            return o != 0 ? o : b.index.CompareTo(a.index);
        });
        foreach (var (canvas, _) in canvases)
        {
            var hit = canvas.Raycast(design);
            if (hit != null) return hit;
        }
        return null;
    }

    private void Press(GameObject? hit, Vector2 pos)
    {
        data.pressPosition = pos;
        data.eligibleForClick = true;
        data.dragging = false;
        var pressed = HandlerOf<IPointerDownHandler>(hit);
        if (pressed != null) Send<IPointerDownHandler>(pressed, static (x, e) => x.OnPointerDown(e));
        else pressed = HandlerOf<IPointerClickHandler>(hit);
        data.pointerPress = pressed;
        data.pointerDrag = HandlerOf<IDragHandler>(hit);
        Send<IInitializePotentialDragHandler>(data.pointerDrag, static (x, e) => x.OnInitializePotentialDrag(e));
    }

    private void Drag(Vector2 pos)
    {
        var drag = Alive(data.pointerDrag);
        if (drag == null) return;
        if (!data.dragging && Vector2.Distance(pos, data.pressPosition) >= dragThreshold)
        {
            data.dragging = true;
            Send<IBeginDragHandler>(drag, static (x, e) => x.OnBeginDrag(e));
        }
        if (!data.dragging) return;
        // A drag takes the press over: the pressed button lets go and will not click.
        if (data.pointerPress != null && data.pointerPress != drag)
        {
            Send<IPointerUpHandler>(data.pointerPress, static (x, e) => x.OnPointerUp(e));
            data.eligibleForClick = false;
            data.pointerPress = null;
        }
        if (data.delta != Vector2.Zero) Send<IDragHandler>(drag, static (x, e) => x.OnDrag(e));
    }

    private void Release(GameObject? hit)
    {
        var pressed = Alive(data.pointerPress);
        Send<IPointerUpHandler>(pressed, static (x, e) => x.OnPointerUp(e));
        if (pressed != null && data.eligibleForClick && HandlerOf<IPointerClickHandler>(hit) == pressed)
            Send<IPointerClickHandler>(pressed, static (x, e) => x.OnPointerClick(e));
        if (data.dragging) Send<IEndDragHandler>(Alive(data.pointerDrag), static (x, e) => x.OnEndDrag(e));
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }

    // Everything from the hit up to the root is "under the pointer": leaving objects hear an exit
    // (deepest first), new ones an enter (outermost first).
    private void UpdateHover(GameObject? hit)
    {
        nextChain.Clear();
        for (var t = hit?.transform; t != null; t = t.Parent) nextChain.Add(t.gameObject);
        foreach (var go in hoverChain)
            if (!nextChain.Contains(go)) Send<IPointerExitHandler>(go, static (x, e) => x.OnPointerExit(e));
        for (var i = nextChain.Count - 1; i >= 0; i--)
            if (!hoverChain.Contains(nextChain[i])) Send<IPointerEnterHandler>(nextChain[i], static (x, e) => x.OnPointerEnter(e));
        (hoverChain, nextChain) = (nextChain, hoverChain);
    }

    private static GameObject? Alive(GameObject? go) => go is { IsDestroyed: false, activeInHierarchy: true } ? go : null;

    private static GameObject? HandlerOf<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.Parent)
        {
            var comps = t.gameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    private void Send<T>(GameObject? go, Action<T, PointerEventData> call) where T : class
    {
        if (Alive(go) == null) return;
        foreach (var c in go!.Components.ToArray())
        {
            if (c is not T handler || !c.isActiveAndEnabled) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                // A faulty handler must not stop the frame or the other handlers.
                host.Log.WriteException($"UI event {typeof(T).Name} on '{go.name}'", e);
            }
        }
    }
}
