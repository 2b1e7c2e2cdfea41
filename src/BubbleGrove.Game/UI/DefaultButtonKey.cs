using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.UI;

/// <summary>Enter presses the default button of the top panel, when it shows and takes clicks.</summary>
public sealed class DefaultButtonKey : IHostSystem
{
    public int Order => -90;

    /// <summary>Installs the key in a host (once).</summary>
    public static DefaultButtonKey Install(GameHost host) => host.GetSystem(_ => new DefaultButtonKey());

    // A click as the finger gives it: every click handler on the button's object hears it (the
    // button's own listeners and the panels' pressed-button animation, which runs the handler).
    private static void Click(Button button)
    {
        var at = new PointerEventData();
        var handlers = button.gameObject.Components.OfType<IPointerClickHandler>().ToArray();
        foreach (var h in handlers) h.OnPointerClick(at);
    }

    public void EarlyUpdate(GameHost host)
    {
        if (!host.Input.KeyDown(KeyCode.Enter) || !UI.Exists) return;
        var stack = UI.Instance;
        if (stack.GetPanelCount() == 0) return;
        var top = stack.panelStack.Peek();
        if (top.DefaultButton is { } button && !button.gameObject.IsDestroyed && button.gameObject.activeInHierarchy && button.IsInteractable())
            Click(button);
    }
}
