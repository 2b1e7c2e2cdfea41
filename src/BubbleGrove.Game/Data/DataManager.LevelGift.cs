namespace BubbleGrove.Game.Data;

public sealed partial class DataManager
{
    /// <summary>The level gift the gift screen shows: its level, reward kind and amount.</summary>
    public int iLevelRewardLevelID, iLevelRewardID, iLevelRewardCount;
}
