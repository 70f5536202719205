using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Tidewick.Desktop;

/// <summary>
/// Pictures of the parts of a render texture's list that stay the same from frame to frame, as the sea floor and the land under
/// the minimap do while the ripples and leaves on them move. What the list starts with is kept as a picture of the whole
/// texture, copied in place of drawing it. A later long run of opaque ground is drawn into a picture of its own, clear elsewhere,
/// and laid over in its place, which gives the very same pixels, since every pixel of it is either wholly covered or untouched.
/// A part is only drawn from a picture while it is the same down to the last corner and atlas region as at the frame before, so
/// a felled tree or a painted tile shows at once.
/// </summary>
/// <param name="makePicture">Makes a picture the size of the texture; without one, the runs are only found.</param>
sealed class StillLayers(Func<RenderTarget2D>? makePicture = null) : IDisposable
{
    /// <summary>Below this many corners a run costs about what laying its picture over does.</summary>
    public const int LeastWorth = 3000;

    /// <summary>A part that is the same as at the frame before is drawn from its picture, anew when it has changed since.</summary>
    /// <param name="Whole">Whether the picture holds the whole texture, cleared and drawn up to <paramref name="End"/>.</param>
    public readonly record struct Use(int Start, int End, RenderTarget2D? Picture, bool Redraw, bool Whole = false);

    /// <summary>The start is drawn anew with more in it once that much more would stay the same.</summary>
    const int Growth = 2;

    /// <summary>Most textures have one run of ground, or a few while something on them changes from frame to frame.</summary>
    const int MostSpare = 4;

    readonly List<Layer> layers = [];

    /// <summary>Layers kept for reuse with their room and pictures, since a walk meets new ground at every frame.</summary>
    readonly List<Layer> spare = [];

    readonly List<Use> plan = [];
    readonly List<(int Start, int End)> runs = [];

    /// <summary>What the list started with at the last frame, up to the first long run that it does not start with.</summary>
    readonly Layer opening = new();

    RenderTarget2D? startPicture;
    int keptStart, keptStartWorth;

    /// <summary>The runs of the texture's commands to draw from pictures, in order.</summary>
    /// <param name="still">Whether each command could lie in a picture: it draws triangles that hide what lies beneath.</param>
    /// <param name="vertices">The whole list's corners, which the commands point into.</param>
    public List<Use> Plan(
        ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<AtlasRegion?> regions, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<bool> still)
    {
        plan.Clear();
        runs.Clear();
        for (var first = 0; first < commands.Length;)
        {
            var (end, worth) = (first, 0);
            while (end < commands.Length && still[end])
                worth += commands[end++].VertexCount;
            if (worth >= LeastWorth)
                runs.Add((first, end));
            first = Math.Max(end, first + 1);
        }

        // The start may take in a run that the list begins with, as the sea floor under the shallows, but it is only looked for
        // up to the next run, since every command it looks at is kept for the next frame's comparison.
        var lead = commands.Length;
        foreach (var (first, _) in runs)
        {
            if (first > 0)
            {
                lead = first;
                break;
            }
        }
        MeetStart(commands[..lead], regions[..lead], vertices);
        foreach (var layer in layers)
            layer.IsMet = false;
        foreach (var (first, end) in runs)
        {
            if (keptStart == 0 || first >= keptStart)
                Meet(first, end, commands[first..end], regions[first..end], vertices);
        }
        for (var index = layers.Count - 1; index >= 0; index--)
        {
            if (!layers[index].IsMet)
                Drop(index);
        }
        return plan;
    }

    /// <summary>For a texture that was drawn without pictures, so that what they show may be out of date.</summary>
    public void Forget()
    {
        for (var index = layers.Count - 1; index >= 0; index--)
            Drop(index);
        opening.Clear();
        (keptStart, keptStartWorth) = (0, 0);
    }

    public void Dispose()
    {
        Forget();
        spare.ForEach(layer => layer.Picture?.Dispose());
        spare.Clear();
        startPicture?.Dispose();
    }

    /// <summary>
    /// Whatever stays the same from one frame to the next stays the same since the picture was drawn, as long as it reaches as far.
    /// </summary>
    void MeetStart(ReadOnlySpan<DrawCommand> lead, ReadOnlySpan<AtlasRegion?> regions, ReadOnlySpan<Vertex> vertices)
    {
        var (same, worth) = opening.SameStart(lead, regions, vertices);
        opening.Remember(lead, regions, vertices);
        if (keptStart > 0 && same >= keptStart && worth < Growth * keptStartWorth)
        {
            plan.Add(new Use(0, keptStart, startPicture, Redraw: false, Whole: true));
            return;
        }
        (keptStart, keptStartWorth) = worth < LeastWorth ? (0, 0) : (same, worth);
        if (keptStart == 0)
            return;
        if (makePicture is not null)
            startPicture ??= makePicture();
        plan.Add(new Use(0, keptStart, startPicture, Redraw: true, Whole: true));
    }

