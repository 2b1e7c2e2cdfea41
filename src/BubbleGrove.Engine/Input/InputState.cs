using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Input;

/// <summary>Keys the game reads. Escape stands for the phone's Back key.</summary>
public enum KeyCode
{
    None, Escape, Space, Enter, Backspace, Tab, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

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

/// <summary>Fills the input of each frame (the window, or a script in tests).</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame with the cleared per-frame events.</summary>
    void Poll(InputState state, GameHost host);
}

/// <summary>An input source that never reports anything.</summary>
public sealed class NoInput : IInputSource
{
    public void Poll(InputState state, GameHost host) { }
}

/// <summary>Unity-style access to the current host's input. Button 0 is the finger.</summary>
public static class Input
{
    private static InputState S => GameHost.Current.Input;

    /// <summary>Pointer position in design screen pixels (z = 0).</summary>
    public static Vector3 mousePosition => new(S.PointerPosition, 0);

    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerPressed;
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerReleased;
    public static bool GetKeyDown(KeyCode key) => S.KeyDown(key);
    public static bool GetKey(KeyCode key) => S.KeyHeld(key);
    public static bool GetKeyUp(KeyCode key) => S.KeyUp(key);

    /// <summary>Wheel movement this frame.</summary>
    public static float mouseScrollDelta => S.Wheel;

    /// <summary>1 while the finger is down, else 0.</summary>
    public static int touchCount => S.PointerHeld || S.PointerReleased ? 1 : 0;
}
