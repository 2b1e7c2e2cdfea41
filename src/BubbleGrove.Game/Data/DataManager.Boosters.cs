namespace BubbleGrove.Game.Data;

public sealed partial class DataManager
{
    /// <summary>The booster whose purchase panel opens: 0 to 3 from the level panel, 1 to 3 (the in-play buttons) in a level.</summary>
    public int iSkillOpenType;

    /// <summary>The board's background is dimmed for a magic shot.</summary>
    public bool byaping;

    /// <summary>A booster pack was bought from the level panel.</summary>
    public bool bOpenplay1;
}
