using System.Globalization;
using Microsoft.Data.Sqlite;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The player's stored settings: typed values under string keys in one SQLite file, one slot
/// per (key, type). Every write is its own committed transaction, unless it runs inside
/// <see cref="Atomically"/>. Not thread-safe: the game
/// touches it from the main thread only.
/// </summary>
/// <remarks>
/// WAL with synchronous=NORMAL: a committed write is in the WAL file the moment the call returns,
/// so killing the process loses nothing; a power cut may lose the last writes before the next
/// checkpoint but never corrupts the file. FULL would fsync on every write, far too slow for a
/// game that writes counters in bursts.
/// </remarks>
public sealed class PlayerStore : IDisposable
{
    /// <summary>"BGPR": marks a SQLite file as this game's player store.</summary>
    private const int ApplicationId = 0x42475052;
    private const int SchemaVersion = 1;
    private const int SqliteCorrupt = 11, SqliteNotADatabase = 26;
    private const int SqliteDbConfigNoCheckpointOnClose = 1006;

    private enum Slot { Int = 1, Float = 2, String = 3 }

    private readonly SqliteConnection connection;
    private readonly SqliteCommand getCommand, setCommand, deleteAllCommand;
    private readonly SqliteParameter getKey, getType, setKey, setType, setValue;

    /// <summary>The database file.</summary>
    public string FilePath { get; }

    private PlayerStore(string filePath, SqliteConnection connection)
    {
        FilePath = filePath;
        this.connection = connection;

        getCommand = Prepare("SELECT value FROM prefs WHERE key = $key AND type = $type");
        getKey = getCommand.Parameters.Add("$key", SqliteType.Text);
        getType = getCommand.Parameters.Add("$type", SqliteType.Integer);

        setCommand = Prepare("INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
                             "ON CONFLICT (key, type) DO UPDATE SET value = excluded.value");
        setKey = setCommand.Parameters.Add("$key", SqliteType.Text);
        setType = setCommand.Parameters.Add("$type", SqliteType.Integer);
        setValue = setCommand.Parameters.Add("$value", SqliteType.Blob);

        deleteAllCommand = Prepare("DELETE FROM prefs");

        getCommand.Prepare();
        setCommand.Prepare();
        deleteAllCommand.Prepare();
    }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating the folder and file when missing.
    /// A file that is not a valid store is moved aside (kept) and a fresh store started.
    /// </summary>
    /// <param name="utcNow">Time stamp for the name of a moved-aside file.</param>
    public static PlayerStore Open(string filePath, DateTime utcNow)
    {
        filePath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);

