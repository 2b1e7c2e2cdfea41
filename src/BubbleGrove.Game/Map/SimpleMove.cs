using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Map;

/// <summary>
/// Dragging the world picture with the finger, kept within the chapter's border times the
/// picture's scale. A drag closes the level-tap gate so the press does not also open a level.
/// </summary>
public sealed class SimpleMove : Component
{
    /// <summary>A press that moves farther than this (design pixels) is a drag, not a tap.</summary>
    public const float TapSlop = 12;

    private bool dragging;
    private Vector2 last, pressedAt;

    protected override void Update()
    {
        var world = MapManagerUI.action;
        if (world == null) return;
        var at = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0))
        {
            dragging = CanDrag() && !(MapUI.action?.IsOverHud(MapUI.Design(Input.mousePosition)) ?? false);
            last = pressedAt = at;
        }
        if (!Input.GetMouseButton(0) || !dragging)
        {
            if (!Input.GetMouseButton(0)) dragging = false;
            return;
        }
        if (!CanDrag())
        {
            dragging = false;
            return;
        }
        var delta = at - last;
        last = at;
        if (Vector2.Distance(at, pressedAt) > TapSlop) BtnManager.bClickBtn = false;
        if (delta == Vector2.Zero) return;
        var pos = transform.localPosition + new Vector3(delta.X, delta.Y, 0);
        transform.KillTweens();
        transform.localPosition = world.Clamp(pos);
        transform.localEulerAngles = Vector3.Zero;
    }

    /// <summary>No drag while the avatar walks or a panel or screen is open.</summary>
    public static bool CanDrag() =>
        !DataManager.Instance.bGrilMoveing && UI.UI.Instance.GetPanelCount() == 0 && !DataManager.Instance.bUiIsOpen;
}
