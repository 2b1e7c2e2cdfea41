using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>One record of the panel list: which layout a panel kind is built from.</summary>
public sealed class UIPanelInfo
{
    public UIPanelType panelType;
    public string panelTypeString = "";
    public string path = "";
}
