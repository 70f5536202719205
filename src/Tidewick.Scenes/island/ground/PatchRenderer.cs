using System.Runtime.InteropServices;

namespace Tidewick.Scenes;

/// <summary>
/// Draws some ground from square patches of mesh. All are built at the first drawing, and again after painting near them.
/// </summary>
abstract class PatchRenderer<TPatch> : Renderer
{
    protected const int PatchSide = 8;

    /// <summary>On a map smaller than this many pixels to the cell, the details of a coast could not be told.</summary>
    protected const float SmallestDetailedCell = 10;

    readonly Dictionary<Int3, TPatch> patches = [];

    /// <summary>The patches built, by the patch's place in patches from the origin.</summary>
    internal IReadOnlyDictionary<Int3, TPatch> Patches => patches;

    /// <summary>
    /// Patches forgotten since the last build, whose storage the next build of the same square may fill again, with the cells
    /// whose change forgot them.
    /// </summary>
    readonly Dictionary<Int3, (TPatch Patch, CellBounds Changed)> forgotten = [];
    readonly CellMemo memo = new(PatchSide);
    Box? extent;
    bool isBuilt;

    /// <summary>The layers that <see cref="Covers"/> reads.</summary>
    public Tilemap[] Watched { get; init; } = [];

    public Func<Int3, bool> Covers { get; init; }

    /// <summary>What <see cref="Covers"/> says, each cell near the patch being built asked of the layers only once.</summary>
    protected Func<Int3, bool> Covered { get; private set; } = _ => false;

    /// <summary>How many cells away a changed tile can alter what is drawn.</summary>
    protected abstract int Reach { get; }

    /// <summary>How many cells beyond its layers' tiles what it draws may lie.</summary>
    protected virtual int Overhang => Reach;

    /// <summary>
    /// While a patch is built in the room of the one it replaces, the cells changed since that one was built; null while one is
    /// built afresh. What lies farther than <see cref="Reach"/> from them is as it was.
    /// </summary>
    protected CellBounds? Changed { get; private set; }

    /// <summary>Grows whenever patches are built that draw otherwise than before, so that what was listed is not listed again.</summary>
    protected int Version { get; private set; }

    /// <summary>Told by a build that returns the patch it was given, which draws as it did.</summary>
    protected bool IsAsItWas { get; set; }

    protected override Box LocalBounds => extent ??= MeasureExtent();

    public override void Draw(DrawList list, in Matrix3x2 toScreen)
    {
        if (!isBuilt)
            BuildMissing();
        // The window and a texture such as the minimap's each look at the ground from where they stood at the frame before.
        var sight = sights[list.Camera?.Target is null ? 0 : 1] ??= new Sight();
        var area = list.VisibleArea(toScreen).Intersect(LocalBounds);
        if (area != sight.Area || Version != sight.Version)
        {
            (sight.Area, sight.Version) = (area, Version);
            sight.Patches.Clear();
            foreach (var key in KeysNear(area))
                sight.Patches.Add(patches[key]);
        }
        Draw(list, toScreen, sight.Patches);
    }

    readonly Sight?[] sights = new Sight[2];

    /// <summary>The patches in a camera's view, found again only once its view or the patches change.</summary>
    sealed class Sight
    {
        public readonly List<TPatch> Patches = [];
        public Box Area;
        public int Version = -1;
    }

    /// <summary>The south-west end of a patch's square, which reaches half a cell beyond its grid corners.</summary>
    protected static Vector2 OriginOf(CellBounds corners) => CoastPiece.PlaceOf(corners.Min) - new Vector2(0.5f);

    /// <summary>As two triangles. The swell lays thousands a frame, so each is written where it stays rather than gathered first.</summary>
    protected static void AddQuad(List<Vertex> mesh, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var count = mesh.Count;
        CollectionsMarshal.SetCount(mesh, count + 6);
        var quad = CollectionsMarshal.AsSpan(mesh).Slice(count, 6);
        (quad[0], quad[1], quad[2], quad[3], quad[4], quad[5]) = (a, b, c, a, c, d);
    }

