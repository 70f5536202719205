using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Tidewick.Desktop;

/// <summary>
/// Pictures of the long runs of opaque ground in a render texture's list that stay the same from frame to frame, as the land
/// under the minimap does while the ripples and leaves on it move. Such a run is drawn once into a picture of its own, clear
/// elsewhere, and the picture is laid over in its place at the next frames, which gives the very same pixels, since every pixel
/// of it is either wholly covered or untouched. A run is only drawn from a picture while it is the same down to the last corner
/// and atlas region, so a felled tree or a painted tile shows at once.
/// </summary>
/// <param name="makePicture">Makes a picture the size of the texture; without one, the runs are only found.</param>
sealed class StillLayers(Func<RenderTarget2D>? makePicture = null) : IDisposable
{
    /// <summary>Below this many corners a run costs about what laying its picture over does.</summary>
    public const int LeastWorth = 3000;

    /// <summary>A run of the same corners in the same order is first met at one frame, and drawn from its picture from the next on.</summary>
    public readonly record struct Use(int Start, int End, RenderTarget2D? Picture, bool Redraw);

    /// <summary>Most textures have one run of ground, or a few while something on them changes from frame to frame.</summary>
    const int MostSpare = 4;

    readonly List<Layer> layers = [];

    /// <summary>Layers kept for reuse with their room and pictures, since a walk meets new ground at every frame.</summary>
    readonly List<Layer> spare = [];

    readonly List<Use> plan = [];

    /// <summary>The runs of the texture's commands to draw from pictures, in order.</summary>
    /// <param name="still">Whether each command could lie in a picture: it draws triangles that hide what lies beneath.</param>
    /// <param name="vertices">The whole list's corners, which the commands point into.</param>
    public List<Use> Plan(
        ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<AtlasRegion?> regions, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<bool> still)
    {
        plan.Clear();
        foreach (var layer in layers)
            layer.IsMet = false;
        for (var start = 0; start < commands.Length;)
        {
            var (end, worth) = (start, 0);
            while (end < commands.Length && still[end])
                worth += commands[end++].VertexCount;
            if (worth >= LeastWorth)
                Meet(start, end, commands[start..end], regions[start..end], vertices);
            start = Math.Max(end, start + 1);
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
    }

    public void Dispose()
    {
        Forget();
        spare.ForEach(layer => layer.Picture?.Dispose());
        spare.Clear();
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

        public bool Shows(ReadOnlySpan<DrawCommand> run, ReadOnlySpan<AtlasRegion?> runRegions, ReadOnlySpan<Vertex> listVertices)
        {
            if (run.Length != commands.Count)
                return false;
            var known = CollectionsMarshal.AsSpan(commands);
            var knownRegions = CollectionsMarshal.AsSpan(regions);
            var knownVertices = CollectionsMarshal.AsSpan(vertices);
            for (var index = 0; index < run.Length; index++)
            {
                ref readonly var now = ref run[index];
                ref readonly var before = ref known[index];
                if (runRegions[index] != knownRegions[index] || !Alike(now, before)
                    || !MemoryMarshal.AsBytes(listVertices.Slice(now.FirstVertex, now.VertexCount))
                        .SequenceEqual(MemoryMarshal.AsBytes(knownVertices.Slice(before.FirstVertex, before.VertexCount))))
                    return false;
            }
            return true;
        }

        /// <summary>Every field but where the corners lie in the list, which moves whenever an earlier command changes.</summary>
        static bool Alike(in DrawCommand a, in DrawCommand b) =>
            a.Kind == b.Kind && a.Sprite == b.Sprite && a.ToScreen == b.ToScreen && a.Local == b.Local && a.Uv == b.Uv
            && a.Color == b.Color && a.Look == b.Look && a.Blend == b.Blend && a.ShownSize == b.ShownSize
            && a.VertexCount == b.VertexCount && a.Font == b.Font && a.Character == b.Character && a.Outline == b.Outline;
    }
}
