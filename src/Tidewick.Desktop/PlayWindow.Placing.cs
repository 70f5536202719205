namespace Tidewick.Desktop;

/// <summary>Full screen and back, and the place that is kept for the next start.</summary>
sealed partial class PlayWindow
{
    /// <summary>A desktop answers a move within a few frames; a place that has not changed for this long is taken as its answer.</summary>
    const int SettledFrames = 5;

    const int LongestSettling = 90;

    /// <summary>Where the window was before it filled its display; null while it is a window.</summary>
    PixelRect? beforeFullScreen;

    /// <summary>Where the window is being put, until the desktop has put it there.</summary>
    PixelRect? wanted;

    WindowPlace? fullScreenOnceShown;
    PixelRect lastSeen;
    int sameFor, settlingFor;
    bool mended;

    void Open(WindowPlace place)
    {
        MoveTo(place.Bounds);
        if (place.FullScreen)
            fullScreenOnceShown = place;
    }

    void SwitchFullScreen()
    {
        if (beforeFullScreen is { } earlier)
        {
            beforeFullScreen = null;
            MoveTo(earlier);
        }
        else
        {
            EnterFullScreen(wanted ?? Sdl.WindowBounds(Window.Handle));
        }
        Remember();
    }

    void EnterFullScreen(PixelRect windowed)
    {
        wanted = null;
        beforeFullScreen = windowed;
        FillDisplay(Sdl.DisplayOf(Window.Handle) ?? Sdl.Displays().FirstOrDefault(windowed));
    }

    void MoveTo(PixelRect bounds)
    {
        PlaceWindow(bounds);
        (wanted, mended, sameFor, settlingFor) = (bounds, false, 0, 0);
    }

    /// <summary>
    /// Until a desktop has framed the window once, SDL cannot know how wide the frame is, and the window lands by that much off
    /// its place. Once it has settled, it is asked to go there again.
    /// </summary>
    void Settle()
    {
        if (fullScreenOnceShown is { } place)
        {
            fullScreenOnceShown = null;
            EnterFullScreen(place.Bounds);
        }
        if (wanted is not { } goal)
            return;

        var seen = Sdl.WindowBounds(Window.Handle);
        (sameFor, lastSeen) = (seen == lastSeen ? sameFor + 1 : 0, seen);
        if (++settlingFor > LongestSettling)
            wanted = null;
        else if (sameFor < SettledFrames)
            return;
        else if (!mended && (seen.X, seen.Y) != (goal.X, goal.Y))
        {
            Sdl.SetWindowPosition(Window.Handle, goal.X, goal.Y);
            (mended, sameFor) = (true, 0);
        }
        else
        {
            wanted = null;
        }
    }

    void Remember()
    {
        try
        {
            var bounds = beforeFullScreen ?? wanted ?? Sdl.WindowBounds(Window.Handle);
            WindowMemory.Keep(new WindowPlace(bounds, FullScreen: beforeFullScreen is not null));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Caught(fault, "keeping the window's place");
        }
    }
}
