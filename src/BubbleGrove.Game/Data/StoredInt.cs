namespace BubbleGrove.Game.Data;

/// <summary>A whole number of the player store under one name of <see cref="StoredKeys"/>, read and written in the current host.</summary>
public readonly record struct StoredInt(string Name)
{
    /// <summary>The stored value, 0 when absent.</summary>
    public int Get() => DataManager.Instance.GetUserDataI(Name);

    /// <summary>Stores the value (committed at once).</summary>
    public void Set(int value) => DataManager.Instance.SaveUserDate(Name, value);
}
