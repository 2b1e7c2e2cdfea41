using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Level;

/// <summary>
/// Keyboard play in a level: Left and Right turn the aim (a tap a fine step, faster the longer a
/// key is held), Space fires and Tab swaps. The keys act as a finger would: while the keyboard
/// aims, the finger is held on a point along the aim from the loaded bubble, Space lifts it there
/// and Tab taps the swap control, so the guide line, the landing cell and the shot follow the same
/// code as the mouse. Moving or pressing the mouse hands the aim back to it.
/// </summary>
public sealed class KeyboardAim : IHostSystem
{
    /// <summary>Degrees one tap turns.</summary>
    public const float TapStep = 0.5f;

    /// <summary>Seconds a key is held before it turns continuously.</summary>
    public const float RepeatDelay = 0.18f;

    /// <summary>Turn speed (degrees a second) when the continuous turn starts and once it is fully up.</summary>
    public const float SlowSpeed = 20f, FastSpeed = 110f;

    /// <summary>Seconds of holding over which the speed rises from slow to fast.</summary>
    public const float RampSeconds = 1.2f;

    /// <summary>Limits of the aim, degrees from the right (90 is straight up).</summary>
    public const float MinAngle = 20f, MaxAngle = 160f;

    /// <summary>Design pixels from the loaded bubble to the point the finger is held on.</summary>
    public const float Reach = 220f;

    private bool active, holding, swapNext;
    private float heldFor;
    private System.Numerics.Vector2 lastMouse = new(float.NaN, float.NaN);

    /// <summary>The keyboard aim in degrees from the right (90 straight up).</summary>
    public float Angle { get; private set; } = 90f;

    /// <summary>True while the keyboard, not the mouse, aims.</summary>
    public bool Active => active;

    public int Order => -100;

    /// <summary>Installs the keyboard aim in a host (once).</summary>
    public static KeyboardAim Install(GameHost host) => host.GetSystem(_ => new KeyboardAim());

    /// <summary>Back to the mouse, aim straight up: each attempt at a level starts so.</summary>
    public void Reset()
    {
        active = holding = swapNext = false;
        heldFor = 0;
        Angle = 90f;
        lastMouse = new(float.NaN, float.NaN);
    }

    public void EarlyUpdate(GameHost host)
    {
        var input = host.Input;
        var mouseMoved = !float.IsNaN(lastMouse.X) && input.PointerPosition != lastMouse;
        lastMouse = input.PointerPosition;
        // The source writes the real pointer each frame, before the keyboard's finger is put on.
        if (mouseMoved || input.PointerPressed || input.PointerHeld)
        {
            active = holding = false;
            return;
        }

        var board = BubbleSpawner.Instance;
        var cam = Camera.main;
        var shooter = board?.ready_1;
        if (board == null || cam == null || shooter == null || shooter.IsDestroyed)
        {
            active = holding = false;
            return;
        }

        bool left = input.KeyHeld(KeyCode.Left), right = input.KeyHeld(KeyCode.Right);
        var turning = left != right;
        if (input.KeyDown(KeyCode.Left) || input.KeyDown(KeyCode.Right) || input.KeyDown(KeyCode.Space) || input.KeyDown(KeyCode.Tab))
        {
            if (!active) Angle = 90f;
            active = true;
        }
        if (!active) return;

        if (turning)
        {
            var sign = left ? 1f : -1f;
            if (input.KeyDown(left ? KeyCode.Left : KeyCode.Right))
            {
                heldFor = 0;
                Angle += sign * TapStep;
            }
            else
            {
                heldFor += host.Time.unscaledDeltaTime;
                if (heldFor > RepeatDelay)
                {
                    var ramp = Math.Clamp((heldFor - RepeatDelay) / RampSeconds, 0f, 1f);
                    Angle += sign * (SlowSpeed + (FastSpeed - SlowSpeed) * ramp) * host.Time.unscaledDeltaTime;
                }
            }
            Angle = Math.Clamp(Angle, MinAngle, MaxAngle);
        }
        else heldFor = 0;

        var from = cam.WorldToScreenPoint(shooter.transform.position);
        var rad = Angle * MathF.PI / 180f;
        var aimAt = new System.Numerics.Vector2(from.X + Reach * MathF.Cos(rad), from.Y + Reach * MathF.Sin(rad));

        if (swapNext)
        {
            // The tap on the swap control was last frame; the finger goes back on the aim.
            swapNext = false;
            holding = false;
        }
        if (input.KeyDown(KeyCode.Tab) && GameObject.Find(ReadyBubble.SwapControlName) is { } swap)
        {
            var at = cam.WorldToScreenPoint(swap.transform.position);
            Put(input, new System.Numerics.Vector2(at.X, at.Y), held: false, pressed: !holding, released: true);
            holding = false;
            swapNext = true;
            return;
        }
        if (input.KeyDown(KeyCode.Space))
        {
            Put(input, aimAt, held: false, pressed: !holding, released: true);
            holding = false;
            return;
        }
        Put(input, aimAt, held: true, pressed: !holding, released: false);
        holding = true;
    }

    private static void Put(InputState input, System.Numerics.Vector2 at, bool held, bool pressed, bool released)
    {
        input.PointerPosition = at;
        input.PointerInside = true;
        input.PointerHeld = held;
        input.PointerPressed = pressed;
        input.PointerReleased = released;
    }
}
