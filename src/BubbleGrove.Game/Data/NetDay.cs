using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The day as the network knows it ("yyyyMMdd"), held for the run: the text and whether it came
/// from the network (<see cref="resultTime"/> 1) or fell back to the device day (0).
/// </summary>
public static class NetDay
{
    private static readonly HostSlot<string> day = new("");
    private static readonly HostSlot<int> result = new(0);

    /// <summary>The network day "yyyyMMdd", empty until start-up has looked it up.</summary>
    public static string sNetTime { get => day.Value; set => day.Value = value; }

    /// <summary>1 when <see cref="sNetTime"/> came from the network, 0 when it is the device day.</summary>
    public static int resultTime { get => result.Value; set => result.Value = value; }
}
