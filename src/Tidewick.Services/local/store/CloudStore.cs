using Microsoft.Data.Sqlite;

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
    SqliteTransaction? transaction;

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
        connection.Dispose();
    }

    /// <summary>The arguments are bound to ?1, ?2 and so on.</summary>
    /// <returns>The number of rows changed.</returns>
    internal int Execute(string sql, params object[] arguments)
    {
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

    internal void Atomically(Action changes)
    {
        if (transaction is not null)
        {
            changes();
            return;
        }
        using var begun = transaction = connection.BeginTransaction();
        try
        {
            changes();
            begun.Commit();
        }
        finally
        {
            transaction = null;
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
                command.Parameters.AddWithValue($"?{index + 1}", argument);
        }
        else
        {
            for (var index = 0; index < arguments.Length; index++)
                command.Parameters[index].Value = arguments[index];
        }
        command.Transaction = transaction;
        return command;
    }

    void Return(SqliteCommand command)
    {
        // Values are let go, so that a kept command holds no saved file.
        foreach (SqliteParameter parameter in command.Parameters)
            parameter.Value = DBNull.Value;
        if (!idle.TryAdd(command.CommandText, command))
            command.Dispose();
    }
}
