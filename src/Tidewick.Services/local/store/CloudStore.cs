using Microsoft.Data.Sqlite;
using System.Buffers;
using System.Text;
using SQLitePCL;

namespace Tidewick.Services;

/// <summary>What a cloud file is set up with: the platform's identifiers, and the first content of a new one.</summary>
public sealed record CloudSetup(
    IReadOnlyList<Achievement> Achievements, IReadOnlyList<Leaderboard> Leaderboards, Action<CloudStore> FillNew);

/// <summary>
/// The SQLite file that stands in for the cloud. Several games may have it open. It is used from one thread, waits for the
/// disk and checks no access rights: the services in front of it see to both.
/// </summary>
public sealed class CloudStore : IDisposable
{
    const int LockPatienceSeconds = 2;

    const string Schema = """
        CREATE TABLE nodes (path TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID;
        CREATE TABLE files (path TEXT PRIMARY KEY, bytes BLOB NOT NULL);
        CREATE TABLE events (time TEXT NOT NULL, device TEXT NOT NULL, name TEXT NOT NULL);
        CREATE TABLE accounts (id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE);
        CREATE TABLE administrator (salt BLOB NOT NULL, hash BLOB NOT NULL);
        CREATE TABLE achievements (id TEXT PRIMARY KEY, title TEXT NOT NULL, description TEXT NOT NULL);
        CREATE TABLE unlocks (account TEXT, achievement TEXT, PRIMARY KEY (account, achievement));
        CREATE TABLE leaderboards (id TEXT PRIMARY KEY, title TEXT NOT NULL);
        CREATE TABLE scores (leaderboard TEXT, account TEXT, score INTEGER NOT NULL, PRIMARY KEY (leaderboard, account));
        CREATE TABLE saved_games (
            account TEXT, name TEXT, device TEXT, played REAL NOT NULL, description TEXT NOT NULL, bytes BLOB NOT NULL,
            PRIMARY KEY (account, name, device));
        PRAGMA user_version = 1;
        """;

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> idle = [];

    /// <summary>The texts of the paths written lately: a save writes the same few again and again.</summary>
    readonly Dictionary<string[], NodeTable.WrittenPath> writtenPaths = new(PathComparer.Instance);

    /// <summary>Each single statement prepared once, or null for a text that is run as a command.</summary>
    readonly Dictionary<string, sqlite3_stmt?> statements = [];
    bool inTransaction;

