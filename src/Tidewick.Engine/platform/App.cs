using System.Globalization;

namespace Tidewick.Engine;

/// <summary>What the machine does for the game. This one does without a window; the desktop overrides what it can do better.</summary>
public class Host
{
    public virtual string Clipboard { get; set; } = "";
    public virtual bool IsOnline { get; set; } = true;
    public virtual string SystemLanguage { get; set; } = "English";
    public string? LastLink { get; private set; }

    public virtual void OpenLink(string address) => LastLink = address;

    /// <summary>Shows one of the game's own files, such as a page of its content, in the system's browser.</summary>
    public virtual void OpenFile(string path) => LastLink = new Uri(path).AbsoluteUri;

    protected static string MachineLanguage =>
        CultureInfo.GetCultureInfo(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName).EnglishName;
}

/// <summary>Application services.</summary>
public static class App
{
    const string DeviceIdFile = "device-id";

    static Host Host => Runtime.Current.Options.Host;

    public static string Clipboard { get => Host.Clipboard; set => Host.Clipboard = value; }
    public static bool IsOnline => Host.IsOnline;

    /// <summary>The language's English name, such as "Portuguese".</summary>
    public static string SystemLanguage => Host.SystemLanguage;
    public static string DeviceModel => System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
    public static string DeviceName => Environment.MachineName;
    public static string DeviceType => "Desktop";
    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Only remembered: logic always runs at <see cref="Clock.FramesPerSecond"/>.</summary>
    public static int TargetFrameRate { get => Runtime.Slot<Settings>().FrameRate; set => Runtime.Slot<Settings>().FrameRate = value; }

    /// <summary>Each data folder counts as a device of its own.</summary>
    public static string DeviceId => Runtime.Slot<Settings>().DeviceId ??= ReadDeviceId();

    /// <summary>Quits at the end of the frame.</summary>
    public static void Quit() => Runtime.Current.IsQuitRequested = true;

    public static void OpenLink(string address) => Host.OpenLink(address);

    /// <summary>Opens a page that the game ships, named inside its content folder as in "pages/privacy-en.html".</summary>
    /// <returns>False, without opening anything, for a name that leads out of the content folder or to no file.</returns>
    public static bool OpenPage(string page)
    {
        var content = Runtime.Current.Content;
        var root = Path.GetFullPath(content.Root);
        var path = Path.GetFullPath(Path.Combine(root, page));
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || !content.Exists(Path.GetRelativePath(root, path)))
            return false;
        Host.OpenFile(path);
        return true;
    }

    /// <summary>Collects what nothing refers to any more, in the background.</summary>
    public static void ReleaseUnusedMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    /// <summary>Something that stands where the file belongs is left as it is, and the id serves this run alone.</summary>
    static string ReadDeviceId()
    {
#pragma warning disable RS0030 // a device's id must differ from every other device's, whatever the seed
        var made = Guid.NewGuid().ToString("N");
#pragma warning restore RS0030
        try
        {
            if (!DataFolder.IsTaken(DeviceIdFile))
                DataFolder.WriteText(DeviceIdFile, made);
            return DataFolder.ReadText(DeviceIdFile).Trim();
        }
        catch (IOException inTheWay)
        {
            Log.Caught(inTheWay, $"{DeviceIdFile} was left as it is");
            return made;
        }
    }

    sealed class Settings
    {
        public int FrameRate = Clock.FramesPerSecond;
        public string? DeviceId;
    }
}

/// <summary>The window's size in pixels.</summary>
public static class Display
{
    public static Vector2 Size => Runtime.Current.DisplaySize;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
}
