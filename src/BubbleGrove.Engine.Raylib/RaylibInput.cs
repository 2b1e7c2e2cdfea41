using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using Raylib_cs;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// The window's mouse and keyboard as the game's input: the left button is the finger, its
/// position mapped through the letterbox into design pixels (origin bottom-left, y up), the
/// wheel is the pinch, and Escape is the phone's Back key.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (KeyCode code, KeyboardKey key)[] Keys = MapKeys();

    // The engine's key names are Raylib's, except the digit row; a key Raylib lacks is never pressed.
    private static (KeyCode, KeyboardKey)[] MapKeys()
    {
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        var list = new List<(KeyCode, KeyboardKey)>();
        foreach (var code in Enum.GetValues<KeyCode>())
        {
            if (code == KeyCode.None) continue;
            var name = code.ToString();
            var rayName = name.StartsWith("Alpha", StringComparison.Ordinal) ? digits[code - KeyCode.Alpha0] : name;
            if (Enum.TryParse<KeyboardKey>(rayName, out var key)) list.Add((code, key));
        }
        return list.ToArray();
    }

    public void Poll(InputState state, GameHost host)
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var mouse = Raylib.GetMousePosition();
        state.PointerPosition = box.WindowToInput(mouse);
        state.PointerInside = Raylib.IsCursorOnScreen() && box.Contains(mouse);
        state.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        state.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        state.Wheel = Raylib.GetMouseWheelMove();
        foreach (var (code, key) in Keys)
        {
            if (Raylib.IsKeyPressed(key)) state.Press(code);
            else if (Raylib.IsKeyDown(key)) state.Hold(code);
            if (Raylib.IsKeyReleased(key)) state.Release(code);
        }
    }
}