    /// <summary>Between -1 and 1; the swell rolls along the coast rather than lifting all of it at once.</summary>
    protected static float SwellAt(Vector2 place, float time) => MathF.Sin(time * 1.3f + place.X * 0.55f + place.Y * 0.4f);

    /// <summary>
    /// What <see cref="SwellAt"/> needs of a place that it reaches <paramref name="delay"/> seconds late, found once when a patch
    /// is built: the cosine and sine of its phase. A frame then needs one sine and cosine for all the places it moves.
    /// </summary>
    protected static Vector2 SwellPhase(Vector2 place, float delay)
    {
        var (sine, cosine) = MathF.SinCos(place.X * 0.55f + place.Y * 0.4f - delay * 1.3f);
        return new Vector2(cosine, sine);
    }

    /// <summary>The sine and cosine of the swell's clock, for <see cref="SwellAt(Vector2, Vector2)"/>.</summary>
    protected static Vector2 SwellClock(float time)
    {
        var (sine, cosine) = MathF.SinCos(time * 1.3f);
        return new Vector2(sine, cosine);
    }

    /// <summary>The same as <see cref="SwellAt(Vector2, float)"/>, as the sine of the sum of the clock's angle and the phase.</summary>
    protected static float SwellAt(Vector2 phase, Vector2 clock) => clock.X * phase.X + clock.Y * phase.Y;

    /// <param name="reused">A patch of the same square that is no longer drawn, whose storage may be cleared and filled again.</param>
    protected abstract TPatch Build(CellBounds corners, TPatch? reused);

    protected abstract void Draw(DrawList list, in Matrix3x2 toScreen, List<TPatch> visible);

    protected override void OnCreate()
    {
        foreach (var layer in Watched)
            layer.Changed += Forget;
    }

    protected void Forget(CellBounds changed)
    {
        (extent, isBuilt) = (null, false);
        var grown = Grown(changed, Reach);
        foreach (var key in CellBounds.Between(KeyAt(grown.Min), KeyAt(grown.Max)))
        {
            if (patches.Remove(key, out var patch))
                forgotten[key] = (patch, changed);
            else if (forgotten.TryGetValue(key, out var earlier))
                forgotten[key] = (earlier.Patch, earlier.Changed.Including(changed.Min).Including(changed.Max - new Int3(1, 1, 1)));
        }
    }

    static Int3 KeyAt(Vector2 place) => new(Maths.FloorToInt((place.X + 1) / PatchSide), Maths.FloorToInt((place.Y + 1) / PatchSide));

    static CellBounds KeysNear(Box area) => CellBounds.Between(KeyAt(area.Min - Vector2.One), KeyAt(area.Max + Vector2.One));

    static CellBounds CornersOf(Int3 key)
    {
        var first = new Int3(key.X * PatchSide, key.Y * PatchSide);
        return new CellBounds(first, first + new Int3(PatchSide, PatchSide, 1));
    }

    static Box Grown(CellBounds cells, int by) =>
        new(CoastPiece.PlaceOf(cells.Min) - new Vector2(by), CoastPiece.PlaceOf(cells.Max) + new Vector2(by));

    Box MeasureExtent() => Watched.Select(layer => layer.CellBounds).Where(cells => !cells.IsEmpty).Select(cells => Grown(cells, Overhang))
        .DefaultIfEmpty().Aggregate((a, b) => new Box(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    void BuildMissing()
    {
        bool isMoved = false;
        foreach (var key in KeysNear(LocalBounds))
        {
            if (patches.ContainsKey(key))
                continue;
            var corners = CornersOf(key);
            if (Covers is not null)
                Covered = memo.Remember(Covers, corners.Min - new Int3(CellMemo.Margin, CellMemo.Margin));
            var isReused = forgotten.Remove(key, out var reused);
            (Changed, IsAsItWas) = (isReused ? reused.Changed : null, false);
            var patch = patches[key] = Build(corners, isReused ? reused.Patch : default);
            isMoved |= !isReused || !IsAsItWas || !ReferenceEquals(patch, reused.Patch);
        }
        // A patch forgotten but not built again is no longer drawn.
        if (isMoved || forgotten.Count > 0)
            Version++;
        Changed = null;
        forgotten.Clear();
        isBuilt = true;
    }
}
