namespace Tidewick.Desktop;

/// <summary>Writes a run's log into its data folder, keeping the one of the run before.</summary>
sealed class LogFile : IDisposable
{
    const string Name = "game.log", PreviousName = "game.previous.log";

    readonly Runtime runtime;
    readonly FileStream? file;

    /// <summary>Something other than a file where the log or its previous copy belongs is left as it is, and the run keeps no log.</summary>
    public LogFile(Runtime runtime)
    {
        this.runtime = runtime;
        var path = runtime.Data.PathOf(Name);
        try
        {
            runtime.Data.RequireOrdinaryFile(path, Name);
            runtime.Data.RequireOrdinaryFile(runtime.Data.PathOf(PreviousName), PreviousName);
            if (File.Exists(path))
                File.Move(path, runtime.Data.PathOf(PreviousName), overwrite: true);
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception inTheWay) when (inTheWay is IOException or UnauthorizedAccessException)
        {
            Log.Caught(inTheWay, "The run keeps no log file");
            return;
        }
        runtime.Logged += Write;
    }

    public void Dispose()
    {
        runtime.Logged -= Write;
        file?.Dispose();
    }

    void Write(LogEntry entry)
    {
        try
        {
            file!.Write(System.Text.Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss} {entry}{Environment.NewLine}"));
        }
        catch (IOException)
        {
            // A full disk ends the log, not the game.
            runtime.Logged -= Write;
        }
    }
}
