using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Game.UI;

/// <summary>Enter presses the default button of the top panel, when it shows and takes clicks.</summary>
public sealed class DefaultButtonKey : IHostSystem
{
    public int Order => -90;

    /// <summary>Installs the key in a host (once).</summary>
    public static DefaultButtonKey Install(GameHost host) => host.GetSystem(_ => new DefaultButtonKey());

    public void EarlyUpdate(GameHost host)
    {
        if (!host.Input.KeyDown(KeyCode.Enter) || !UI.Exists) return;
        var stack = UI.Instance;
        if (stack.GetPanelCount() == 0) return;
        var top = stack.panelStack.Peek();
        if (top.DefaultButton is { } button && !button.gameObject.IsDestroyed && button.gameObject.activeInHierarchy && button.IsInteractable())
            button.onClick.Invoke();
    }
}
