namespace BubbleGrove.Game.Data;

/// <summary>
/// The reward kinds 1 to 17 (lives, gold, gems, the seven boosters, unlimited lives, lucky-wheel
/// leaves and garden goods): which booster a kind grants and the picture that shows a kind.
/// </summary>
public static class RewardKinds
{
    /// <summary>The lowest and highest reward kinds.</summary>
    public const int First = 1, Last = 17;

    /// <summary>Picture of a reward kind's icon: this followed by the kind number.</summary>
    public const string IconPrefix = "Img/SigninUI/signin_icon_";

    /// <summary>Size of a reward icon in the reward pop-up.</summary>
    public static readonly Vector2 IconSize = new(138, 114);

    /// <summary>Whether kind is one of the reward kinds.</summary>
    public static bool IsKind(int kind) => kind is >= First and <= Last;

    /// <summary>The booster a kind grants, or -1 (kinds 4 to 9 are boosters 1 to 6, kind 17 booster 0).</summary>
    public static int BoosterOf(int kind) => kind switch { >= 4 and <= 9 => kind - 3, 17 => 0, _ => -1 };

    /// <summary>The kind that grants booster n (the inverse of <see cref="BoosterOf"/>).</summary>
    public static int KindOfBooster(int n) => n == 0 ? 17 : n + 3;
}
