/*
 * Turns a command line into one run against a cloud file and an exit code: 0 when done, 1 when
 * refused or failed, 2 with the usage when no command fits. The public Run splits off the database
 * path, Find picks the work for the rest, and the static Run opens the store and does it. Table
 * commands sign the administrator in as they start, so no password is asked for until the line has
 * matched and the file was found.
 */
using Microsoft.Data.Sqlite;

namespace Tidewick.Operator;

/// <summary>Runs one administrator's command on a cloud file.</summary>
/// <param name="knownPassword">Saves asking for the administrator's password.</param>
public sealed class OperatorTool(TextWriter output, TextWriter errors, Func<string, string> askPassword, string? knownPassword = null)
{
    const string SetPassword = "set-password";
    const int Failed = 1;
    const int Misused = 2;

    /// <returns>The exit code.</returns>
    public int Run(string[] arguments)
    {
        try
        {
            return arguments is [var database, .. var line] && Find(line) is { } work ? Run(database, work) : ShowUsage();
        }
        catch (Exception fault) when (fault is OperatorException or SqliteException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(fault.Message);
            return Failed;
        }
    }

    static int Run(string database, Action<string, CloudStore> work)
    {
        if (!File.Exists(database))
            throw new OperatorException($"There is no file {database}. The game makes it at its first start, in its data folder.");
        using var store = new CloudStore(database);
        // A full path still names the same file when a command's runtime works in a data folder of
        // its own.
        work(Path.GetFullPath(database), store);
        return 0;
    }

    Action<string, CloudStore>? Find(string[] line)
    {
        // Matched apart from the table, whose commands all sign in first, which a cloud with no
        // administrator could not pass.
        if (line is [SetPassword])
            return (_, store) => ChangePassword(store);
        foreach (var command in Commands.All)
        {
            if (command.Match(line) is { } values)
                return (database, store) => command.Run(new Desk(database, store, SignIn(store), output), values);
        }
        return null;
    }

    Administrator SignIn(CloudStore store)
    {
        if (!store.Accounts.HasAdministrator)
            throw new OperatorException($"This cloud has no administrator yet. Run \"{SetPassword}\" first.");
        return store.Accounts.SignInAdministrator(knownPassword ?? askPassword("Administrator's password: "))
            ?? throw new OperatorException("That is not the administrator's password.");
    }

    void ChangePassword(CloudStore store)
    {
        // SignIn throws on a wrong password, so the old one must be right before a new one is set.
        // A known password stands in for the old one only; the new one is still asked for.
        if (store.Accounts.HasAdministrator)
            SignIn(store);
        var password = askPassword("New password: ");
        if (password == "")
            throw new OperatorException("The password may not be empty.");
        store.Accounts.SetAdministratorPassword(password);
    }

    int ShowUsage()
    {
        // The longest usage sets the column width, so the purposes line up.
        var width = Commands.All.Max(command => command.Usage.Length);
        errors.WriteLine("Usage: Operator DATABASE COMMAND");
        errors.WriteLine($"  {SetPassword.PadRight(width)}  set up the administrator, or change the password");
        foreach (var command in Commands.All)
            errors.WriteLine($"  {command.Usage.PadRight(width)}  {command.Purpose}");
        errors.WriteLine("The password is asked for, unless TIDEWICK_ADMIN_PASSWORD holds it.");
        return Misused;
    }
}
