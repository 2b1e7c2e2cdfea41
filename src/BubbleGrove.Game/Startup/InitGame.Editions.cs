using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Startup;

/// <summary>Edition switches under their start-up names; they live in <see cref="GameEdition"/>, where the screens read them.</summary>
public sealed partial class InitGame
{
    public static bool bChinaVersion { get => GameEdition.China; set => GameEdition.China = value; }
    public static bool bEnios { get => GameEdition.EnglishIos; set => GameEdition.EnglishIos = value; }
    public static bool bCloseLBForEnIos { get => GameEdition.GiftPacksClosed; set => GameEdition.GiftPacksClosed = value; }
}
