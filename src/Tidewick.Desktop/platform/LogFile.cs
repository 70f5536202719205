namespace Tidewick.Desktop;

/// <summary>
/// Writes a run's log into its data folder, keeping the one of the run before. The log stays small enough to send with a
/// report: a long message is cut, and a run that logs a great deal keeps only its warnings and faults after a while.
/// </summary>
sealed class LogFile : IDisposable
{
    const string Name = "game.log", PreviousName = "game.previous.log";

    /// <summary>In characters. The island's texts, written at every save, run to a hundred thousand.</summary>
    internal const int LongestMessage = 400, LongestStack = 4000;

    /// <summary>In bytes: past the first only warnings and faults are written, past the second nothing.</summary>
    internal const long InfoRoom = 2_000_000, Room = 3_000_000;

    readonly Runtime runtime;
    readonly FileStream? file;
    long written;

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
        if (written >= Room || (written >= InfoRoom && entry.Kind == LogKind.Info))
            return;
        try
        {
            var cut = entry with { Message = Cut(entry.Message, LongestMessage), StackTrace = Cut(entry.StackTrace, LongestStack) };
            var before = written;
            Append($"{DateTime.Now:HH:mm:ss} {cut}");
            if (before < InfoRoom && written >= InfoRoom)
                Append($"{DateTime.Now:HH:mm:ss} The log has grown past {InfoRoom / 1_000_000} MB: only warnings and faults follow.");
            if (before < Room && written >= Room)
                Append($"{DateTime.Now:HH:mm:ss} The log has grown past {Room / 1_000_000} MB and stops here.");
        }
        catch (IOException)
        {
            // A full disk ends the log, not the game.
            runtime.Logged -= Write;
        }
    }

    void Append(string line)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(line + Environment.NewLine);
        file!.Write(bytes);
        written += bytes.Length;
    }

    static string Cut(string text, int longest) =>
        text.Length <= longest ? text : $"{text.AsSpan(0, longest)}... ({text.Length - longest} more characters)";
}
