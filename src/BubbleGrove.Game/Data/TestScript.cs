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

    private PlayerStore store;
    private readonly string filePath;

    public TestScript()
    {
        var host = GameHost.Current;
        filePath = Path.Combine(host.DataDir, FileName);
        try
        {
            store = PlayerStore.Open(filePath, host.Clock.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store = PlayerStore.OpenInMemory();
            InMemory(Reason(e));
            return;
        }
        if (store.IsReadOnly)
        {
            var copy = PlayerStore.OpenInMemory(store);
            store.Dispose();
            store = copy;
            InMemory("the file is read-only");
        }
    }

    /// <summary>
    /// Why the player data is not being saved (the file, and what is wrong with it), or null while
    /// every write reaches the file. Once set, the game plays on a copy in memory.
    /// </summary>
    public string? Problem { get; private set; }

    /// <summary>The integer under key, or defaultValue when absent.</summary>
    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);

    /// <summary>The float under key, or defaultValue when absent.</summary>
    public float GetFloat(string key, float defaultValue) => store.GetFloat(key, defaultValue);

    /// <summary>The string under key, or defaultValue when absent.</summary>
    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);

    /// <summary>Writes an integer through to the store at once.</summary>
    public void SetInt(string key, int value) => Write(s => s.SetInt(key, value));

    /// <summary>Writes a float through to the store at once.</summary>
    public void SetFloat(string key, float value) => Write(s => s.SetFloat(key, value));

    /// <summary>Writes a string through to the store at once.</summary>
    public void SetString(string key, string value) => Write(s => s.SetString(key, value));

    /// <summary>Raised after each write (inside <see cref="Atomically"/>, before the whole commits); a crash test stops the process here.</summary>
    public event Action? Written;

    /// <summary>
    /// Counts the writes tried so far (one more each time, refused or not): a reader that keeps a
    /// value between frames reads it again only once this has changed.
    /// </summary>
    public long WriteCount { get; private set; }

    // A write the file refuses (a full disk, say) moves the play to a copy in memory; the file
    // keeps everything committed before.
    private void Write(Action<PlayerStore> write)
    {
        WriteCount++;
        try
        {
            write(store);
            Written?.Invoke();
            return;
        }
        catch (PreferenceWriteException e)
        {
            var copy = PlayerStore.OpenInMemory(store);
            store.Dispose();
            store = copy;
            InMemory(Reason(e));
            write(store);
        }
        Written?.Invoke();
    }

    private void InMemory(string reason)
    {
        Problem = $"Player data \"{filePath}\" cannot be saved ({reason}); this play is kept in memory only.";
        Debug.LogWarning(Problem);
    }

    private static string Reason(Exception e)
    {
        var inner = e;
        while (inner.InnerException != null) inner = inner.InnerException;
        return inner.Message.TrimEnd('.');
    }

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

    /// <summary>Every stored value, to put back later with <see cref="Restore"/>.</summary>
    public List<(string Key, int Slot, object Value)> Snapshot() => store.Export();

    /// <summary>Replaces the stored values with a snapshot.</summary>
    public void Restore(IEnumerable<(string Key, int Slot, object Value)> rows) => Write(s => s.Import(rows));

    /// <summary>Deletes every stored key (the developer command of the redeem-code box).</summary>
    public void DeleteAll() => Write(s => s.DeleteAll());

    /// <summary>Closes the database file with the host.</summary>
    public void Dispose() => store.Dispose();
}
