using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// Which screen class each managed screen kind's layout carries, given to the screen manager of
/// each host (<see cref="PanelCanvas"/>); a kind without a class of its own gets the shared
/// <see cref="ScreenUI"/>, so every kind opens. One line per screen class.
/// </summary>
public static class ScreenClasses
{
    /// <summary>Gives <paramref name="table"/> the screen classes (once; a filled table is left as it is).</summary>
    public static void Install(KindClasses<EnumUIType, BaseUI> table)
    {
        if (table.Count > 0) return;
        table.Register<DareUI>(EnumUIType.DareUI);
        table.Register<DareWinUI>(EnumUIType.DareWinUI);
        table.Register<LevelRewardUI>(EnumUIType.LevelRewardUI);
    }
}
