using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Panels;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Which screen class each managed screen kind's layout carries. Layouts are plain data, so the
/// class is attached when the layout is built; a kind without a class of its own gets the shared
/// <see cref="ScreenUI"/>, so every kind opens. The table is fixed (one line per screen class).
/// </summary>
public static class ScreenClasses
{
    private static readonly Dictionary<EnumUIType, Func<GameObject, BaseUI>> makers = new()
    {
        [EnumUIType.DareUI] = go => go.AddComponent<DareUI>(),
        [EnumUIType.DareWinUI] = go => go.AddComponent<DareWinUI>(),
        [EnumUIType.LevelRewardUI] = go => go.AddComponent<LevelRewardUI>(),
    };

    /// <summary>Adds the kind's screen class to a freshly built layout.</summary>
    public static BaseUI Attach(EnumUIType type, GameObject go)
    {
        if (makers.TryGetValue(type, out var make)) return make(go);
        var screen = go.AddComponent<ScreenUI>();
        screen.kind = type;
        return screen;
    }
}
