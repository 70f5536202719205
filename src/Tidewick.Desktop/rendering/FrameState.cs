namespace Tidewick.Desktop;

/// <summary>
/// What the renderer knows of its two draw lists: the one to draw, which a frame drawn beside the steps made ahead, and the
/// one that the frame worker makes meanwhile. A release of pictures that a list brings stays due until a frame that draws a
/// list carries it out, whichever way that frame is drawn and however often its list is made again before it.
/// </summary>
sealed class FrameState
{
    /// <summary>Whether the list to draw holds a frame made beside the last one and not yet drawn.</summary>
    public bool IsAhead { get; private set; }

    /// <summary>Whether the pictures that the list to draw does not show are to be freed when it is drawn.</summary>
    public bool IsReleaseDue { get; private set; }

    bool nextReleaseDue;

    /// <summary>The display size that each list was laid out for.</summary>
    Vector2 listedSize, nextSize;

    /// <summary>A frame drawn at once shows the runtime as it stands. A release that a list made ahead brought stays due.</summary>
    /// <param name="list">Makes the list to draw and says whether it brings a release.</param>
    public void ListAtOnce(Func<bool> list, Vector2 displaySize)
    {
        IsReleaseDue |= list();
        (listedSize, IsAhead) = (displaySize, false);
    }

    /// <summary>
    /// A frame drawn beside the steps draws the list made ahead, unless there is none, as for the first frame, one after a
    /// frame drawn at once or a photo, or the list was laid out for a window of another size: then it shows the runtime as it
    /// stands, and a release that the list made ahead brought stays due.
    /// </summary>
    public void ListBeside(Func<bool> list, Vector2 displaySize)
    {
        if (!IsAhead || listedSize != displaySize)
            (IsReleaseDue, listedSize) = (IsReleaseDue | list(), displaySize);
    }

    /// <summary>For the frame that draws the list: whether it frees pictures, which it is then no longer due to.</summary>
    public bool TakeRelease()
    {
        var due = IsReleaseDue;
        IsReleaseDue = false;
        return due;
    }

    /// <summary>On the frame worker, once the steps have run and the next list is made.</summary>
    public void ListedNext(bool release, Vector2 displaySize) => (nextReleaseDue, nextSize) = (release, displaySize);

    /// <summary>Once a frame drawn beside the steps is drawn and they are done, the list that they made is the one to draw.</summary>
    public void Swap()
    {
        (IsReleaseDue, listedSize, IsAhead) = (IsReleaseDue | nextReleaseDue, nextSize, true);
        nextReleaseDue = false;
    }

    /// <summary>
    /// A photo took the list to draw for the textures that it brings up to date: the frame it held is listed again before it
    /// is drawn, and a release that it brought stays due.
    /// </summary>
    public void Overwritten() => IsAhead = false;
}
