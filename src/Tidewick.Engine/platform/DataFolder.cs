using System.Text;

namespace Tidewick.Engine;

/// <summary>The player's files in the current runtime. Every write is whole or not at all.</summary>
public static class DataFolder
{
    static DataStore Store => Runtime.Current.Data;

    public static bool Exists(string name) => File.Exists(Store.PathOf(name));
    public static byte[] ReadBytes(string name) => File.ReadAllBytes(Store.PathOf(name));
    public static string ReadText(string name) => File.ReadAllText(Store.PathOf(name));
    public static void WriteBytes(string name, ReadOnlySpan<byte> bytes) => Store.Write(name, bytes);
    public static void WriteText(string name, string text) => Store.Write(name, Encoding.UTF8.GetBytes(text));
    public static void Delete(string name) => File.Delete(Store.PathOf(name));
}

/// <summary>The data folder cannot be used; the message is fit to show to the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>A data folder, locked for as long as one run uses it.</summary>
public sealed class DataStore : IDisposable
{
    readonly FileStream padlock;
    readonly Faults? faults;

    internal DataStore(string path, Faults? faults = null)
    {
        this.faults = faults;
        Root = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Root);
            padlock = new FileStream(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(cause is IOException && File.Exists(PathOf("lock"))
                ? $"The game is already running on {Root}. Close the other copy first."
                : $"The game cannot write to its data folder {Root}: {cause.Message}", cause);
        }
    }

    public string Root { get; }

    public string PathOf(string name)
    {
        string path = Path.GetFullPath(name, Root);
        return path.StartsWith(Root + Path.DirectorySeparatorChar)
            ? path
            : throw new ArgumentException($"'{name}' is outside the data folder.");
    }

    public void Dispose() => padlock.Dispose();

    /// <param name="previousName">Where the file that is being replaced should be kept, if anywhere.</param>
    internal void Write(string name, ReadOnlySpan<byte> bytes, string? previousName = null)
    {
        string path = PathOf(name), temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var hook = faults?.Get<FileStepHook>();
        hook?.Invoke($"create {name}", false);
        // Written in one call, so the stream needs no buffer of its own.
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
        {
            hook?.Invoke($"create {name}", true);
            hook?.Invoke($"write {name}", false);
            file.Write(bytes);
            hook?.Invoke($"write {name}", true);
            hook?.Invoke($"flush {name}", false);
            file.Flush(flushToDisk: true);
            hook?.Invoke($"flush {name}", true);
        }
        if (previousName is not null && File.Exists(path))
        {
            hook?.Invoke($"keep {name}", false);
            File.Move(path, PathOf(previousName), overwrite: true);
            hook?.Invoke($"keep {name}", true);
        }
        hook?.Invoke($"rename {name}", false);
        File.Move(temporary, path, overwrite: true);
        hook?.Invoke($"rename {name}", true);
    }
}
