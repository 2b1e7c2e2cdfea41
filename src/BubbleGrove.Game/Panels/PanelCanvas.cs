using BubbleGrove.Engine.Core;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The root canvas of a scene that shows panels and screens, with the panel stack and the screen manager ready to open every kind.</summary>
public static class PanelCanvas
{
    /// <summary>Builds the root canvas (<see cref="RootCanvas.Build"/>) and gives the panel stack and the screen manager their classes.</summary>
    public static GameObject Build()
    {
        var canvas = RootCanvas.Build();
        PanelClasses.Install(UI.UI.Instance.Classes);
        ScreenClasses.Install(UIManager.Instance.Classes);
        return canvas;
    }
}
