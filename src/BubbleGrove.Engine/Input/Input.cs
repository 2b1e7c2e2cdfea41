using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Input;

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
