using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// A vertical scroll view: dragging moves <see cref="content"/> up and down inside the
/// <see cref="viewport"/> (which clips it), the wheel scrolls it, and a released drag glides on
/// and slows down. Runs on real time, so a paused game still scrolls.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewportRect;
    private bool dragging;
    private Vector2 pointerStart;
    private float contentStart;
    private float previousY;
    private bool hasPrevious;

    /// <summary>The scrolled object; its parent's space is where it moves.</summary>
    public RectTransform? content;

    /// <summary>Ends behaviour.</summary>
    public MovementType movementType = MovementType.Elastic;

    /// <summary>Time in seconds the elastic spring takes to bring the content back.</summary>
    public float elasticity = 0.1f;

    /// <summary>A released drag keeps moving and slows down.</summary>
    public bool inertia = true;

    /// <summary>Fraction of the speed left after one second of gliding.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas pixels scrolled per unit of wheel movement.</summary>
    public float scrollSensitivity = 40;

    /// <summary>Vertical speed of the content in canvas pixels per second.</summary>
    public float velocity;

    /// <summary>The visible window; setting it gives it a rect mask when it has no mask, so it clips the content. Null bounds the content by this object's rect, without clipping.</summary>
    public RectTransform? viewport
    {
        get => viewportRect;
        set
        {
            viewportRect = value;
            if (value != null && value.GetComponent<RectMask>() == null && value.GetComponent<Mask>() == null)
                value.gameObject.AddComponent<RectMask>();
        }
    }

    private RectTransform View => viewportRect ?? gameObject.GetOrAddComponent<RectTransform>();

    /// <summary>0 with the content's bottom at the viewport's bottom, 1 with its top at the top.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var c)) return 0;
            if (c.height <= view.height + 0.001f) return view.yMin > c.yMin ? 1 : 0;
            return (view.yMin - c.yMin) / (c.height - view.height);
        }
        set
        {
            if (content == null || !Bounds(out var view, out var c)) return;
            var wantedMin = view.yMin - Math.Clamp(value, 0, 1) * (c.height - view.height);
            MoveContent(wantedMin - c.yMin);
            velocity = 0;
        }
    }

    /// <summary>Height of the content's rect in canvas pixels; setting it keeps the content's anchors (a list that grew).</summary>
    public float contentHeight
    {
        get => content?.rect.height ?? 0;
        set
        {
            if (content == null) return;
            var stretch = content.rect.height - content.sizeDelta.Y;
            content.sizeDelta = new Vector2(content.sizeDelta.X, value - stretch);
            if (movementType == MovementType.Clamped) MoveContent(Offset(0));
        }
    }

    /// <summary>True while the finger drags the content.</summary>
    public bool IsDragging => dragging;

    /// <summary>Stops any glide at once.</summary>
    public void StopMovement() => velocity = 0;

    public void OnInitializePotentialDrag(PointerEventData e) => velocity = 0;

    public void OnBeginDrag(PointerEventData e)
    {
        if (content == null || !ToContentSpace(e.position, out pointerStart)) return;
        contentStart = content.anchoredPosition.Y;
        dragging = true;
        velocity = 0;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content == null || !ToContentSpace(e.position, out var p)) return;
        var target = contentStart + (p.Y - pointerStart.Y);
        var move = target - content.anchoredPosition.Y;
        var offset = Offset(move);
        var y = target + offset;
        if (movementType == MovementType.Elastic && offset != 0 && Bounds(out var view, out _))
            y -= Rubber(offset, view.height);
        SetContentY(y);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (content == null) return;
        // Wheel away from the player shows what lies above: the content moves down.
        var move = -e.scrollDelta * scrollSensitivity;
        if (movementType != MovementType.Unrestricted) move += Offset(move);
        MoveContent(move);
        velocity = 0;
    }

    protected override void LateUpdate()
    {
        if (content == null) return;
        var dt = Host.Time.unscaledDeltaTime;
        var y = content.anchoredPosition.Y;
        if (!dragging && dt > 0)
        {
            var offset = Offset(0);
            if (movementType == MovementType.Elastic && offset != 0)
            {
                y = SmoothDamp(y, y + offset, ref velocity, elasticity, dt);
                if (MathF.Abs(velocity) < 1) velocity = 0;
            }
            else if (inertia && velocity != 0)
            {
                velocity *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(velocity) < 1) velocity = 0;
                y += velocity * dt;
            }
            else
            {
                velocity = 0;
            }
            if (movementType == MovementType.Clamped)
            {
                var over = OffsetAt(y);
                if (over != 0)
                {
                    // A glide that reaches an end stops there.
                    y += over;
                    velocity = 0;
                }
            }
            SetContentY(y);
        }
        if (dragging && inertia && dt > 0 && hasPrevious)
        {
            var speed = (y - previousY) / dt;
            velocity += (speed - velocity) * MathF.Min(1, dt * 10);
        }
        previousY = content.anchoredPosition.Y;
        hasPrevious = true;
    }

    private void MoveContent(float dy) => SetContentY(content!.anchoredPosition.Y + dy);

    private void SetContentY(float y)
    {
        var p = content!.anchoredPosition;
        if (p.Y != y) content.anchoredPosition = new Vector2(p.X, y);
    }

    private bool ToContentSpace(Vector2 design, out Vector2 p)
    {
        p = default;
        var parent = content?.transform.Parent;
        return parent != null && UiTree.StateOf(parent.gameObject).Matrix.TryInvert(design, out p);
    }

    // How far the content must move (after moving by delta) to sit inside the viewport again.
    private float Offset(float delta) => content == null ? 0 : OffsetAt(content.anchoredPosition.Y + delta);

    private float OffsetAt(float anchoredY)
    {
        if (movementType == MovementType.Unrestricted || !Bounds(out var view, out var c)) return 0;
        var shift = anchoredY - content!.anchoredPosition.Y;
        var min = c.yMin + shift;
        var max = c.yMax + shift;
        if (min > view.yMin + 0.001f) return view.yMin - min;
        if (max < view.yMax - 0.001f) return view.yMax - max;
        return 0;
    }

    // The viewport and the content in the content's parent space. Content shorter than the
    // viewport counts as viewport-high around its pivot, so it rests where its pivot puts it.
    private bool Bounds(out Rect view, out Rect contentBox)
    {
        view = contentBox = default;
        var parent = content?.transform.Parent;
        if (content == null || parent == null) return false;
        var parentMatrix = UiTree.StateOf(parent.gameObject).Matrix;
        var screen = UiTree.StateOf(View.gameObject).ScreenBounds;
        if (!parentMatrix.TryInvert(new Vector2(screen.X, screen.Y), out var a)
            || !parentMatrix.TryInvert(new Vector2(screen.X + screen.W, screen.Y + screen.H), out var b)) return false;
        view = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        var r = content.rect;
        var t = content.transform;
        var sy = t.localScale.Y;
        var y0 = t.localPosition.Y + r.yMin * sy;
        var y1 = t.localPosition.Y + r.yMax * sy;
        var low = MathF.Min(y0, y1);
        var height = MathF.Abs(y1 - y0);
        if (height < view.height)
        {
            var grow = view.height - height;
            low -= grow * content.pivot.Y;
            height = view.height;
        }
        contentBox = new Rect(t.localPosition.X + r.xMin, low, r.width, height);
        return true;
    }

    private static float Rubber(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    // A critically damped spring towards the target (no overshoot).
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = 0;
        }
        return result;
    }
}