    /// <exception cref="SqliteException">The file cannot be made, or is locked or damaged.</exception>
    public CloudStore(string path, CloudSetup? setup = null)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = LockPatienceSeconds };
        connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            Atomically(() => Prepare(setup));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public NodeTable Nodes => new(this);
    public FileTable Files => new(this);
    public EventTable Events => new(this);
    public AccountTable Accounts => new(this);
    public AwardTables Awards => new(this);
    public SavedGameTable SavedGames => new(this);

    public void Dispose()
    {
        foreach (var command in idle.Values)
            command.Dispose();
        idle.Clear();
        foreach (var statement in statements.Values)
            statement?.Dispose();
        statements.Clear();
        connection.Dispose();
    }

    /// <summary>The arguments are bound to ?1, ?2 and so on.</summary>
    /// <returns>The number of rows changed.</returns>
    internal int Execute(string sql, params object[] arguments)
    {
        if (TryExecuteDirectly(sql, arguments) is { } changed)
            return changed;
        var command = Command(sql, arguments);
        try
        {
            return command.ExecuteNonQuery();
        }
        finally
        {
            Return(command);
        }
    }

    internal IEnumerable<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] arguments)
    {
        var command = Command(sql, arguments);
        try
        {
            using var rows = command.ExecuteReader();
            while (rows.Read())
                yield return read(rows);
        }
        finally
        {
            Return(command);
        }
    }

    internal void Atomically(Action changes) => Atomically(changes, static (_, changes) => changes());

    /// <summary>As <see cref="Atomically(Action)"/>, with what the changes need handed to them rather than caught in a closure.</summary>
    internal void Atomically<T>(T state, Action<CloudStore, T> changes)
    {
        if (inTransaction)
        {
            changes(this, state);
            return;
        }

        // Begun and ended by kept statements, as the connection's own transactions build new commands each time.
        Execute("BEGIN IMMEDIATE");
        inTransaction = true;
        try
        {
            changes(this, state);
            Execute("COMMIT");
        }
        catch
        {
            // A failed statement may already have ended the transaction.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
            throw;
        }
        finally
        {
            inTransaction = false;
        }
    }

    void Prepare(CloudSetup? setup)
    {
        var isNew = Query("PRAGMA user_version", row => row.GetInt32(0)).Single() == 0;
        if (isNew)
            Execute(Schema);
        if (setup is null)
            return;

        // Done at every start, so that a file made by an earlier version learns of new identifiers.
        foreach (var achievement in setup.Achievements)
            Awards.Define(achievement);
        foreach (var leaderboard in setup.Leaderboards)
            Awards.Define(leaderboard);
        if (isNew)
            setup.FillNew(this);
    }

    internal NodeTable.WrittenPath PathTexts(string[] path)
    {
        const int KeptPaths = 1024;
        if (writtenPaths.TryGetValue(path, out var texts))
            return texts;
        if (writtenPaths.Count >= KeptPaths)
            writtenPaths.Clear();
        return writtenPaths[[.. path]] = NodeTable.WrittenPath.Of(path);
    }

    sealed class PathComparer : IEqualityComparer<string[]>
    {
        public static readonly PathComparer Instance = new();

        public bool Equals(string[]? x, string[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(string[] path)
        {
            var hash = new HashCode();
            foreach (var key in path)
                hash.Add(key);
            return hash.ToHashCode();
        }
    }

    /// <summary>
    /// Runs one statement on its own prepared form, which a save's writes need dozens of times: a command builds a reader, a
    /// binder for each argument and their text anew at every run. Null when it is left to a command: a text of several
    /// statements, an argument of another type than the plain ones or NaN, which a command refuses, or a busy file, for the
    /// command to wait on.
    /// </summary>
    int? TryExecuteDirectly(string sql, object[] arguments)
    {
        if (!statements.TryGetValue(sql, out var statement))
        {
            if (raw.sqlite3_prepare_v2(connection.Handle, sql, out statement, out var rest) != raw.SQLITE_OK)
            {
                // Left to the command, which waits on a busy file and reports what is wrong; tried again next time.
                statement?.Dispose();
                return null;
            }
            if (statement is null || statement.IsInvalid || !string.IsNullOrWhiteSpace(rest))
            {
                statement?.Dispose();
                statement = null;
            }
            statements[sql] = statement;
        }
        if (statement is null || raw.sqlite3_bind_parameter_count(statement) != arguments.Length || !CanBind(arguments))
            return null;
        try
        {
            for (var index = 0; index < arguments.Length; index++)
                Check(Bind(statement, index + 1, arguments[index]));
            int result;
            while ((result = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
            {
            }
            if (result is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
                return null;
            Check(result);
            return raw.sqlite3_stmt_readonly(statement) != 0 ? -1 : raw.sqlite3_changes(connection.Handle);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    static bool CanBind(object[] arguments)
    {
        foreach (var argument in arguments)
        {
            var plain = argument switch
            {
                double number => !double.IsNaN(number),
                float number => !float.IsNaN(number),
                string or byte[] or ReadOnlyMemory<byte> or long or int or bool => true,
                _ => false,
            };
            if (!plain)
                return false;
        }
        return true;
    }

    /// <summary>Each type bound as a command binds it.</summary>
    static int Bind(sqlite3_stmt statement, int index, object argument)
    {
        switch (argument)
        {
            case string text:
                var length = Encoding.UTF8.GetMaxByteCount(text.Length);
                var buffer = ArrayPool<byte>.Shared.Rent(length);
                try
                {
                    return raw.sqlite3_bind_text(statement, index, buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer)));
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(buffer);
                }
            case byte[] bytes:
                return raw.sqlite3_bind_blob(statement, index, bytes);
            case ReadOnlyMemory<byte> bytes:
                return raw.sqlite3_bind_blob(statement, index, bytes.Span);
            case long whole:
                return raw.sqlite3_bind_int64(statement, index, whole);
            case int whole:
                return raw.sqlite3_bind_int64(statement, index, whole);
            case bool flag:
                return raw.sqlite3_bind_int64(statement, index, flag ? 1 : 0);
            case double number:
                return raw.sqlite3_bind_double(statement, index, number);
            default:
                return raw.sqlite3_bind_double(statement, index, (float)argument);
        }
    }

    void Check(int result)
    {
        if (result is not (raw.SQLITE_OK or raw.SQLITE_DONE))
            SqliteException.ThrowExceptionForRC(result, connection.Handle);
    }

    /// <summary>
    /// A command for the text, prepared once and kept while it is not in use: a save sends dozens of the same few, and building
    /// each anew cost more than running it. One in use, as by an unfinished query, is not handed out twice.
    /// </summary>
    SqliteCommand Command(string sql, object[] arguments)
    {
        if (!idle.Remove(sql, out var command) || command.Parameters.Count != arguments.Length)
        {
            command?.Dispose();
            command = new SqliteCommand(sql, connection);
            foreach (var (index, argument) in arguments.Index())
                command.Parameters.AddWithValue($"?{index + 1}", CommandValue(argument));
        }
        else
        {
            for (var index = 0; index < arguments.Length; index++)
                command.Parameters[index].Value = CommandValue(arguments[index]);
        }
        return command;
    }

    /// <summary>A command binds no part of an array, so bytes given as one are copied for it.</summary>
    static object CommandValue(object argument) => argument is ReadOnlyMemory<byte> bytes ? bytes.ToArray() : argument;

    void Return(SqliteCommand command)
    {
        // Values are let go, so that a kept command holds no saved file.
        foreach (SqliteParameter parameter in command.Parameters)
            parameter.Value = DBNull.Value;
        if (!idle.TryAdd(command.CommandText, command))
            command.Dispose();
    }
}
