using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Tidewick.Desktop;

/// <summary>
/// One picture of the longest run of opaque ground in the first render texture that has one, as the land under the minimap,
/// which takes thousands of small triangles to draw and stays the same while the camera stands. While the run is the same down
/// to the last corner and atlas region as when it was drawn, the picture is laid over in its place; else it is drawn anew first.
/// Every pixel of the picture is either wholly covered by the opaque run or left clear, so laying it over gives the very pixels
/// that drawing the run would.
/// </summary>
sealed class StillGround(Func<int, int, RenderTarget2D> makePicture) : IDisposable
{
    /// <summary>Below this many corners a run costs about what laying its picture over does.</summary>
    public const int LeastWorth = 3000;

    readonly List<DrawCommand> commands = [];
    readonly List<(AtlasRegion Region, Texture2D? Texture, Box Area)> regions = [];

    /// <summary>Of each command, the part that it was listed again from and which keeping of it, when it was.</summary>
    readonly List<(KeptCorners? Part, int Keeping)> parts = [];
    readonly List<Vertex> vertices = [];
    RenderTexture? shownOn;

    public RenderTarget2D? Picture { get; private set; }

    /// <summary>Finds the run, and says whether its picture must be drawn before the list is played.</summary>
    /// <param name="isOpaque">Whether a command draws triangles that hide all that lies beneath them.</param>
    /// <param name="taken">A run that another picture holds, as the land when this one holds the sea floor beneath it.</param>
    /// <returns>The run's first and last-but-one command, or an empty range when no render texture has one worth a picture.</returns>
    public (Range Run, bool Redraw) Plan(DrawList list, ReadOnlySpan<AtlasRegion?> listRegions, Func<int, bool> isOpaque, Range taken = default)
    {
        var (target, first, end, _) = Longest(list.Commands, isOpaque, taken.Start.Value);
        if (target is null)
            return (default, false);
        var run = list.Commands[first..end];
        var same = target == shownOn && Picture is not { IsDisposed: true } && Shows(list, run, listRegions[first..end]);
        if (!same)
            Remember(list, target, run, listRegions[first..end]);
        return (first..end, !same);
    }

    /// <summary>
    /// Forgets what the picture shows, for when every picture is freed, and the room that its run took, which the ground of the
    /// next map may need far less of. The picture itself is kept for the next texture of its size, since making and freeing one
    /// at every change of map would leave the memory that it took scattered.
    /// </summary>
    public void Forget()
    {
        shownOn = null;
        commands.Clear();
        regions.Clear();
        vertices.Clear();
        parts.Clear();
        commands.TrimExcess();
        regions.TrimExcess();
        vertices.TrimExcess();
        parts.TrimExcess();
    }

    public void Dispose()
    {
        Forget();
        Picture?.Dispose();
        Picture = null;
    }

    /// <summary>Only render textures are looked in: the window changes its ground as its camera follows the player.</summary>
    static (RenderTexture? Target, int First, int End, int Worth) Longest(ReadOnlySpan<DrawCommand> list, Func<int, bool> isOpaque, int taken)
    {
        (RenderTexture? Target, int First, int End, int Worth) best = default;
        RenderTexture? target = null;
        for (var index = 0; index < list.Length;)
        {
            if (list[index].Kind == DrawKind.Target)
            {
                if (best.Target is not null)
                    break;
                target = list[index].Sprite as RenderTexture;
            }
            var (end, worth) = (index, 0);
            while (target is not null && end < list.Length && list[end].Kind == DrawKind.Triangles && isOpaque(end))
                worth += list[end++].VertexCount;
            if (worth >= LeastWorth && worth > best.Worth && (index != taken || taken == 0))
                best = (target, index, end, worth);
            index = Math.Max(end, index + 1);
        }
        return best;
    }

    bool Shows(DrawList list, ReadOnlySpan<DrawCommand> run, ReadOnlySpan<AtlasRegion?> runRegions)
    {
        if (run.Length != commands.Count)
            return false;
        var known = CollectionsMarshal.AsSpan(commands);
        var knownVertices = CollectionsMarshal.AsSpan(vertices);
        for (var index = 0; index < run.Length; index++)
        {
            ref readonly var now = ref run[index];
            ref readonly var before = ref known[index];
            var (region, texture, area) = regions[index];
            if (runRegions[index] != region || region.Texture != texture || region.TextureArea != area || !Alike(now, before))
                return false;
            // Corners read from the same keeping of the same part are the same, and need not be compared one by one.
            if (now.Part is { } part && parts[index] == (part, part.Keeping))
                continue;
            if (!MemoryMarshal.AsBytes(list.CornersOf(now))
                    .SequenceEqual(MemoryMarshal.AsBytes(knownVertices.Slice(before.FirstVertex, before.VertexCount))))
                return false;
        }
        return true;
    }

    /// <summary>The corners are kept apart from the list's, so the kept commands point into <see cref="vertices"/>.</summary>
    void Remember(DrawList list, RenderTexture target, ReadOnlySpan<DrawCommand> run, ReadOnlySpan<AtlasRegion?> runRegions)
    {
        commands.Clear();
        regions.Clear();
        vertices.Clear();
        parts.Clear();
        foreach (ref readonly var command in run)
        {
            commands.Add(command with { FirstVertex = vertices.Count, Part = null });
            vertices.AddRange(list.CornersOf(command));
            parts.Add((command.Part, command.Part?.Keeping ?? 0));
        }
        foreach (var region in runRegions)
            regions.Add((region!, region!.Texture, region.TextureArea));
        if (Picture is { } old && (old.IsDisposed || old.Width != target.Width || old.Height != target.Height))
        {
            old.Dispose();
            Picture = null;
        }
        Picture ??= makePicture(target.Width, target.Height);
        shownOn = target;
    }

    /// <summary>Every field but where the corners lie in the list, which moves whenever an earlier command changes.</summary>
    static bool Alike(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Sprite == b.Sprite && a.ShownSize == b.ShownSize && a.Look == b.Look && a.Blend == b.Blend
        && a.VertexCount == b.VertexCount;
}
