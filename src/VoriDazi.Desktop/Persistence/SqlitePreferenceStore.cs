using System.Globalization;
using Microsoft.Data.Sqlite;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Persistence;

/// <summary>
/// The desktop preference store: one SQLite database, <c>prefs.db</c> in the data folder, with one
/// table (key, type, value). Every value is also kept in memory, so reads never touch the disk; every
/// Set/Delete is one committed transaction before the call returns. Only finite floats are stored.
/// <para>
/// Opening keeps everything that can be kept. A rollback journal left by a writer killed
/// mid-transaction is rolled back (one that is not a journal at all is set aside as
/// <c>prefs.db-journal.corrupt-…</c>). A database that cannot be opened, is not a database or fails
/// <c>PRAGMA quick_check</c> is moved aside as <c>prefs.db.corrupt-YYYYMMDD-HHMMSS</c> (with its
/// -wal/-shm files), and every row that can still be read from it is copied into a fresh one. A row
/// this version cannot use (an unknown type, a NULL, a value of the wrong kind) is moved out of the
/// table into <c>prefs-rejected.jsonl</c> beside it. Each of these is reported in one line through the
/// callback. What is not damage is refused with <see cref="DataFolderException"/> and left untouched:
/// a folder in which no database can be written, a database the game may not read or write, a
/// database that is not a regular file.
/// </para>
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    /// <summary>Rows that could not be used, one JSON object a line, beside the database.</summary>
    public const string RejectedFileName = "prefs-rejected.jsonl";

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

    // The first eight bytes of every rollback journal SQLite writes.
    private static readonly byte[] JournalMagic = [0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7];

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

    // Text values go through SQLite's own binding: the provider's binding makes a UTF-8 copy of the
    // whole string per write (300 KB for the big records, on the large-object heap, so writes
    // brought gen-2 collections); here it is encoded into one kept buffer that grows to the
    // largest value, and SQLite copies it natively.
    private SQLitePCL.sqlite3_stmt? _upsertText;
    private byte[] _textBuffer = new byte[4096];
    private SqliteParameter _deleteKey = null!;

    /// <summary>Opens (or creates) <c>prefs.db</c> in <paramref name="folder"/>.</summary>
    /// <param name="report">Receives one line for each thing set right at open (a journal rolled back or set aside, a damaged
    /// database moved aside, a row rejected) and for each non-finite float refused later.</param>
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

    // SQLite keeps floats as 8-byte REAL, which holds every float exactly. NaN and the infinities are
    // refused (the old value stays): no reader of a preference can do anything sensible with them,
    // and a report or a dump that carries one is no longer valid JSON.
    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!float.IsFinite(value))
        {
            _report?.Invoke($"Preferences: refused to store {value.ToString(CultureInfo.InvariantCulture)} under '{key}' (only finite numbers are kept).");
            return;
        }
        Upsert(key, TypeFloat, (double)value, value);
    }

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
            if (!(dbValue is string text && _upsertText is { } statement && UpsertText(statement, key, type, text)))
            {
                var cmd = Command(_upsert);
                _upsertKey.Value = key;
                _upsertType.Value = type;
                _upsertValue.Value = dbValue;
                cmd.ExecuteNonQuery();
            }
            // A value of another type is one no reader of this key understood (a hand edit, another
            // version): it goes, but not unseen.
            if (_values.TryGetValue(key, out var old) && old is not null && old.GetType() != value.GetType())
                _report?.Invoke($"Preferences: '{key}' held the {TypeName(old)} {Shown(old)}, not {(value is int ? "an" : "a")} {TypeName(value)}; it is replaced.");
            _values[key] = value;
        }
    }

    /// <summary>
    /// The upsert of a text value, bound from the kept UTF-8 buffer; one committed transaction, as
    /// every write. Returns false, having written nothing, when the database is busy: the command
    /// path then writes it, waiting for the database as it always did.
    /// </summary>
    private bool UpsertText(SQLitePCL.sqlite3_stmt statement, string key, long type, string text)
    {
        ObjectDisposedException.ThrowIf(_connection == null, this);
        var need = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length);
        if (need > _textBuffer.Length) _textBuffer = new byte[Math.Max(need, _textBuffer.Length * 2)];
        var length = System.Text.Encoding.UTF8.GetBytes(text, _textBuffer);
        try
        {
            Check(SQLitePCL.raw.sqlite3_bind_text(statement, SQLitePCL.raw.sqlite3_bind_parameter_index(statement, "$key"), key));
            Check(SQLitePCL.raw.sqlite3_bind_int64(statement, SQLitePCL.raw.sqlite3_bind_parameter_index(statement, "$type"), type));
            Check(SQLitePCL.raw.sqlite3_bind_text(statement, SQLitePCL.raw.sqlite3_bind_parameter_index(statement, "$value"), _textBuffer.AsSpan(0, length)));
            var rc = SQLitePCL.raw.sqlite3_step(statement);
            if (rc is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED) return false;
            if (rc != SQLitePCL.raw.SQLITE_DONE) Check(rc);
            return true;
        }
        finally
        {
            SQLitePCL.raw.sqlite3_reset(statement);
            SQLitePCL.raw.sqlite3_clear_bindings(statement);
        }
    }

    private void Check(int rc)
    {
        if (rc != SQLitePCL.raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, _connection!.Handle);
    }

    private static string TypeName(object value) => value switch { int => "int", float => "float", _ => "string" };

    private static string Shown(object value) => value switch
    {
        string text => System.Text.Json.JsonSerializer.Serialize(text.Length <= 200 ? text : text[..200] + "…"),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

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

        CheckFileKind();
        // A hot journal needs a read-write open to be rolled back; the read-only look below cannot.
        var damage = SettleJournal();

        // Look first through a read-only connection: a read-write open of a file SQLite does not
        // recognise deletes its -wal/-shm companions on close, and the -wal belongs with the evidence
        // (a reader may still rebuild the -shm, which is only an index of the -wal).
        damage ??= Inspect();
        var moved = damage != null ? MoveAside(damage) : null;
        var salvage = moved != null ? Salvage(moved) : null;

        var failure = TryOpenAndLoad(salvage);
        if (failure != null && moved == null && DamageReason(failure) is { } reason && DatabaseExists())
        {
            // Damage the read-only look did not see (it only reads).
            damage = reason;
            moved = MoveAside(reason);
            salvage = Salvage(moved);
            failure = TryOpenAndLoad(salvage);
        }
        if (failure != null)
        {
            throw failure as DataFolderException
                ?? new DataFolderException(Folder, $"The preference database {DatabasePath} cannot be used: {OneLine(failure.Message)}", failure);
        }

        if (moved != null)
        {
            RecoveredFrom = moved;
            SavedRows = salvage!.Rows.Count;
            _report?.Invoke(
                $"Preferences: {DatabasePath} could not be used ({OneLine(damage!)}); kept it as {Path.GetFileName(moved)} and started a fresh store with {salvage.Describe()}.");
        }
        ReportRejected();
    }

    /// <summary>Rows copied from the damaged database into the fresh one at open (0 when it opened cleanly).</summary>
    public int SavedRows { get; private set; }

    /// <summary>
    /// Refuses, without touching it, a database the game may not open for reading and writing, or
    /// one that is not a regular file (SQLite would wait forever on a pipe).
    /// </summary>
    private void CheckFileKind()
    {
        if (!File.Exists(DatabasePath)) return;
        try
        {
            // Read-write does not wait for a writer on a pipe, as a read-only open would.
            using var probe = new FileStream(DatabasePath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            if (!probe.CanSeek)
                throw new DataFolderException(Folder, $"The preference database {DatabasePath} is not a regular file (a pipe, socket or device); move it away and start again.");
        }
        catch (UnauthorizedAccessException)
        {
            // Not writable. Readable is the read-only case, refused after the open below says so.
            try
            {
                using var read = new FileStream(DatabasePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            }
            catch (UnauthorizedAccessException e)
            {
                throw new DataFolderException(Folder,
                    $"The preference database {DatabasePath} cannot be read (permission denied); it is left as it is: give the game read and write access to it.", e);
            }
        }
        catch (IOException e)
        {
            throw new DataFolderException(Folder, $"The preference database {DatabasePath} cannot be opened: {OneLine(e.Message)}", e);
        }
    }

    /// <summary>
    /// Rolls back the transaction a -journal file holds (left by a writer killed mid-write); a
    /// journal that is not one is set aside, the database kept. Returns a damage reason when the
    /// read-write open shows the database itself is damaged, else null.
    /// </summary>
    private string? SettleJournal()
    {
        var journal = DatabasePath + "-journal";
        if (!File.Exists(journal) || !File.Exists(DatabasePath)) return null;
        byte[] head;
        try
        {
            using var fs = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            head = new byte[Math.Min(JournalMagic.Length, fs.Length)];
            fs.ReadExactly(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(Folder, $"The rollback journal {journal} cannot be read: {OneLine(e.Message)}", e);
        }
        // An empty journal or one with a zeroed header is finished: SQLite ignores it.
        if (head.Length == 0 || head[0] == 0) return null;

        if (!head.AsSpan().SequenceEqual(JournalMagic))
        {
            var target = FreeName(journal + ".corrupt-");
            try
            {
                File.Move(journal, target);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new DataFolderException(Folder, $"The rollback journal {journal} is not one and cannot be moved aside: {e.Message}", e);
            }
            _report?.Invoke($"Preferences: {journal} was not a rollback journal; kept it as {Path.GetFileName(target)}, the database is unchanged.");
            return null;
        }

        try
        {
            using var c = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadWrite));
            c.Open();
            // The first read of a database with a hot journal plays the journal back.
            QueryStrings(c, "PRAGMA schema_version");
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return OneLine(e.Message);
        }
        catch (SqliteException e)
        {
            throw FolderFailure(e);
        }
        if (!File.Exists(journal) || new FileInfo(journal).Length == 0)
            _report?.Invoke($"Preferences: rolled back a write left unfinished in {journal}; the last commit before it is kept.");
        return null;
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

    private Exception? TryOpenAndLoad(Salvaged? salvage)
    {
        try
        {
            OpenAndLoad(salvage);
            return null;
        }
        catch (Exception e) when (e is SqliteException or DataFolderException)
        {
            Close();
            _values.Clear();
            _rejected.Clear();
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

    private void OpenAndLoad(Salvaged? salvage)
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
        if (salvage is { Rows.Count: > 0 }) CopyIn(salvage.Rows);

        Load();
        Prepare();
    }

    private void Load()
    {
        _values.Clear();
        _rejected.Clear();
        using (var cmd = _connection!.CreateCommand())
        {
            cmd.CommandText = "SELECT rowid, key, type, value FROM prefs";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                var row = new RawRow(reader.GetValue(1), reader.GetValue(2), reader.GetValue(3));
                var (value, problem) = Decode(row);
                if (value != null) _values[(string)row.Key] = value;
                else _rejected.Add((reader.GetInt64(0), row, problem!));
            }
        }
        SetAsideRejected();
    }

    /// <summary>The value a row holds, or why this version cannot use it.</summary>
    private static (object? value, string? problem) Decode(RawRow row)
    {
        if (row.Key is not string) return (null, "the key is not a text");
        if (row.Type is not long type) return (null, $"the type code is {Kind(row.Type)}");
        var raw = row.Value;
        switch (type)
        {
            case TypeInt:
                if (raw is long l && l is >= int.MinValue and <= int.MaxValue) return ((int)l, null);
                return (null, raw is long ? "an int past the int range" : $"an int that holds {Kind(raw)}");
            case TypeFloat:
                var d = raw switch { double x => x, long x => x, _ => double.NaN };
                if (raw is double or long && double.IsFinite(d) && Math.Abs(d) <= float.MaxValue) return ((float)d, null);
                return (null, raw is double or long ? "a float that is not a finite number" : $"a float that holds {Kind(raw)}");
            case TypeString:
                return raw switch
                {
                    string text => (text, null),
                    long or double => (Convert.ToString(raw, CultureInfo.InvariantCulture)!, null),
                    _ => (null, $"a string that holds {Kind(raw)}"),
                };
            default:
                return (null, $"an unknown type code {type}");
        }
    }

    private static string Kind(object value) => value switch
    {
        DBNull => "NULL",
        long => "an integer",
        double => "a real number",
        string => "a text",
        byte[] => "a blob",
        _ => value.GetType().Name,
    };

    private readonly List<(long rowid, RawRow row, string problem)> _rejected = new();
    private readonly List<string> _rejectedReports = new();

    /// <summary>
    /// Appends each row this version cannot use to prefs-rejected.jsonl and then takes it out of the
    /// table, so it neither vanishes when the game writes a default under its key nor is reported
    /// again at every start. A row whose copy cannot be written stays in the table.
    /// </summary>
    private void SetAsideRejected()
    {
        _rejectedReports.Clear();
        if (_rejected.Count == 0) return;
        var path = Path.Combine(Folder, RejectedFileName);
        var time = _clock().ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        try
        {
            using (var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                var text = new System.Text.StringBuilder();
                foreach (var (_, row, problem) in _rejected) text.Append(RejectedLine(time, row, problem)).Append('\n');
                file.Write(System.Text.Encoding.UTF8.GetBytes(text.ToString()));
                file.Flush(flushToDisk: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            foreach (var (_, row, problem) in _rejected)
                _rejectedReports.Add($"Preferences: the row '{KeyText(row.Key)}' is {problem}; it is not used and stays in {FileName} ({RejectedFileName} cannot be written: {OneLine(e.Message)}).");
            return;
        }
        using (var tx = _connection!.BeginTransaction())
        using (var delete = _connection.CreateCommand())
        {
            delete.Transaction = tx;
            delete.CommandText = "DELETE FROM prefs WHERE rowid = $rowid";
            var id = delete.Parameters.Add("$rowid", SqliteType.Integer);
            foreach (var (rowid, _, _) in _rejected)
            {
                id.Value = rowid;
                delete.ExecuteNonQuery();
            }
            tx.Commit();
        }
        foreach (var (_, row, problem) in _rejected)
            _rejectedReports.Add($"Preferences: the row '{KeyText(row.Key)}' is {problem}; it is not used, and its contents are kept in {RejectedFileName}.");
    }

    private void ReportRejected()
    {
        foreach (var line in _rejectedReports) _report?.Invoke(line);
        _rejectedReports.Clear();
    }

    private static string KeyText(object key)
    {
        var text = key as string ?? Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";
        return text.Length <= 200 ? text : text[..200] + "…";
    }

    /// <summary>One rejected row as JSON: its key, type code and value as stored, and the reason.</summary>
    private static string RejectedLine(string time, RawRow row, string problem)
    {
        using var stream = new MemoryStream();
        using (var w = new System.Text.Json.Utf8JsonWriter(stream, new System.Text.Json.JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("time", time);
            WriteRaw(w, "key", row.Key);
            WriteRaw(w, "type", row.Type);
            WriteRaw(w, "value", row.Value);
            w.WriteString("problem", problem);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());

        static void WriteRaw(System.Text.Json.Utf8JsonWriter w, string name, object value)
        {
            switch (value)
            {
                case DBNull: w.WriteNull(name); break;
                case long l: w.WriteNumber(name, l); break;
                case double d when double.IsFinite(d): w.WriteNumber(name, d); break;
                case double d: w.WriteString(name, d.ToString(CultureInfo.InvariantCulture)); break;
                case byte[] b: w.WriteString(name, "base64:" + Convert.ToBase64String(b)); break;
                default: w.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            }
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
        var prepared = SQLitePCL.raw.sqlite3_prepare_v2(_connection.Handle, _upsert.CommandText, out var textStatement);
        if (prepared == SQLitePCL.raw.SQLITE_OK) _upsertText = textStatement;
        else textStatement?.Dispose();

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
        _upsertText?.Dispose();
        _upsertText = null;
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
        var target = FreeName(DatabasePath + ".corrupt-");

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

        static void Move(string from, string to)
        {
            if (Directory.Exists(from)) Directory.Move(from, to);
            else File.Move(from, to);
        }
    }

    /// <summary>The prefix with the open time's stamp, and a counter when that name (or a companion of it) is taken.</summary>
    private string FreeName(string prefix)
    {
        var stamp = _clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = prefix + stamp;
        for (var n = 2; Taken(target); n++)
            target = prefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;

        static bool Taken(string path) =>
            File.Exists(path) || Directory.Exists(path) || File.Exists(path + "-wal") || File.Exists(path + "-shm") || File.Exists(path + "-journal");
    }

    // ---- salvage ------------------------------------------------------------------------------

    /// <summary>A row as SQLite holds it, before it is checked.</summary>
    private sealed record RawRow(object Key, object Type, object Value);

    /// <summary>What could be read from a damaged database, and how many rows are known lost (null: unknown).</summary>
    private sealed record Salvaged(List<RawRow> Rows, int? Lost)
    {
        public string Describe() => Lost switch
        {
            null => $"the {Rows.Count} rows that could still be read (how many were lost is unknown)",
            var lost => $"the {Rows.Count} rows that could still be read ({lost} lost)",
        };
    }

    /// <summary>
    /// Reads every row it can from the damaged database at <paramref name="file"/>, read-only: the table
    /// from the front and from the back up to the first unreadable page each way, then each remaining
    /// key the key index still names, one by one. Damage never throws out of here.
    /// </summary>
    private Salvaged Salvage(string file)
    {
        var rows = new Dictionary<string, RawRow>(StringComparer.Ordinal);
        if (!File.Exists(file)) return new Salvaged([], null);
        var known = new HashSet<string>(StringComparer.Ordinal);
        long? count = null;
        try
        {
            using var c = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Mode = SqliteOpenMode.ReadOnly,
                Cache = SqliteCacheMode.Private,
                Pooling = false,
            }.ToString());
            c.Open();
            Scan(c, "SELECT key, type, value FROM prefs ORDER BY rowid", rows);
            Scan(c, "SELECT key, type, value FROM prefs ORDER BY rowid DESC", rows);
            try
            {
                using var keys = c.CreateCommand();
                keys.CommandText = "SELECT key FROM prefs INDEXED BY sqlite_autoindex_prefs_1 ORDER BY key";
                using var reader = keys.ExecuteReader();
                while (reader.Read())
                    if (reader.GetValue(0) is string k) known.Add(k);
            }
            catch (SqliteException) { }
            foreach (var key in known.Where(k => !rows.ContainsKey(k)).ToList())
            {
                try
                {
                    using var one = c.CreateCommand();
                    one.CommandText = "SELECT key, type, value FROM prefs WHERE key = $key";
                    one.Parameters.AddWithValue("$key", key);
                    using var reader = one.ExecuteReader();
                    if (reader.Read() && reader.GetValue(0) is string k) rows[k] = new RawRow(k, reader.GetValue(1), reader.GetValue(2));
                }
                catch (SqliteException) { }
            }
            try
            {
                using var total = c.CreateCommand();
                total.CommandText = "SELECT count(*) FROM prefs NOT INDEXED";
                count = (long)total.ExecuteScalar()!;
            }
            catch (SqliteException) { }
        }
        catch (SqliteException) { }

        known.UnionWith(rows.Keys);
        int? lost = count is { } n ? (int)Math.Max(0, Math.Max(n, known.Count) - rows.Count)
            : known.Count > rows.Count ? known.Count - rows.Count : null;
        if (count is null && lost == 0) lost = null;
        return new Salvaged(rows.Values.ToList(), lost);

        static void Scan(SqliteConnection c, string sql, Dictionary<string, RawRow> into)
        {
            try
            {
                using var cmd = c.CreateCommand();
                cmd.CommandText = sql;
                using var reader = cmd.ExecuteReader();
                while (reader.Read())
                {
                    if (reader.GetValue(0) is not string key || into.ContainsKey(key)) continue;
                    into[key] = new RawRow(key, reader.GetValue(1), reader.GetValue(2));
                }
            }
            catch (SqliteException) { }
        }
    }

    /// <summary>Writes the salvaged rows, as they were, into the fresh table in one transaction.</summary>
    private void CopyIn(List<RawRow> rows)
    {
        using var tx = _connection!.BeginTransaction();
        using var insert = _connection.CreateCommand();
        insert.Transaction = tx;
        insert.CommandText = "INSERT OR IGNORE INTO prefs (key, type, value) VALUES ($key, $type, $value)";
        var key = insert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        var type = insert.Parameters.Add(new SqliteParameter { ParameterName = "$type" });
        var value = insert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        foreach (var row in rows)
        {
            key.Value = row.Key;
            // The column is NOT NULL; a row without a type is kept with one no version uses, so it is set aside, not lost.
            type.Value = row.Type is DBNull ? -1L : row.Type;
            value.Value = row.Value;
            insert.ExecuteNonQuery();
        }
        tx.Commit();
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
