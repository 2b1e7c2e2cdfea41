/*
 * Checks that play goes on when the player's file cannot be used, either from the start or from a
 * later write. In both cases TestScript keeps values in memory, puts the reason in Problem, and
 * does not throw to the caller. The tests then look at the disk to see that nothing there was
 * changed by the fallback.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;
using Microsoft.Data.Sqlite;

namespace BubbleGrove.Tests.Data;

public sealed class UnusableStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_player_db_that_is_a_folder_leaves_it_alone_and_plays_from_memory()
    {
        var db = folder[TestScript.FileName];
        // A folder in the place of the file cannot be opened as a database, and the text file
        // inside shows whether anyone emptied or replaced it.
        Directory.CreateDirectory(db);
        File.WriteAllText(Path.Combine(db, "keep.txt"), "mine");
        using var host = new HeadlessHost(folder.Path);
        var store = TestScript.Instance;
        store.SetInt("k", 7);
        Assert.Equal(7, store.GetInt("k", 0));
        // The reason between the brackets comes from the failure, so only the fixed text around it
        // is compared.
        Assert.StartsWith($"Player data \"{db}\" cannot be saved (", store.Problem);
        Assert.EndsWith("); this play is kept in memory only.", store.Problem);
        Assert.Contains(host.Log.Lines, l => l == "[warn] " + store.Problem);
        Assert.Equal(["keep.txt"], Directory.EnumerateFileSystemEntries(db).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_the_file_refuses_moves_the_play_to_memory_with_what_was_stored()
    {
        var db = folder[TestScript.FileName];
        using var host = new HeadlessHost(folder.Path);
        var store = TestScript.Instance;
        store.SetInt("before", 1);
        // Confirms that the first write went to the file, so the switch to memory can only come
        // from the later one.
        Assert.Null(store.Problem);

        // Another program holds the write lock past the store's one-second wait.
        using var other = new SqliteConnection($"Data Source={db};Pooling=False");
        other.Open();
        // Stays open while the store writes, so waiting does not help and the write is refused.
        using var tx = other.BeginTransaction();
        using (var cmd = other.CreateCommand())
        {
            cmd.Transaction = tx;
            cmd.CommandText = "INSERT INTO prefs (key, type, value) VALUES ('other', 1, 5)";
            cmd.ExecuteNonQuery();
        }
        store.SetInt("after", 2);
        Assert.NotNull(store.Problem);
        // "before" was stored in the file and must still be readable after the move, next to the
        // value that was refused there.
        Assert.Equal((1, 2), (store.GetInt("before", 0), store.GetInt("after", 0)));
        // Undoes the row "other" and frees the lock, leaving only what the store itself had
        // committed.
        tx.Rollback();

        using var check = new SqliteConnection($"Data Source={db};Pooling=False");
        check.Open();
        using var q = check.CreateCommand();
        q.CommandText = "SELECT group_concat(key) FROM prefs";
        // Had the refused write reached the file, the list would also name "after".
        Assert.Equal("before", q.ExecuteScalar());
    }
}