    void Meet(int start, int end, ReadOnlySpan<DrawCommand> run, ReadOnlySpan<AtlasRegion?> regions, ReadOnlySpan<Vertex> vertices)
    {
        foreach (var layer in layers)
        {
            if (layer.IsMet || !layer.Shows(run, regions, vertices))
                continue;
            layer.IsMet = true;
            var redraw = !layer.IsDrawn;
            if (redraw && makePicture is not null)
                layer.Picture ??= makePicture();
            layer.IsDrawn = true;
            plan.Add(new Use(start, end, layer.Picture, redraw));
            return;
        }
        var first = spare.Count > 0 ? spare[^1] : new Layer();
        spare.Remove(first);
        first.Remember(run, regions, vertices);
        layers.Add(first);
    }

    void Drop(int index)
    {
        var layer = layers[index];
        layers.RemoveAt(index);
        layer.Clear();
        if (spare.Count < MostSpare)
            spare.Add(layer);
        else
            layer.Picture?.Dispose();
    }

    sealed class Layer
    {
        readonly List<DrawCommand> commands = [];
        readonly List<AtlasRegion?> regions = [];
        readonly List<Vertex> vertices = [];

        public RenderTarget2D? Picture { get; set; }
        public bool IsMet { get; set; }
        public bool IsDrawn { get; set; }

        /// <summary>The corners are kept apart from the list's, so the commands point into <see cref="vertices"/>.</summary>
        public void Remember(ReadOnlySpan<DrawCommand> run, ReadOnlySpan<AtlasRegion?> runRegions, ReadOnlySpan<Vertex> listVertices)
        {
            Clear();
            (IsMet, IsDrawn) = (true, false);
            foreach (ref readonly var command in run)
            {
                commands.Add(command with { FirstVertex = vertices.Count });
                vertices.AddRange(listVertices.Slice(command.FirstVertex, command.VertexCount));
            }
            regions.AddRange(runRegions);
        }

        /// <summary>Lets go of the sprites it names, and keeps its room.</summary>
        public void Clear()
        {
            commands.Clear();
            regions.Clear();
            vertices.Clear();
        }

        public bool Shows(ReadOnlySpan<DrawCommand> run, ReadOnlySpan<AtlasRegion?> runRegions, ReadOnlySpan<Vertex> listVertices) =>
            run.Length == commands.Count && SameStart(run, runRegions, listVertices).Same == run.Length;

        /// <summary>How many of the commands are the ones remembered, from the first on, and how many corners they draw.</summary>
        /// <remarks>
        /// A clip ends them, since a picture is drawn and laid over whole, and so does a render texture, whose pixels may change
        /// while the command that shows it stays the same.
        /// </remarks>
        public (int Same, int Worth) SameStart(ReadOnlySpan<DrawCommand> run, ReadOnlySpan<AtlasRegion?> runRegions, ReadOnlySpan<Vertex> listVertices)
        {
            var known = CollectionsMarshal.AsSpan(commands);
            var knownRegions = CollectionsMarshal.AsSpan(regions);
            var knownVertices = CollectionsMarshal.AsSpan(vertices);
            var (same, worth) = (0, 0);
            for (; same < run.Length && same < known.Length; same++)
            {
                ref readonly var now = ref run[same];
                ref readonly var before = ref known[same];
                if (now.Kind == DrawKind.Clip || now.Sprite is RenderTexture || runRegions[same] != knownRegions[same] || !Alike(now, before)
                    || !MemoryMarshal.AsBytes(listVertices.Slice(now.FirstVertex, now.VertexCount))
                        .SequenceEqual(MemoryMarshal.AsBytes(knownVertices.Slice(before.FirstVertex, before.VertexCount))))
                    break;
                worth += now.Kind == DrawKind.Triangles ? now.VertexCount : 6;
            }
            return (same, worth);
        }

        /// <summary>Every field but where the corners lie in the list, which moves whenever an earlier command changes.</summary>
        static bool Alike(in DrawCommand a, in DrawCommand b) =>
            a.Kind == b.Kind && a.Sprite == b.Sprite && a.ToScreen == b.ToScreen && a.Local == b.Local && a.Uv == b.Uv
            && a.Color == b.Color && a.Look == b.Look && a.Blend == b.Blend && a.ShownSize == b.ShownSize
            && a.VertexCount == b.VertexCount && a.Font == b.Font && a.Character == b.Character && a.Outline == b.Outline;
    }
}
