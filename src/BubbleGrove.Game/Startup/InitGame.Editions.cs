namespace BubbleGrove.Game.Startup;

/// <summary>Edition switches: which store edition's texts, rewards and offers the game shows. All on by default.</summary>
public sealed partial class InitGame
{
    public static bool bChinaVersion { get => chinaVersion.Value; set => chinaVersion.Value = value; }
    public static bool bEnios { get => enios.Value; set => enios.Value = value; }
    public static bool bCloseLBForEnIos { get => closeLb.Value; set => closeLb.Value = value; }

    private static readonly Engine.Core.HostSlot<bool> chinaVersion = new(true), enios = new(true), closeLb = new(true);
}
