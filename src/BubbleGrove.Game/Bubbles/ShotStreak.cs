using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The running combo of shots that burst bubbles, and the shots in a row that burst none.</summary>
public static class ShotStreak
{
    private static readonly HostSlot<int> combo = new(0), noKill = new(0);

    /// <summary>Shots in a row that burst bubbles (the combo counter).</summary>
    public static int Combo { get => combo.Value; set => combo.Value = value; }

    /// <summary>Shots in a row that burst nothing.</summary>
    public static int NoKill { get => noKill.Value; set => noKill.Value = value; }
}
