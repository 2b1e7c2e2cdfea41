/*
 * Checks the player's key-value store, a SQLite file, through three layers: DataManager, which
 * maps key names, TestScript, which the game calls, and PlayerStore, which owns the connection.
 * Creating a HeadlessHost on a folder opens the store there, and the Instance properties are read
 * only after that; disposing the host closes the file. Tests that need a restart therefore dispose
 * one host and open another on the same folder. xUnit builds a new instance of the class for each
 * case, so every case starts with an empty folder of its own.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;
using CsCheck;
using Microsoft.Data.Sqlite;

namespace BubbleGrove.Tests.Data;

public sealed class PlayerStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// This is only a path: the file appears once a host or a PlayerStore has opened it, or a test
    /// has written it.
    /// </summary>
    private string DbPath => folder[TestScript.FileName];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// ToArray takes a snapshot, so lines logged later do not appear in a result already taken.
    /// </summary>
    private static string[] Warnings(HeadlessHost host) => host.Log.Lines.Where(l => l.StartsWith("[warn]")).ToArray();

    [Fact]
    public void Fresh_store_answers_the_callers_defaults()
    {
        using var host = new HeadlessHost(folder.Path);
        var data = DataManager.Instance;

        Assert.Equal(0, data.GetUserDataI("DB_GOLD"));
        Assert.Equal(0f, data.GetUserDataF("DB_PayGOLDCount"));
        Assert.Equal("", data.GetUserDataS("DB_Language"));
        // The default of 1 differs from the zero an absent number might give, so this passes only
        // if the caller's own default comes back.
        Assert.Equal(1, TestScript.Instance.GetInt(DataManager.SDBNO + "DB_MusicSwitch", 1));
        Assert.True(File.Exists(DbPath));
    }

    [Fact]
    public void Key_names_are_stored_under_the_prefix()
    {
        using var host = new HeadlessHost(folder.Path);
        DataManager.Instance.SaveUserDate("DB_iNowMapID", 3);

        // The value -1 is not stored by this test, so getting it back from the bare name proves
        // that no row exists there.
        Assert.Equal(3, TestScript.Instance.GetInt("168DB_iNowMapID", -1));
        Assert.Equal(-1, TestScript.Instance.GetInt("DB_iNowMapID", -1));
        Assert.Equal(3, DataManager.Instance.GetUserDataI("DB_iNowMapID"));
    }

    [Theory]
    [InlineData("DB_AgreeServer")]
    [InlineData("IsClearAd")]
    public void The_two_bare_keys_are_stored_without_the_prefix(string name)
    {
        using var host = new HeadlessHost(folder.Path);
        DataManager.Instance.SaveUserDate(name, 1);

        // The mirror image of the prefixed case: the bare name holds the value and the "168" name
        // falls back to -1. Reading through DataManager must apply the same exception as saving,
        // or the value would be lost to the game.
        Assert.Equal(1, TestScript.Instance.GetInt(name, -1));
        Assert.Equal(-1, TestScript.Instance.GetInt("168" + name, -1));
        Assert.Equal(1, DataManager.Instance.GetUserDataI(name));
        Assert.Equal(name, DataManager.StoredKey(name));
    }

    [Fact]
    public void Each_type_has_its_own_slot_under_a_key()
    {
        using var host = new HeadlessHost(folder.Path);
        var store = TestScript.Instance;

        // Only the integer slot of "k" is filled here, so the string and float reads must fall
        // back to their defaults and not convert the 5.
        store.SetInt("k", 5);
        Assert.Equal("none", store.GetString("k", "none"));
        Assert.Equal(2.5f, store.GetFloat("k", 2.5f));

        store.SetString("k", "text");
        store.SetFloat("k", 0.25f);
        // Writing the integer again after the other two types shows that an overwrite replaces 5
        // with 6 and leaves the text and the float alone.
        store.SetInt("k", 6);
        Assert.Equal(6, store.GetInt("k", 0));
        Assert.Equal("text", store.GetString("k", "none"));
        Assert.Equal(0.25f, store.GetFloat("k", 0f));
    }

    [Fact]
    public void Values_survive_a_restart_of_the_host()
    {
        // The block disposes the first host before the second opens the file, so the values below
        // can come only from disk.
        using (var first = new HeadlessHost(folder.Path))
        {
            var data = DataManager.Instance;
            data.SaveUserDate("DB_GB", 1250);
            data.SaveUserDate("DB_PayGOLDCount", 12.75f);
            data.SaveUserDate("DB_Language", "Simplified_Chinese");
            // A second save to the same key must replace the first, so 1300 and not 1250 is
            // expected after the restart.
            data.SaveUserDate("DB_GB", 1300);
        }

        using var second = new HeadlessHost(folder.Path);
        Assert.Equal(1300, DataManager.Instance.GetUserDataI("DB_GB"));
        Assert.Equal(12.75f, DataManager.Instance.GetUserDataF("DB_PayGOLDCount"));
        Assert.Equal("Simplified_Chinese", DataManager.Instance.GetUserDataS("DB_Language"));
    }

    [Fact]
    public void A_write_is_on_disk_when_the_call_returns()
    {
        // The files as a kill -9 right after the write would leave them: copied while the store is open.
        using var copy = new TempFolder();
        // The copy is made inside this block because disposing the host merges the write-ahead log
        // into the main file, and the test would then show only that an orderly close saves the
        // data.
        using (var running = new HeadlessHost(folder.Path))
        {
            TestScript.Instance.SetInt("168DB_LoveCount", 4);
            TestScript.Instance.SetString("168DB_RDaojuList", "1,2,3");
            // The trailing wildcard also picks up the "-wal" and "-shm" files. Recent writes may
            // exist only in the log, so copying the main file alone could lose them.
            foreach (var file in Directory.GetFiles(folder.Path, TestScript.FileName + "*"))
                File.Copy(file, copy[Path.GetFileName(file)]);
        }

        using var restarted = new HeadlessHost(copy.Path);
        Assert.Equal(4, TestScript.Instance.GetInt("168DB_LoveCount", -1));
        Assert.Equal("1,2,3", TestScript.Instance.GetString("168DB_RDaojuList", ""));
    }

    [Fact]
    public void Every_read_goes_to_the_file()
    {
        // Two games on one data folder see each other's writes at once: nothing is cached.
        using var a = new HeadlessHost(folder.Path);
        // The reference is taken before the second host exists, because creating that host makes
        // its own store the current Instance.
        var storeA = TestScript.Instance;
        storeA.SetInt("shared", 1);

        using var b = new HeadlessHost(folder.Path);
        var storeB = TestScript.Instance;
        Assert.Equal(1, storeB.GetInt("shared", 0));
        storeB.SetInt("shared", 2);

        // Makes the first host current again before its store is used. That store wrote 1 itself,
        // so reading 2 shows that it went back to the file and did not remember its own write.
        a.MakeCurrent();
        Assert.Equal(2, storeA.GetInt("shared", 0));
    }

    [Fact]
    public void DeleteAll_removes_every_slot()
    {
        using var host = new HeadlessHost(folder.Path);
        var store = TestScript.Instance;
        // One integer and one string, so a delete limited to a single type would be noticed.
        store.SetInt("a", 1);
        store.SetString("b", "x");

        store.DeleteAll();

        Assert.Equal(0, store.GetInt("a", 0));
        Assert.Equal("", store.GetString("b", ""));
    }

    [Fact]
    public void Disposing_the_host_closes_the_store()
    {
        using (var host = new HeadlessHost(folder.Path))
            TestScript.Instance.SetInt("a", 1);

        // The last close checkpoints the log into the file and removes it.
        Assert.False(File.Exists(DbPath + "-wal"));
        // Only the log goes away; the main file has to stay, as it now holds the data.
        Assert.True(File.Exists(DbPath));
    }

    [Fact]
    public void A_refused_write_raises_from_the_store_and_is_not_swallowed()
    {
        using var host = new HeadlessHost(folder.Path);
        // The store is opened directly, beside the host's own, because TestScript answers a
        // refused write by moving to memory, which would hide the exception checked here.
        using var store = PlayerStore.Open(DbPath, host.Clock.UtcNow);
        store.SetInt("a", 1);

        // Another program holds the write lock.
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        // BeginTransaction takes SQLite's write lock at once, and the lock is held until the
        // rollback below, so the store's write in between has to fail.
        using (var transaction = other.BeginTransaction())
        {
            using var write = other.CreateCommand();
            write.CommandText = "DELETE FROM prefs";
            write.ExecuteNonQuery();

            var error = Assert.Throws<PreferenceWriteException>(() => store.SetInt("a", 2));
            Assert.Equal("Could not store preference value", error.Message);
            Assert.IsType<SqliteException>(error.InnerException);
            // The other connection has deleted the rows but not committed. In write-ahead log mode
            // a reader still sees the last committed state, so the value is 1: neither the failed
            // 2 nor the default 0.
            Assert.Equal(1, store.GetInt("a", 0));
            transaction.Rollback();
        }

        // The same store object must work again once the lock is gone; a failed write may not
        // leave it stuck in a broken transaction.
        store.SetInt("a", 3);
        Assert.Equal(3, store.GetInt("a", 0));
    }

    /// <summary>
    /// The four cases cross a nested Atomically block with a failure after both writes. Two
    /// successful purchases leave 100 - 10 * 2 = 80 gems and goods 2; two failed ones leave the
    /// starting 100 gems and no goods row, which reads as the default 0.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_price_and_its_goods_are_stored_together_or_not_at_all(bool goodsInABlockOfTheirOwn, bool deliveryFails)
    {
        using var host = new HeadlessHost(folder.Path);
        using (var store = PlayerStore.Open(DbPath, host.Clock.UtcNow))
        {
            store.SetInt("gems", 100);
            // Two purchases in a row: a failed one must leave the next one whole as well.
            for (var bought = 1; bought <= 2; bought++)
            {
                // Closures share the variable of a for loop, so each round copies it to give Goods
                // and Purchase a fixed number.
                var n = bought;
                void Goods() => store.SetInt("goods", n);
                void Purchase()
                {
                    store.SetInt("gems", 100 - 10 * n);
                    // A nested block has to join the outer one. If it committed by itself, the
                    // goods would survive the exception thrown after it while the price was
                    // undone.
                    if (goodsInABlockOfTheirOwn) store.Atomically(Goods);
                    else Goods();
                    // Thrown after both writes, so there is something to roll back; thrown
                    // earlier, it would prove nothing about the goods.
                    if (deliveryFails) throw new InvalidOperationException("the goods could not be delivered");
                }
                if (deliveryFails) Assert.Throws<InvalidOperationException>(() => store.Atomically(Purchase));
                else store.Atomically(Purchase);
            }
        }
        // Reads through a new connection after the first store is closed, so only what was
        // committed to the file counts.
        using var reopened = PlayerStore.Open(DbPath, host.Clock.UtcNow);
        Assert.Equal(deliveryFails ? (100, 0) : (80, 2), (reopened.GetInt("gems", 0), reopened.GetInt("goods", 0)));
    }

    /// <summary>
    /// Each name must match a case in MakeInvalidStore; an unknown one would create no file and the
    /// test would stop at reading its bytes.
    /// </summary>
    public static TheoryData<string> InvalidFiles => ["garbage", "other schema", "truncated", "our id, other columns", "our id, other version"];

    [Theory]
    [MemberData(nameof(InvalidFiles))]
    public void An_invalid_file_is_kept_aside_and_a_fresh_store_started(string kind)
    {
        MakeInvalidStore(kind);
        // The bytes are taken before the host starts, since opening the store moves the bad file
        // away and puts a new one in its place. The log is null when the kind of damage leaves no
        // "-wal" file.
        var original = File.ReadAllBytes(DbPath);
        var log = File.Exists(DbPath + "-wal") ? File.ReadAllBytes(DbPath + "-wal") : null;
        var index = File.Exists(DbPath + "-shm");

        using var host = new HeadlessHost(folder.Path);
        var store = TestScript.Instance;
        store.SetInt("after", 7);
        Assert.Equal(7, store.GetInt("after", 0));
        // The truncated file once held "before" = 1, so the default 0 shows that the fresh store
        // takes nothing over from the damaged one.
        Assert.Equal(0, store.GetInt("before", 0));

        // The stamp in the name comes from the host's clock, which starts at a fixed time when a
        // test passes none, so the full name can be predicted.
        var kept = DbPath + ".corrupt-20260314T093000Z";
        Assert.Equal(original, File.ReadAllBytes(kept));
        if (log != null) Assert.Equal(log, File.ReadAllBytes(kept + "-wal"));
        // The index file is checked for presence only, while the main file and the log must match
        // byte for byte.
        if (index) Assert.True(File.Exists(kept + "-shm"));
        var warning = Assert.Single(Warnings(host));
        Assert.Contains(kept, warning);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_gets_its_own_name()
    {
        // Both hosts start at the same clock time, so both bad files ask for the same name. The
        // second must get the suffix "-1", or it would overwrite the first and lose its content.
        File.WriteAllText(DbPath, "not a database, first");
        using (new HeadlessHost(folder.Path)) TestScript.Instance.SetInt("a", 1);
        // Replaces the valid store that the first host left behind; that host is already disposed,
        // so no connection holds the file.
        File.WriteAllText(DbPath, "not a database, second");
        using (new HeadlessHost(folder.Path)) TestScript.Instance.SetInt("a", 1);

        Assert.Equal("not a database, first", File.ReadAllText(DbPath + ".corrupt-20260314T093000Z"));
        Assert.Equal("not a database, second", File.ReadAllText(DbPath + ".corrupt-20260314T093000Z-1"));
    }

    [Fact]
    public void The_store_file_is_kept_in_write_ahead_log_mode()
    {
        using (new HeadlessHost(folder.Path)) TestScript.Instance.SetInt("a", 1);
        // SQLite records write-ahead log mode in the database file itself, so a separate read-only
        // connection, opened after the host is gone, reports the mode of the file and not a
        // setting of the store's connection.
        using var look = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        look.Open();
        using var mode = look.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", (string)mode.ExecuteScalar()!);
    }

    [Fact]
    public void A_valid_store_is_opened_without_a_warning()
    {
        using (new HeadlessHost(folder.Path)) TestScript.Instance.SetInt("a", 1);

        using var host = new HeadlessHost(folder.Path);
        // The value from the first host proves that the file was reused; an empty warning list
        // alone would also fit a store silently started afresh.
        Assert.Equal(1, TestScript.Instance.GetInt("a", 0));
        Assert.Empty(Warnings(host));
        Assert.Empty(Directory.GetFiles(folder.Path, "*corrupt*"));
    }

    /// <summary>
    /// Leaves one kind of unusable file at DbPath. It must run before the test opens its host, and
    /// each branch closes its own connection or stream so that the file can be moved.
    /// </summary>
    private void MakeInvalidStore(string kind)
    {
        switch (kind)
        {
            case "garbage":
                // The fixed seed gives the same bytes on every run. The buffer is filled again
                // before the log is written, so main file and log differ and a mix-up between the
                // two kept copies would show.
                var random = new System.Random(5);
                var bytes = new byte[8192];
                random.NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                random.NextBytes(bytes);
                File.WriteAllBytes(DbPath + "-wal", bytes);
                File.WriteAllBytes(DbPath + "-shm", bytes[..4096]);
                break;
            case "other schema":
                // Without pooling the file handle is released when the connection is disposed; a
                // pooled connection could keep the file open while the host tries to move it.
                using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    other.Open();
                    using var create = other.CreateCommand();
                    // A healthy SQLite database that carries no application id of the player
                    // store, so being readable is not enough to be accepted.
                    create.CommandText = "CREATE TABLE scores (level INTEGER, score INTEGER); INSERT INTO scores VALUES (1, 100)";
                    create.ExecuteNonQuery();
                }
                break;
            case "our id, other columns":
            case "our id, other version":
                // Each of the two differs in one respect: the first has version 1 but lacks the
                // type column, the second has the key, type and value columns but version 2.
                using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    other.Open();
                    using var create = other.CreateCommand();
                    // The player store's own application id ("BGPR"), with a prefs table of other columns or a later version.
                    create.CommandText = kind == "our id, other columns"
                        ? "CREATE TABLE prefs (key TEXT, value TEXT); INSERT INTO prefs VALUES ('a', '1'); PRAGMA application_id = 1111969874; PRAGMA user_version = 1"
                        : "CREATE TABLE prefs (key TEXT NOT NULL, type INTEGER NOT NULL, value NOT NULL, PRIMARY KEY (key, type)) WITHOUT ROWID; PRAGMA application_id = 1111969874; PRAGMA user_version = 2";
                    create.ExecuteNonQuery();
                }
                break;
            case "truncated":
                using (new HeadlessHost(folder.Path))
                {
                    // About 400,000 characters spread the table over many pages, so cutting the
                    // file in half removes real content. Disposing the host first brings the log
                    // into the main file.
                    for (var i = 0; i < 2000; i++) TestScript.Instance.SetString("before" + i, new string('x', 200));
                    TestScript.Instance.SetInt("before", 1);
                }
                // The length is a whole number of pages, so half of it plus 100 bytes ends inside
                // a page and not on a boundary.
                using (var file = new FileStream(DbPath, FileMode.Open)) file.SetLength(file.Length / 2 + 100);
                break;
        }
    }

    [Fact]
    public void Any_key_and_value_round_trip()
    {
        using var host = new HeadlessHost(folder.Path);
        var store = TestScript.Instance;
        // Keys and values that would change or break a statement if they were pasted into its
        // text, together with wildcards, a NUL character and line breaks.
        var hostile = Gen.OneOf<string>("", "'", "\"", "'; DROP TABLE prefs; --", "\" OR 1=1 --", "$key", "?", "%_", "\0", "a\r\nb", "168DB_GOLD");
        // Surrogate code points are left out because ConvertFromUtf32 throws on them. The arrays
        // hold 0 to 12 characters, so the empty string occurs here too.
        var unicode = Gen.Int[0, 0x10FFFF].Where(cp => cp is < 0xD800 or > 0xDFFF).Select(char.ConvertFromUtf32).Array[0, 12].Select(string.Concat);
        var text = Gen.OneOf(hostile, unicode, Gen.String);

        // One thread only, as all samples share one store and could overwrite each other's keys.
        // Rows stay from sample to sample, so repeated keys also test overwriting.
        Gen.Select(text, text, Gen.Int, Gen.Float).Sample((key, value, number, real) =>
        {
            store.SetString(key, value);
            store.SetInt(key, number);
            store.SetFloat(key, real);
            var back = store.GetFloat(key, 1f);
            // The defaults value + "?" and ~number always differ from what was stored, so a
            // missing row cannot pass as a match. Floats are compared by their bits, which tells
            // -0 from 0, except that any NaN is accepted for a NaN.
            return store.GetString(key, value + "?") == value
                   && store.GetInt(key, ~number) == number
                   && (float.IsNaN(real) ? float.IsNaN(back) : BitConverter.SingleToInt32Bits(back) == BitConverter.SingleToInt32Bits(real));
        }, iter: 2000, threads: 1);
    }
}
