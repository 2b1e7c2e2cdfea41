using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Which component each panel kind's layout carries. Layouts are plain data, so the class is
/// attached here when the layout is instantiated. The table is fixed: it is built once, the first
/// time it is read, from one line per panel kind in the partial files.
/// </summary>
public static partial class PanelClasses
{
    private static readonly Dictionary<UIPanelType, Func<GameObject, BasePanel>> makers = new();

    static PanelClasses() => RegisterAll();

    /// <summary>Each panel file adds its class here (one line per panel kind).</summary>
    static partial void RegisterAll();

    private static void Register<T>(UIPanelType type) where T : BasePanel, new() => makers[type] = go => go.AddComponent<T>();

    /// <summary>A maker that sets the panel up before it enters (a class serving several kinds).</summary>
    private static void Register(UIPanelType type, Func<GameObject, BasePanel> make) => makers[type] = make;

    public static BasePanel? Attach(UIPanelType type, GameObject go) => makers.TryGetValue(type, out var make) ? make(go) : null;
}
