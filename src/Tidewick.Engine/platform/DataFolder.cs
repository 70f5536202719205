using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Tidewick.Engine;

/// <summary>The player's files in the current runtime. Every write is whole or not at all.</summary>
public static class DataFolder
{
    static DataStore Store => Runtime.Current.Data;

    public static bool Exists(string name) => File.Exists(Store.PathOf(name));

    /// <summary>Whether anything at all, a folder too, stands where the file belongs.</summary>
    public static bool IsTaken(string name) => Path.Exists(Store.PathOf(name));

    /// <exception cref="DataFileException">Something that is no file of the game's is where the file belongs.</exception>
    public static byte[] ReadBytes(string name) => Store.Read(name);

    public static string ReadText(string name)
    {
        using var reader = new StreamReader(new MemoryStream(Store.Read(name)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public static void WriteBytes(string name, ReadOnlySpan<byte> bytes) => Store.Write(name, bytes);
    public static void WriteText(string name, string text) => Store.Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes the file, keeping the one it replaces as <paramref name="previousName"/>.</summary>
    public static void Replace(string name, ReadOnlySpan<byte> bytes, string previousName) => Store.Write(name, bytes, previousName);

    public static void Delete(string name) => File.Delete(Store.PathOf(name));

    /// <summary>
    /// Moves a file that cannot be used out of the way under a name of its own, and answers that name. One that will not move
    /// stays where it is, and no write of the run goes over it or moves it on as a previous copy until it has been set aside.
    /// </summary>
    /// <exception cref="IOException">The file could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not move the file.</exception>
    public static string SetAside(string name) => Store.SetAside(name);

    /// <summary>The files of this run that something else stands in place of, each named once.</summary>
    public static IReadOnlyList<Obstacle> InTheWay => Store.InTheWay;

    /// <summary>The damaged files of this run that would not be set aside, each named once, whether or not they moved later.</summary>
    public static IReadOnlyList<string> Stuck => Store.Stuck;

    public static int StuckCount => Store.StuckCount;

    public static int InTheWayCount => Store.InTheWayCount;
}

/// <summary>What stands where a file of the game's belongs.</summary>
public enum ObstacleKind { Folder, NoFile, TooLarge, NoRights }

/// <summary>A file of the game's that cannot be used, because of what stands in its place.</summary>
public sealed record Obstacle(string Name, ObstacleKind Kind);

/// <summary>The data folder cannot be used; the message is fit to show to the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>A file of the data folder cannot be read or written as the game's own; the message says which, in words.</summary>
public sealed class DataFileException(string name, string message, Exception? cause = null) : IOException(message, cause)
{
    public string FileName { get; } = name;
}

/// <summary>A data folder, locked for as long as one run uses it.</summary>
public sealed class DataStore : IDisposable
{
    /// <summary>Far beyond any file the game writes, so that a device or a stray file is not read to its end.</summary>
    public const int LargestFile = 64 << 20;

    readonly FileStream padlock;
    readonly Faults? faults;
    readonly List<Obstacle> inTheWay = [];

    /// <summary>Names whose file could not be read as the game's own: what stands there is never written over.</summary>
    readonly HashSet<string> blocked = [];

    /// <summary>Names of damaged files that would not be set aside: each write tries again before it takes the name.</summary>
    readonly HashSet<string> stuck = [];

    /// <summary>Each name that has been stuck in this run, once, in order, for the player to be told of.</summary>
    readonly List<string> everStuck = [];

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

    internal IReadOnlyList<Obstacle> InTheWay
    {
        get
        {
            lock (inTheWay)
                return [.. inTheWay];
        }
    }

    internal IReadOnlyList<string> Stuck
    {
        get
        {
            lock (stuck)
                return [.. everStuck];
        }
    }

    internal int StuckCount
    {
        get
        {
            lock (stuck)
                return everStuck.Count;
        }
    }

    internal int InTheWayCount
    {
        get
        {
            lock (inTheWay)
                return inTheWay.Count;
        }
    }

    public string PathOf(string name)
    {
        string path = Path.GetFullPath(name, Root);
        return path.StartsWith(Root + Path.DirectorySeparatorChar)
            ? path
            : throw new ArgumentException($"'{name}' is outside the data folder.");
    }

    public void Dispose() => padlock.Dispose();

    /// <summary>Notes that the file cannot be used and is to be left as it stands, and gives the failure to throw.</summary>
    public DataFileException InTheWayOf(string name, ObstacleKind kind, Exception? cause = null)
    {
        lock (inTheWay)
        {
            if (blocked.Add(name))
                inTheWay.Add(new Obstacle(name, kind));
        }
        var why = kind switch
        {
            ObstacleKind.Folder => "is a folder",
            ObstacleKind.NoFile => "is no ordinary file",
            ObstacleKind.TooLarge => $"is larger than any file the game writes ({LargestFile:N0} bytes)",
            _ => "may not be used by the game",
        };
        return new DataFileException(name, $"{name} in {Root} {why}, so the game leaves it as it is", cause);
    }

    /// <summary>
    /// Throws, having noted it, when something other than an ordinary file stands at the path: a folder or a device. A file
    /// outside the data folder is not the game's to judge.
    /// </summary>
    public void RequireOrdinaryFile(string path, string name)
    {
        path = Path.GetFullPath(path, Root);
        if (!path.StartsWith(Root + Path.DirectorySeparatorChar) || !Path.Exists(path))
            return;
        if (WhatStandsAt(path) is { } kind)
            throw InTheWayOf(name, kind);
    }

    /// <summary>What other than an ordinary file stands at the path, or null for a file of its own or nothing at all.</summary>
    static ObstacleKind? WhatStandsAt(string path)
    {
        if (Directory.Exists(path))
            return ObstacleKind.Folder;
        if (!Path.Exists(path))
            return null;
        try
        {
            using var file = OpenToRead(path);
            Span<byte> first = stackalloc byte[1];
            return !file.CanSeek || file.Length == 0 && file.Read(first) > 0 ? ObstacleKind.NoFile : null;
        }
        catch (UnauthorizedAccessException)
        {
            return ObstacleKind.NoRights;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Opens a file to read. A pipe in its place answers at once, rather than keeping the game waiting for a writer.</summary>
    static FileStream OpenToRead(string path)
    {
        if (!OperatingSystem.IsLinux())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        int descriptor = OpenDescriptor(path, ReadOnly | NonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw error switch
            {
                NoEntry => new FileNotFoundException($"{path} is not there.", path),
                NotPermitted or AccessDenied => new UnauthorizedAccessException($"{path} may not be read."),
                _ => new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
            };
        }
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
    const int NotPermitted = 1, NoEntry = 2, AccessDenied = 13;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int OpenDescriptor(string path, int flags);

    /// <summary>Reads a whole file of the game's own: nothing larger than <see cref="LargestFile"/>, and no folder or device.</summary>
    internal byte[] Read(string name)
    {
        string path = PathOf(name);
        if (Directory.Exists(path))
            throw InTheWayOf(name, ObstacleKind.Folder);
        try
        {
            using var file = OpenToRead(path);
            if (!file.CanSeek)
                throw InTheWayOf(name, ObstacleKind.NoFile);
            long length = file.Length;
            if (length > LargestFile)
                throw InTheWayOf(name, ObstacleKind.TooLarge);
            var bytes = new byte[length];
            file.ReadExactly(bytes);

            // A device tells no length and reads on for ever.
            Span<byte> more = stackalloc byte[1];
            if (file.Read(more) > 0)
                throw InTheWayOf(name, ObstacleKind.NoFile);
            return bytes;
        }
        catch (UnauthorizedAccessException denied)
        {
            throw InTheWayOf(name, ObstacleKind.NoRights, denied);
        }
    }

    internal string SetAside(string name)
    {
        string aside = $"{name}.damaged-{Clock.UtcNow:yyyyMMdd-HHmmss}";
        for (int copy = 2; File.Exists(PathOf(aside)) || Directory.Exists(PathOf(aside)); copy++)
            aside = $"{name}.damaged-{Clock.UtcNow:yyyyMMdd-HHmmss}-{copy}";
        try
        {
            faults?.Get<FileStepHook>()?.Invoke($"set aside {name}", false);
            File.Move(PathOf(name), PathOf(aside));
        }
        catch (Exception stays) when (stays is IOException or UnauthorizedAccessException)
        {
            lock (stuck)
            {
                if (stuck.Add(name) && !everStuck.Contains(name))
                    everStuck.Add(name);
            }
            throw;
        }
        lock (stuck)
            stuck.Remove(name);
        return aside;
    }

    /// <summary>Whether a damaged file that would not be set aside still stands at the name, having tried once more.</summary>
    bool IsStuck(string name)
    {
        lock (stuck)
        {
            if (!stuck.Contains(name))
                return false;
        }
        if (!File.Exists(PathOf(name)))
        {
            lock (stuck)
                stuck.Remove(name);
            return false;
        }
        try
        {
            Log.Info($"{name}, damaged, was set aside as {SetAside(name)}");
            return false;
        }
        catch (Exception stays) when (stays is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <param name="previousName">Where the file that is being replaced should be kept, if anywhere.</param>
    internal void Write(string name, ReadOnlySpan<byte> bytes, string? previousName = null)
    {
        string path = PathOf(name), temporary = path + ".tmp";
        if (Directory.Exists(path))
            throw InTheWayOf(name, ObstacleKind.Folder);
        lock (inTheWay)
        {
            if (blocked.Contains(name))
                throw new DataFileException(name, $"{name} in {Root} is left as it is, so the game does not save it");
        }

        // A damaged file that would not be set aside is neither written over nor moved on as the copy, where it would push out
        // the last whole one and go with the next save: the save waits until the file can be set aside, and a damaged copy
        // stays in its place while the save keeps no new one.
        if (IsStuck(name))
            throw new DataFileException(name, $"{name} in {Root} is damaged and could not be set aside, so the game does not save it yet");
        if (previousName is not null && IsStuck(previousName))
            previousName = null;

        // Something of the player's where the file is written first is left as it stands, and another name taken.
        for (int other = 2; WhatStandsAt(temporary) is not null; other++)
            temporary = $"{path}.tmp-{other}";

        // Something where the replaced file is kept costs only that copy: the save itself goes on, and the player is told.
        if (previousName is not null && WhatStandsAt(PathOf(previousName)) is { } inTheWayOfCopy)
        {
            InTheWayOf(previousName, inTheWayOfCopy);
            previousName = null;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var hook = faults?.Get<FileStepHook>();
        hook?.Invoke($"create {name}", false);
        try
        {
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
        }
        catch (UnauthorizedAccessException denied)
        {
            throw InTheWayOf(name, ObstacleKind.NoRights, denied);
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
