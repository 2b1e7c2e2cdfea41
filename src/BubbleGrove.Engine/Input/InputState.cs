using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Input;

/// <summary>
/// The input of one frame. The pointer is in design screen pixels (720x1280, origin at the
/// bottom-left, y up), whatever the window's size.
/// </summary>
public sealed class InputState
{
    internal readonly HashSet<KeyCode> keysDown = new();
    internal readonly HashSet<KeyCode> keysHeld = new();
    internal readonly HashSet<KeyCode> keysUp = new();

    /// <summary>Pointer position in design pixels.</summary>
    public Vector2 PointerPosition;

    /// <summary>The finger (left button) is held.</summary>
    public bool PointerHeld;

    /// <summary>The finger went down this frame.</summary>
    public bool PointerPressed;

    /// <summary>The finger went up this frame.</summary>
    public bool PointerReleased;

    /// <summary>Mouse wheel movement this frame (pinch on a phone).</summary>
    public float Wheel;

    /// <summary>The pointer is inside the game's screen.</summary>
    public bool PointerInside = true;

    /// <summary>Marks a key pressed this frame.</summary>
    public void Press(KeyCode key)
    {
        keysDown.Add(key);
        keysHeld.Add(key);
    }

    /// <summary>Marks a key held down this frame (no press event).</summary>
    public void Hold(KeyCode key) => keysHeld.Add(key);

    /// <summary>Marks a key released this frame.</summary>
    public void Release(KeyCode key)
    {
        keysHeld.Remove(key);
        keysUp.Add(key);
    }

    public bool KeyDown(KeyCode key) => keysDown.Contains(key);
    public bool KeyHeld(KeyCode key) => keysHeld.Contains(key);
    public bool KeyUp(KeyCode key) => keysUp.Contains(key);

    internal void BeginFrame()
    {
        keysDown.Clear();
        keysUp.Clear();
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
    }
}
