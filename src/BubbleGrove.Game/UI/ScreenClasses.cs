using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Which screen class each managed screen kind's layout carries. Layouts are plain data, so the
/// class is attached when the layout is built; a kind without a class of its own gets the shared
/// <see cref="ScreenUI"/>, so every kind opens.
/// </summary>
public static class ScreenClasses
{
    private static readonly Dictionary<EnumUIType, Func<GameObject, BaseUI>> makers = new();

    /// <summary>Registers the class of a kind (once per process, before screens open).</summary>
    public static void Register(EnumUIType type, Func<GameObject, BaseUI> make)
    {
        lock (makers) makers[type] = make;
    }

    /// <summary>Adds the kind's screen class to a freshly built layout.</summary>
    public static BaseUI Attach(EnumUIType type, GameObject go)
    {
        Func<GameObject, BaseUI>? make;
        lock (makers) makers.TryGetValue(type, out make);
        if (make != null) return make(go);
        var screen = go.AddComponent<ScreenUI>();
        screen.kind = type;
        return screen;
    }
}
