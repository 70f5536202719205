using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>
/// What one part of a renderer put on the list, kept to be listed again as it was while the transform, the part of the target in
/// view and what it was made from stay the same. Ground that stands still under a camera that stands still costs a copy a frame
/// rather than a transform and a test of every corner.
/// </summary>
public sealed class ListedPart
{
    readonly List<DrawCommand> commands = [];
    readonly List<Vertex> vertices = [];
    Matrix3x2 toScreen;
    Box viewport;
    int version;
    Camera? camera;
    bool isKept;

    internal List<DrawCommand> Commands => commands;
    internal List<Vertex> Vertices => vertices;

    internal bool Matches(Camera? listCamera, in Matrix3x2 transform, Box view, int made) =>
        isKept && camera == listCamera && toScreen == transform && viewport == view && version == made;

    internal void Keep(Camera? listCamera, in Matrix3x2 transform, Box view, int made, ReadOnlySpan<DrawCommand> listed, ReadOnlySpan<Vertex> listVertices)
    {
        commands.Clear();
        vertices.Clear();
        foreach (ref readonly var command in listed)
        {
            commands.Add(command with { FirstVertex = vertices.Count });
            vertices.AddRange(listVertices.Slice(command.FirstVertex, command.VertexCount));
        }
        (camera, toScreen, viewport, version, isKept) = (listCamera, transform, view, made, true);
    }

    /// <summary>Lets go of what was kept, keeping the room.</summary>
    public void Forget()
    {
        (isKept, camera) = (false, null);
        commands.Clear();
        vertices.Clear();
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
            return (commands.Count, vertices.Count);
        var offset = vertices.Count;
        vertices.AddRange(CollectionsMarshal.AsSpan(part.Vertices));
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(part.Commands))
            commands.Add(command with { FirstVertex = command.FirstVertex + offset });
        return null;
    }

    /// <summary>Keeps what was listed since <paramref name="start"/>, which <see cref="RepeatPart"/> returned.</summary>
    public void EndPart(ListedPart part, in Matrix3x2 toScreen, int version, (int Commands, int Vertices) start) =>
        part.Keep(Camera, toScreen, Viewport, version, Commands[start.Commands..], Vertices);
}
