using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The raw player store: typed values under full stored keys (prefix included). Every read and
/// write goes straight to the database file in the host's data folder.
/// </summary>
public sealed class TestScript : Singleton<TestScript>, IDisposable
{
    /// <summary>Name of the database file inside the data folder.</summary>
    public const string FileName = "player.db";

    private readonly PlayerStore store;

    public TestScript()
    {
        var host = GameHost.Current;
        store = PlayerStore.Open(Path.Combine(host.DataDir, FileName), host.Clock.UtcNow);
    }

    /// <summary>The integer under key, or defaultValue when absent.</summary>
    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);

    /// <summary>The float under key, or defaultValue when absent.</summary>
    public float GetFloat(string key, float defaultValue) => store.GetFloat(key, defaultValue);

    /// <summary>The string under key, or defaultValue when absent.</summary>
    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);

    /// <summary>Writes an integer through to the store at once.</summary>
    public void SetInt(string key, int value) => store.SetInt(key, value);

    /// <summary>Writes a float through to the store at once.</summary>
    public void SetFloat(string key, float value) => store.SetFloat(key, value);

    /// <summary>Writes a string through to the store at once.</summary>
    public void SetString(string key, string value) => store.SetString(key, value);

    /// <summary>Runs several writes as one commit: all of them land, or none does.</summary>
    public void Atomically(Action writes) => store.Atomically(writes);

    /// <summary>Does nothing: the store needs no preparation.</summary>
    public void InitData()
    {
    }

    /// <summary>Does nothing: there is no cached copy to clear.</summary>
    public void Clear()
    {
    }

    /// <summary>Does nothing: every write is already committed.</summary>
    public void Save()
    {
    }

    /// <summary>Deletes every stored key (the developer command of the redeem-code box).</summary>
    public void DeleteAll() => store.DeleteAll();

    /// <summary>Closes the database file with the host.</summary>
    public void Dispose() => store.Dispose();
}
