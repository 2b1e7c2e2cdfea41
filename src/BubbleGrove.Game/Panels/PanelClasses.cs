using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// Which panel class each panel kind's layout carries, given to the panel stack of each host
/// (<see cref="PanelCanvas"/>): one line per panel kind in the partial files.
/// </summary>
public static partial class PanelClasses
{
    /// <summary>Gives <paramref name="table"/> the class of every panel kind (once; a filled table is left as it is).</summary>
    public static void Install(KindClasses<UIPanelType, BasePanel> table)
    {
        if (table.Count > 0) return;
        RegisterAll(table);
    }

    /// <summary>Each panel file adds its class here (one line per panel kind).</summary>
    static partial void RegisterAll(KindClasses<UIPanelType, BasePanel> t);
}
