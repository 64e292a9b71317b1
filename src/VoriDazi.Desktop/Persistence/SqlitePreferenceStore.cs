using System.Globalization;
using Microsoft.Data.Sqlite;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Persistence;

/// <summary>
/// The desktop preference store: one SQLite database, <c>prefs.db</c> in the data folder, with one
/// table (key, type, value). Every value is also kept in memory, so reads never touch the disk; every
/// Set/Delete is one committed transaction before the call returns.
/// <para>
/// A database that cannot be opened, is not a database or fails <c>PRAGMA quick_check</c> is moved
/// aside as <c>prefs.db.corrupt-YYYYMMDD-HHMMSS</c> (with its -wal/-shm files) and a fresh one is
/// created; the constructor reports that in one line through the callback and never throws for a
/// damaged file. A folder in which no database can be written throws <see cref="DataFolderException"/>.
/// </para>
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    // The type column: which Get* call sees the value.
    private const long TypeInt = 0;
    private const long TypeFloat = 1;
    private const long TypeString = 2;

    // SQLite result codes the open path tells apart.
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;
    private const int SqliteIoErrShortRead = 522;

    private readonly object _lock = new();
    private readonly PreferenceValues _values = new();
    private readonly Action<string>? _report;
    private readonly Func<DateTime> _clock;

    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _deleteAll;
    private SqliteParameter _upsertKey = null!;
    private SqliteParameter _upsertType = null!;
    private SqliteParameter _upsertValue = null!;
    private SqliteParameter _deleteKey = null!;

    /// <summary>Opens (or creates) <c>prefs.db</c> in <paramref name="folder"/>.</summary>
    /// <param name="report">Receives one line when a damaged database was moved aside.</param>
    public SqlitePreferenceStore(string folder, Action<string>? report = null)
        : this(folder, report, null)
    {
    }

    /// <param name="clock">The local time used to name a moved-aside database (tests).</param>
    internal SqlitePreferenceStore(string folder, Action<string>? report, Func<DateTime>? clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = Path.GetFullPath(folder);
        DatabasePath = Path.Combine(Folder, FileName);
        _report = report;
        _clock = clock ?? (() => DateTime.Now);
        Open();
    }

    /// <summary>Opens (or creates) <c>prefs.db</c> in <paramref name="folder"/>.</summary>
    public static SqlitePreferenceStore Open(string folder, Action<string>? report = null) => new(folder, report);

    public string Folder { get; }

    public string DatabasePath { get; }

    /// <summary>Where the damaged database was moved at open, or null when it opened cleanly.</summary>
    public string? RecoveredFrom { get; private set; }

    public bool Recovered => RecoveredFrom != null;

    // ---- reads: from memory -------------------------------------------------------------------

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => _values.Snapshot();

    // ---- writes: one committed transaction each -----------------------------------------------

    public void SetInt(string key, int value) => Upsert(key, TypeInt, value, value);

    // SQLite keeps floats as 8-byte REAL, which holds every float exactly. It turns NaN into NULL;
    // the loader reads a NULL float back as NaN.
    public void SetFloat(string key, float value) => Upsert(key, TypeFloat, float.IsNaN(value) ? DBNull.Value : (double)value, value);

    public void SetString(string key, string value)
    {
        value ??= "";
        Upsert(key, TypeString, value, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            var cmd = Command(_delete);
            _deleteKey.Value = key;
            cmd.ExecuteNonQuery();
            _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            Command(_deleteAll).ExecuteNonQuery();
            _values.Clear();
        }
    }

    /// <summary>Nothing to do: every write is already committed.</summary>
    public void Save() { }

    private void Upsert(string key, long type, object dbValue, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            // Outside an explicit transaction every statement is its own transaction, committed when
            // ExecuteNonQuery returns. In WAL mode with synchronous=NORMAL the commit is in the -wal
            // file (in the OS's hands) at that point: a killed or crashed process loses nothing; only
            // a power cut or OS crash can roll back the newest commits, and never corrupts the file.
            var cmd = Command(_upsert);
            _upsertKey.Value = key;
            _upsertType.Value = type;
            _upsertValue.Value = dbValue;
            cmd.ExecuteNonQuery();
            _values[key] = value;
        }
    }

    private SqliteCommand Command(SqliteCommand? cmd)
    {
        ObjectDisposedException.ThrowIf(_connection == null, this);
        return cmd!;
    }

    public void Dispose()
    {
        lock (_lock) Close();
    }

    // ---- open and recovery --------------------------------------------------------------------

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(Folder, $"The data folder {Folder} cannot be created: {e.Message}", e);
        }

        // Look first through a read-only connection: a read-write open of a file SQLite does not
        // recognise deletes its -wal/-shm companions on close, and the -wal belongs with the evidence
        // (a reader may still rebuild the -shm, which is only an index of the -wal).
        var damage = Inspect();
        var moved = damage != null ? MoveAside(damage) : null;

        var failure = TryOpenAndLoad();
        if (failure != null && moved == null && DamageReason(failure) is { } reason && DatabaseExists())
        {
            // Damage the read-only look did not see (it only reads).
            damage = reason;
            moved = MoveAside(reason);
            failure = TryOpenAndLoad();
        }
        if (failure != null)
        {
            throw failure as DataFolderException
                ?? new DataFolderException(Folder, $"The preference database {DatabasePath} cannot be used: {OneLine(failure.Message)}", failure);
        }

        if (moved != null)
        {
            RecoveredFrom = moved;
            _report?.Invoke(
                $"Preferences: {DatabasePath} could not be used ({OneLine(damage!)}); kept it as {Path.GetFileName(moved)} and started with empty preferences.");
        }
    }

    private bool DatabaseExists() => File.Exists(DatabasePath) || Directory.Exists(DatabasePath);

    /// <summary>
    /// Why the existing database cannot be used, or null when it is fine or absent. Opens it read-only
    /// and changes nothing on disk.
    /// </summary>
    private string? Inspect()
    {
        if (Directory.Exists(DatabasePath)) return "it is a folder, not a file";
        if (!File.Exists(DatabasePath)) return null;
        try
        {
            using var c = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadOnly));
            c.Open();
            var check = QueryStrings(c, "PRAGMA quick_check");
            if (check.Count != 1 || check[0] != "ok")
                return "integrity check: " + string.Join("; ", check.Take(3));
            // A prefs table of another shape is not ours to read or write.
            if (QueryStrings(c, "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'prefs'").Count > 0)
                QueryStrings(c, "SELECT key, type, value FROM prefs LIMIT 0");
            return null;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return OneLine(e.Message);
        }
        catch (SqliteException e)
        {
            throw FolderFailure(e);
        }
    }

    private Exception? TryOpenAndLoad()
    {
        try
        {
            OpenAndLoad();
            return null;
        }
        catch (Exception e) when (e is SqliteException or DataFolderException)
        {
            Close();
            _values.Clear();
            return e;
        }
    }

    private static string? DamageReason(Exception e) => e switch
    {
        SqliteException s when IsDamage(s) => OneLine(s.Message),
        _ => null,
    };

    private string ConnectionString(SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = DatabasePath,
        Mode = mode,
        Cache = SqliteCacheMode.Private,
        // Closing must really close the file (recovery moves it; tests reopen it).
        Pooling = false,
        // Seconds Microsoft.Data.Sqlite retries a busy database before giving up.
        DefaultTimeout = 5,
    }.ToString();

    private void OpenAndLoad()
    {
        _connection = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadWriteCreate));
        _connection.Open();

        if (SQLitePCL.raw.sqlite3_db_readonly(_connection.Handle, "main") == 1)
            throw new DataFolderException(Folder, $"The preference database {DatabasePath} is read-only.");

        QueryStrings(_connection, "PRAGMA journal_mode=WAL");
        Execute("PRAGMA synchronous=NORMAL");
        // After a checkpoint, cut the -wal file back to this size rather than leaving it at its peak.
        Execute("PRAGMA journal_size_limit=4194304");
        Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value)");

        Load();
        Prepare();
    }

    private void Load()
    {
        _values.Clear();
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1)) continue;
            var key = reader.GetString(0);
            var raw = reader.GetValue(2);
            object? value = reader.GetInt64(1) switch
            {
                TypeInt => raw is long l ? (int)Math.Clamp(l, int.MinValue, int.MaxValue) : null,
                TypeFloat => raw switch { double d => (float)d, long l => (float)l, DBNull => float.NaN, _ => null },
                TypeString => raw as string ?? (raw is DBNull ? "" : Convert.ToString(raw, CultureInfo.InvariantCulture)),
                _ => null,
            };
            // A row this version does not understand stays in the file and is not visible.
            if (value != null) _values[key] = value;
        }
    }

    private void Prepare()
    {
        _upsert = _connection!.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertType = _upsert.Parameters.Add("$type", SqliteType.Integer);
        // No fixed type: the value binds as INTEGER, REAL, TEXT or NULL by its runtime type.
        _upsertValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _upsertKey.Value = "";
        _upsertType.Value = 0L;
        _upsertValue.Value = "";
        _upsert.Prepare();

        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _deleteKey.Value = "";
        _delete.Prepare();

        _deleteAll = _connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM prefs";
        _deleteAll.Prepare();
    }

    private void Close()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _upsert = _delete = _deleteAll = null;
        _connection?.Dispose();
        _connection = null;
    }

    /// <summary>Moves the database and its companion files to the first free corrupt-* name.</summary>
    private string MoveAside(string reason)
    {
        var stamp = _clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = DatabasePath + ".corrupt-" + stamp;
        for (var n = 2; Taken(target); n++)
            target = DatabasePath + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);

        try
        {
            Move(DatabasePath, target);
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(DatabasePath + suffix)) File.Move(DatabasePath + suffix, target + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                Folder,
                $"The preference database {DatabasePath} could not be used ({OneLine(reason)}) and cannot be moved aside: {e.Message}",
                e);
        }
        return target;

        static bool Taken(string path) =>
            File.Exists(path) || Directory.Exists(path) || File.Exists(path + "-wal") || File.Exists(path + "-shm") || File.Exists(path + "-journal");

        static void Move(string from, string to)
        {
            if (Directory.Exists(from)) Directory.Move(from, to);
            else File.Move(from, to);
        }
    }

    /// <summary>
    /// True for the failures that mean the file itself is bad (not a database, corrupt, wrong
    /// schema, unopenable) as opposed to a folder or disk problem (read-only, full, busy).
    /// </summary>
    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase or SqliteCantOpen or SqliteError
        || e.SqliteExtendedErrorCode == SqliteIoErrShortRead;

    private DataFolderException FolderFailure(SqliteException e) =>
        new(Folder, $"The preference database {DatabasePath} cannot be used: {OneLine(e.Message)}", e);

    private static string OneLine(string s) => s.ReplaceLineEndings(" ").Trim();

    private static List<string> QueryStrings(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        using var reader = cmd.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.IsDBNull(0) ? "" : Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture) ?? "");
        return rows;
    }

    private void Execute(string sql)
    {
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
