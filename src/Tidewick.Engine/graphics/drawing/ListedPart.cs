using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>
/// What one part of a renderer put on the list, kept to be listed again as it was while the transform, the part of the target in
/// view and what it was made from stay the same. Ground that stands still under a camera that stands still then costs a copy of
/// its few commands a frame rather than a transform, a test and a copy of every corner: the corners are read where they were kept.
/// </summary>
public sealed class ListedPart
{
    /// <summary>The list and its listing that last listed the part again, while which it must keep its corners as they are.</summary>
    DrawList? repeatedIn;
    int repeatedAt;

    readonly List<DrawCommand> commands = [];

    /// <summary>
    /// The corners of the last keeping, and those of the one before. A list made beside the drawing of the list before may keep
    /// the part anew while that list is drawn from the corners that it listed again, so a keeping never writes over corners that
    /// a list may still be drawn from.
    /// </summary>
    KeptCorners kept = new(), spare = new();

    int keepings;
    Matrix3x2 toScreen;
    Box viewport;
    int version;
    Camera? camera;
    bool isKept;

    internal List<DrawCommand> Commands => commands;

    internal void RepeatedIn(DrawList list, int listing)
    {
        (repeatedIn, repeatedAt) = (list, listing);
        kept.UsedBy(list, listing);
    }

    internal bool Matches(Camera? listCamera, in Matrix3x2 transform, Box view, int made) =>
        isKept && camera == listCamera && toScreen == transform && viewport == view && version == made;

    internal void Keep(
        DrawList list, int listing, Camera? listCamera, in Matrix3x2 transform, Box view, int made, ReadOnlySpan<DrawCommand> listed)
    {
        // Another camera of the same listing still draws from what is kept; this one's share stays in the list's own corners.
        if (repeatedIn == list && repeatedAt == listing)
            return;
        var into = kept.IsFree ? kept : spare.IsFree ? spare : new KeptCorners();
        if (into != kept)
            (spare, kept) = (kept, into);
        into.Fill(++keepings, list, listing);
        commands.Clear();
        foreach (ref readonly var command in listed)
        {
            commands.Add(command with { FirstVertex = into.Vertices.Count, Part = into });
            into.Vertices.AddRange(list.CornersOf(command));
        }
        (camera, toScreen, viewport, version, isKept) = (listCamera, transform, view, made, true);
    }
}

/// <summary>The corners of one keeping of a <see cref="ListedPart"/>, which the commands listed again from it read.</summary>
public sealed class KeptCorners
{
    /// <summary>The last list that was made with these corners, and its listing.</summary>
    DrawList? usedIn;
    int usedAt;

    /// <summary>Grows with every keeping of the part, so that the corners of two commands from the same keeping are the same.</summary>
    public int Keeping { get; private set; }

    internal List<Vertex> Vertices { get; } = [];

    internal ReadOnlySpan<Vertex> Corners => CollectionsMarshal.AsSpan(Vertices);

    internal void UsedBy(DrawList list, int listing) => (usedIn, usedAt) = (list, listing);

    /// <summary>
    /// Whether the corners may be written over: once the last list made with them is being made anew, no list is drawn from
    /// them, as no more than two lists are in hand at once, one drawn while the other is made.
    /// </summary>
    internal bool IsFree => usedIn is null || usedIn.Listing != usedAt;

    internal void Fill(int keeping, DrawList list, int listing)
    {
        Keeping = keeping;
        UsedBy(list, listing);
        Vertices.Clear();
    }
}

public sealed partial class DrawList
{
    /// <summary>
    /// Lists the part again as it was kept, when it was kept under the same camera, transform and view from what was made
    /// <paramref name="version"/> times. Else starts keeping it: list it, then call <see cref="EndPart"/> with the mark returned.
    /// </summary>
    /// <returns>Null when the part was listed again; else where it begins.</returns>
    public (int Commands, int Vertices)? RepeatPart(ListedPart part, in Matrix3x2 toScreen, int version)
    {
        if (!part.Matches(Camera, toScreen, Viewport, version))
            return (commandCount, vertices.Count);
        part.RepeatedIn(this, listing);
        AddRange(CollectionsMarshal.AsSpan(part.Commands));
        return null;
    }

    /// <summary>Keeps what was listed since <paramref name="start"/>, which <see cref="RepeatPart"/> returned.</summary>
    public void EndPart(ListedPart part, in Matrix3x2 toScreen, int version, (int Commands, int Vertices) start) =>
        part.Keep(this, listing, Camera, toScreen, Viewport, version, Commands[start.Commands..]);

    /// <summary>The corners of a command that draws triangles.</summary>
    public ReadOnlySpan<Vertex> CornersOf(in DrawCommand command) =>
        (command.Part is { } part ? part.Corners : Vertices).Slice(command.FirstVertex, command.VertexCount);
}
