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

    /// <summary>This size, or the largest of its shape that the display holds, centred on it when it had to shrink.</summary>
    public PixelRect FittedTo(PixelRect display, int smallestWidth, int smallestHeight)
    {
        if (Width <= display.Width && Height <= display.Height)
            return this;
        float scale = Math.Min((float)display.Width / Width, (float)display.Height / Height);
        var shrunk = this with
        {
            Width = Math.Max(smallestWidth, (int)(Width * scale)),
            Height = Math.Max(smallestHeight, (int)(Height * scale)),
        };
        return shrunk.CentredIn(display);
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

    /// <summary>
    /// The place kept from the last run, or the default one on the main display when it is missing, lost or damaged. Either
    /// shrinks to fit a display smaller than itself, so that no button lies beyond the screen's edge.
    /// </summary>
    public static WindowPlace Recall(IReadOnlyList<PixelRect> displays)
    {
        var main = displays.FirstOrDefault(DefaultSize);
        var fallback = new WindowPlace(DefaultSize.CentredIn(main).FittedTo(main, SmallestWidth, SmallestHeight), FullScreen: false);
        if (!DataFolder.IsTaken(FileName))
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
        var holder = displays.MaxBy(display => Area(kept.Bounds.Intersect(display)));
        return kept with { Bounds = kept.Bounds.FittedTo(holder, SmallestWidth, SmallestHeight) };
    }

    /// <exception cref="IOException">The data folder cannot be written.</exception>
    public static void Keep(WindowPlace place) => DataFolder.WriteBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(place, Format));

    static long Area(PixelRect rect) => (long)rect.Width * rect.Height;

    static bool IsReachable(PixelRect window, PixelRect display)
    {
        var shown = window.Intersect(display);
        return shown.Width >= Math.Min(window.Width, ReachableWidth) && shown.Height >= Math.Min(window.Height, ReachableHeight);
    }

    static void SetAside()
    {
        // What stands where the file belongs, such as a folder, is not the game's to move.
        if (DataFolder.InTheWay.Any(obstacle => obstacle.Name == FileName))
            return;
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
