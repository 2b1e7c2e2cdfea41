namespace BubbleGrove.Game.Bubbles;

/// <summary>The bubble-table keys and level-layer keys the code names.</summary>
public static class BubbleKeys
{
    /// <summary>The five plain colours, by colour 1 to 5.</summary>
    public const string Red = "A", Yellow = "B", Green = "C", Blue = "D", Purple = "E";

    /// <summary>Shot kinds: bomb, magic arrow, magic elf.</summary>
    public const string BombShot = "BB", MagicArrowShot = "JZ", MagicElfShot = "JL";

    /// <summary>Board power bubbles (attributes 10 to 13): fire, lightning, ice, wood.</summary>
    public const string FirePower = "L", LightningPower = "M", IcePower = "N", WoodPower = "O";

    /// <summary>The moving elf of a moving-board level.</summary>
    public const string MovingElf = "QV";

    /// <summary>The laser, drawn only by its overlay.</summary>
    public const string Laser = "BBB";

    /// <summary>The boss.</summary>
    public const string Boss = "HBoss";

    /// <summary>The dye bubble.</summary>
    public const string Dye = "RS";

    /// <summary>The spider.</summary>
    public const string Spider = "GR";

    /// <summary>The air bubble: popped by spiky bubbles, keeps its web, leaves its neighbours' overlays alone.</summary>
    public const string Air = "G";

    /// <summary>The plain stone: never a web or dots target.</summary>
    public const string Stone = "H";

    /// <summary>Top-layer overlays: cloud, chain, lock, dots, open and closed door.</summary>
    public const string Cloud = "S", Chain = "L", Lock = "Suo", Dots = "YunDian", DoorOpen = "Men", DoorClosed = "Men1";

    /// <summary>Bottom-layer booster energy keys are this prefix and the booster number 1 to 4.</summary>
    public const string EnergyPrefix = "MF";

    /// <summary>Plain colour keys in colour order (index = colour − 1).</summary>
    public static readonly IReadOnlyList<string> Plain = new[] { Red, Yellow, Green, Blue, Purple };

    /// <summary>The plain key of a colour 1 to 5.</summary>
    public static string PlainOf(int colour) => Plain[colour - 1];
}
