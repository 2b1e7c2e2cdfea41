namespace BubbleGrove.Game.Data;

public sealed partial class DataManager
{
    /// <summary>Set at the end of every resolved shot; the spider turn clears it so spiders act once per shot.</summary>
    public bool bPlayzhizhuOne;
}