        var connection = Connect(filePath);
        try
        {
            // Closing a connection checkpoints and deletes the -wal file; a bad store must keep it.
            CheckpointOnClose(connection, false);
            var problem = Inspect(connection, out var fresh);
            if (problem == null) CheckpointOnClose(connection, true);
            else
            {
                connection.Dispose();
                var keptAs = MoveAside(filePath, utcNow);
                Debug.LogWarning($"Player data '{filePath}' was not a valid store ({problem}); kept it as '{keptAs}' and started a fresh store.");
                connection = Connect(filePath);
                fresh = true;
            }
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (fresh) CreateSchema(connection);
            return new PlayerStore(filePath, connection);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new IOException($"Could not open the player data store '{filePath}'.", e);
        }
    }

    /// <summary>
    /// A store that lives in memory only, holding a copy of <paramref name="copyOf"/> when given:
    /// the game plays on it when the file cannot be used, and nothing reaches the disk.
    /// </summary>
    public static PlayerStore OpenInMemory(PlayerStore? copyOf = null)
    {
        var connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
        connection.Open();
        try
        {
            if (copyOf != null) copyOf.connection.BackupDatabase(connection);
            else CreateSchema(connection);
        }
        catch (SqliteException)
        {
            // An unreadable original leaves an empty store rather than none.
            connection.Dispose();
            connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
            connection.Open();
            CreateSchema(connection);
        }
        return new PlayerStore(":memory:", connection);
    }

    /// <summary>True when the file opened but SQLite may only read it (a read-only file or file system).</summary>
    public bool IsReadOnly => SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    /// <summary>The integer under key, or <paramref name="defaultValue"/> when that slot is empty.</summary>
    public int GetInt(string key, int defaultValue) =>
        Read(key, Slot.Int) is long v ? (int)v : defaultValue;

    /// <summary>The float under key, or <paramref name="defaultValue"/> when that slot is empty.</summary>
    public float GetFloat(string key, float defaultValue) =>
        Read(key, Slot.Float) is string v ? float.Parse(v, NumberStyles.Float, CultureInfo.InvariantCulture) : defaultValue;

    /// <summary>The string under key, or <paramref name="defaultValue"/> when that slot is empty.</summary>
    public string GetString(string key, string defaultValue) =>
        Read(key, Slot.String) is string v ? v : defaultValue;

    /// <summary>Stores an integer under key, committed before returning.</summary>
    public void SetInt(string key, int value) => Write(key, Slot.Int, (long)value);

    /// <summary>Stores a float under key, committed before returning.</summary>
    /// <remarks>Kept as its round-trip text so every value, NaN and -0 included, reads back bit-equal
    /// (SQLite would turn a NaN real into NULL).</remarks>
    public void SetFloat(string key, float value) => Write(key, Slot.Float, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Stores a string under key, committed before returning.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, Slot.String, value);
    }

    private int transactionDepth;

    /// <summary>
    /// Runs <paramref name="writes"/> as one transaction: every write inside it is committed together
    /// when it returns, or none is when it throws (or the process dies before the end). Nested calls
    /// join the outer transaction.
    /// </summary>
    public void Atomically(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        if (transactionDepth > 0)
        {
            writes();
            return;
        }
        Run("BEGIN IMMEDIATE");
        transactionDepth = 1;
        try
        {
            writes();
            Run("COMMIT");
        }
        catch
        {
            Run("ROLLBACK");
            throw;
        }
        finally
        {
            transactionDepth = 0;
        }
    }

    private void Run(string sql)
    {
        try
        {
            Execute(connection, sql);
        }
        catch (SqliteException e)
        {
            throw new PreferenceWriteException(e);
        }
    }

    /// <summary>Every stored value as (key, slot, value), the value a long or a string.</summary>
    public List<(string Key, int Slot, object Value)> Export()
    {
        var rows = new List<(string, int, object)>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM prefs ORDER BY key, type";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var v = r.GetValue(2);
            rows.Add((r.GetString(0), r.GetInt32(1), v is long or string ? v : Convert.ToString(v, CultureInfo.InvariantCulture) ?? ""));
        }
        return rows;
    }

    /// <summary>Replaces every stored value with <paramref name="rows"/> (as <see cref="Export"/> gives them), in one commit.</summary>
    public void Import(IEnumerable<(string Key, int Slot, object Value)> rows) => Atomically(() =>
    {
        DeleteAll();
        foreach (var (key, slot, value) in rows)
            if (Enum.IsDefined((Slot)slot)) Write(key, (Slot)slot, value is long l ? l : value.ToString() ?? "");
    });

    /// <summary>Removes every stored value.</summary>
    public void DeleteAll()
    {
        try
        {
            deleteAllCommand.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw new PreferenceWriteException(e);
        }
    }

    /// <summary>Closes the file; SQLite checkpoints the WAL into it on the last close.</summary>
    public void Dispose()
    {
        getCommand.Dispose();
        setCommand.Dispose();
        deleteAllCommand.Dispose();
        connection.Dispose();
    }

    private object? Read(string key, Slot slot)
    {
        ArgumentNullException.ThrowIfNull(key);
        getKey.Value = key;
        getType.Value = (int)slot;
        return getCommand.ExecuteScalar();
    }

    private void Write(string key, Slot slot, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        setKey.Value = key;
        setType.Value = (int)slot;
        setValue.SqliteType = value is long ? SqliteType.Integer : SqliteType.Text;
        setValue.Value = value;
        try
        {
            setCommand.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw new PreferenceWriteException(e);
        }
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static void CheckpointOnClose(SqliteConnection connection, bool on)
    {
        var rc = SQLitePCL.raw.sqlite3_db_config(connection.Handle, SqliteDbConfigNoCheckpointOnClose, on ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    private static SqliteConnection Connect(string filePath)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The store holds its one connection for the whole run; a pooled copy would keep the
            // file open after disposal and block moving a bad file aside.
            Pooling = false,
            // Another copy of the game holding the write lock gets a second before the write is refused.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new IOException($"Could not open the player data store '{filePath}'.", e);
        }
    }

    /// <summary>
    /// Checks the file is a readable SQLite database holding exactly this store's table; answers
    /// what is wrong, or null. <paramref name="fresh"/> tells an empty database that needs the table.
    /// </summary>
    private static string? Inspect(SqliteConnection connection, out bool fresh)
    {
        fresh = false;
        try
        {
            var check = Query(connection, "PRAGMA quick_check");
            if (check.Count != 1 || check[0] != "ok") return "integrity check: " + string.Join("; ", check.Take(3));

            var objects = Query(connection, "SELECT type || ' ' || name FROM sqlite_master ORDER BY 1");
            var appId = Convert.ToInt32(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
            if (objects.Count == 0 && (appId == 0 || appId == ApplicationId))
            {
                fresh = true;
                return null;
            }
            if (appId != ApplicationId) return "not a player store";

            var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
            if (version != SchemaVersion) return "unknown store version " + version;

            var columns = Query(connection, "SELECT name FROM pragma_table_info('prefs') ORDER BY cid");
            if (objects is not ["table prefs"] || columns is not ["key", "type", "value"]) return "a different schema";
            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return e.Message;
        }
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE prefs (key TEXT NOT NULL, type INTEGER NOT NULL, value NOT NULL, " +
                            "PRIMARY KEY (key, type)) WITHOUT ROWID");
        Execute(connection, $"PRAGMA application_id = {ApplicationId}");
        Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
        transaction.Commit();
    }

    /// <summary>Renames the file and its -wal/-shm companions to a free "*.corrupt-&lt;UTC time&gt;" name.</summary>
    private static string MoveAside(string filePath, DateTime utcNow)
    {
        string[] suffixes = ["", "-wal", "-shm"];
        var stem = filePath + ".corrupt-" + utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 1; suffixes.Any(s => File.Exists(target + s)); n++) target = stem + "-" + n;
        foreach (var suffix in suffixes)
            if (File.Exists(filePath + suffix)) File.Move(filePath + suffix, target + suffix);
        return target;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static List<string> Query(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetString(0));
        return rows;
    }
}
