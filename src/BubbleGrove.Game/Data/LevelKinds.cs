namespace BubbleGrove.Game.Data;

/// <summary>What a level number says about its level: map level, challenge level or boss level.</summary>
public static class LevelKinds
{
    /// <summary>Challenge levels are this base plus the chain's level (10001 to 19999).</summary>
    public const int ChallengeBase = 10000;

    /// <summary>Boss levels are numbered from here; loading one picks one of ten boss boards.</summary>
    public const int BossThreshold = 80000;

    /// <summary>Map levels below this have one level file; later ones are stored as "_1" files.</summary>
    public const int FirstSplitFileLevel = 102;

    /// <summary>Challenge levels are numbered 10001 to 19999.</summary>
    public static bool IsChallenge(int level) => level > ChallengeBase && level < ChallengeBase * 2;

    /// <summary>Boss levels are numbered from <see cref="BossThreshold"/>.</summary>
    public static bool IsBoss(int level) => level >= BossThreshold;
}
