using System.Text.Json;

namespace Tidewick.Desktop;

/// <summary>A rectangle of the desktop, in pixels, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public PixelRect Intersect(PixelRect other)
    {
        int left = Math.Max(X, other.X), top = Math.Max(Y, other.Y);
        int right = Math.Min(X + Width, other.X + other.Width), bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public PixelRect CentredIn(PixelRect display) => this with
    {
        X = display.X + Math.Max(0, (display.Width - Width) / 2),
        Y = display.Y + Math.Max(0, (display.Height - Height) / 2),
    };
}

/// <summary>Where the window was and how big, and whether it filled its display. The place is the window's when it last was one.</summary>
public sealed record WindowPlace(PixelRect Bounds, bool FullScreen);

/// <summary>
/// Keeps the window's place in a file of its own beside the preferences, so that a save that is copied or restored from the
/// cloud never moves it.
/// </summary>
public static class WindowMemory
{
    public const string FileName = "window.json";
    public const string AsideName = "window.json.bad";

    public static readonly PixelRect DefaultSize = new(0, 0, 1280, 720);
    public const int SmallestWidth = 640, SmallestHeight = 360;

    /// <summary>How much of a window must lie on one display for the player to be able to reach it.</summary>
    const int ReachableWidth = 128, ReachableHeight = 64;

    static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    /// <summary>The place kept from the last run, or the default one on the main display when it is missing, lost or damaged.</summary>
    public static WindowPlace Recall(IReadOnlyList<PixelRect> displays)
    {
        var fallback = new WindowPlace(DefaultSize.CentredIn(displays.FirstOrDefault(DefaultSize)), FullScreen: false);
        if (!DataFolder.Exists(FileName))
            return fallback;

        WindowPlace? kept;
        try
        {
            kept = JsonSerializer.Deserialize<WindowPlace>(DataFolder.ReadBytes(FileName));
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Caught(fault, $"reading {FileName}");
            kept = null;
        }

        if (kept is not { Bounds: { Width: >= SmallestWidth, Height: >= SmallestHeight } })
        {
            SetAside();
            return fallback;
        }
        if (!displays.Any(display => IsReachable(kept.Bounds, display)))
        {
            Log.Info("No display shows the window's last place any more, so it opens in the middle of the main one.");
            return fallback;
        }
        return kept;
    }

    /// <exception cref="IOException">The data folder cannot be written.</exception>
    public static void Keep(WindowPlace place) => DataFolder.WriteBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(place, Format));

    static bool IsReachable(PixelRect window, PixelRect display)
    {
        var shown = window.Intersect(display);
        return shown.Width >= Math.Min(window.Width, ReachableWidth) && shown.Height >= Math.Min(window.Height, ReachableHeight);
    }

    static void SetAside()
    {
        try
        {
            File.Move(Runtime.Current.Data.PathOf(FileName), Runtime.Current.Data.PathOf(AsideName), overwrite: true);
            Log.Warning($"{FileName} is damaged and was set aside as {AsideName}; the window opens at its first size.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Caught(fault, $"setting {FileName} aside");
        }
    }
}
