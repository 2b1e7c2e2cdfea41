using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// What the bubbles and buckets ask of the level being played: its kind (boss, moving elf), whether
/// its bubbles have come in, the boss's own cells, which gauges its buckets have, and the bonus a
/// bubble falling at the end is worth. The loaded level is <see cref="BubbleLevel.Current"/>; the
/// level loader above implements it, so the bubbles never name it.
/// </summary>
public interface IBubbleLevel
{
    /// <summary>A boss level: bubbles score nothing themselves and the boss turns every third shot.</summary>
    bool bBossHuang { get; }

    /// <summary>Shots since the boss level began (the boss turns on every third).</summary>
    int bBossHuang3Change { get; set; }

    /// <summary>The boss's own cells as the level file gives them.</summary>
    List<BUBBLEDATA> LTbubbleBoss { get; }

    /// <summary>A level with a moving elf.</summary>
    bool bflylevel { get; }

    /// <summary>The level's bubbles have come in.</summary>
    bool bstartbubble { get; }

    /// <summary>What the next bubble falling at the end of a won level is worth.</summary>
    int ijiesuanScore { get; set; }

    /// <summary>The buckets' gauges the level has (1 = present).</summary>
    int G1 { get; }
    int G2 { get; }
    int G4 { get; }
    int G5 { get; }

    /// <summary>Whether a bucket has a power in this level.</summary>
    bool GetGangSkill(int iGangID);

    /// <summary>Tells the analytics a bucket's power was used.</summary>
    void LogGangUSE(int bucket);
}
