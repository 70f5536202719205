namespace Tidewick.Desktop;

/// <summary>Writes a run's log into its data folder, keeping the one of the run before.</summary>
sealed class LogFile : IDisposable
{
    readonly Runtime runtime;
    readonly FileStream file;

    public LogFile(Runtime runtime)
    {
        this.runtime = runtime;
        var path = runtime.Data.PathOf("game.log");
        if (File.Exists(path))
            File.Move(path, runtime.Data.PathOf("game.previous.log"), overwrite: true);
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        runtime.Logged += Write;
    }

    public void Dispose()
    {
        runtime.Logged -= Write;
        file.Dispose();
    }

    void Write(LogEntry entry)
    {
        try
        {
            file.Write(System.Text.Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss} {entry}{Environment.NewLine}"));
        }
        catch (IOException)
        {
            // A full disk ends the log, not the game.
            runtime.Logged -= Write;
        }
    }
}
