using System.Runtime.InteropServices;

namespace Tidewick.Scenes;

/// <summary>A strip that runs round a coat's outline. Its picture's top is outward and its pivot lies on the outline.</summary>
/// <param name="Drop">Pixels down the screen, which makes the strip a bank that shows only on the near side.</param>
/// <param name="Lap">Pixels by which it moves in and out with the swell.</param>
sealed record Trim(Sprite Sprite, float Drop = 0, float Lap = 0);

/// <summary>
/// Draws one kind of ground over the cells that it covers, with a soft outline: banks first, then the pattern, then its rim.
/// </summary>
sealed class CoatRenderer : PatchRenderer<CoatRenderer.Patch>
{
    readonly List<Vertex> mesh = [];

    /// <summary>Repeats with every patch, and hides all that lies beneath it.</summary>
    public Sprite Pattern { get; init; }

    public Trim[] Banks { get; init; } = [];
    public Trim Rim { get; init; }

    /// <summary>The coats that are drawn later. This one is left out where they hide it.</summary>
    public CoatRenderer[] Above { get; set; } = [];

    protected override int Reach => 3;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var layer in Above.SelectMany(coat => coat.Watched).Except(Watched))
            layer.Changed += Forget;
    }

    protected override Patch Build(CellBounds corners, Patch? reused)
    {
        var patch = reused ?? new Patch();
        // A stroke changes which cells are covered round a corner, and what is hidden, only near it: the other corners keep
        // what they had. A patch whose corners all keep it is laid as it was.
        bool isAgain = Changed is not null && reused is { IsMeasured: true };
        var again = Changed is { } changed && isAgain
            ? new CellBounds(changed.Min - new Int3(Reach, Reach), changed.Max + new Int3(Reach, Reach))
            : new CellBounds(corners.Min - new Int3(1, 1), corners.Max + new Int3(1, 1));
        bool isMoved = !isAgain;
        foreach (var corner in new CellBounds(corners.Min - new Int3(1, 1), corners.Max + new Int3(1, 1)))
        {
            if (!again.Contains(corner))
                continue;
            int cells = CellsAround(corner, Covered);
            if (cells == AllCells && corners.Contains(corner) && IsHidden(corner))
                cells |= Hidden;
            ref var kind = ref patch.Corners[KindAt(corner, corners)];
            isMoved |= kind != cells;
            kind = (byte)cells;
        }
        patch.IsMeasured = true;
        IsAsItWas = !isMoved;
        if (!isMoved)
            return patch;

        patch.Clear();
        var origin = OriginOf(corners);
        int run = 0;
        foreach (var corner in corners)
        {
            var kind = patch.Corners[KindAt(corner, corners)];
            if (kind == AllCells)
                run++;
            else
                EndRun(corner - new Int3(1, 0));
            if (kind is not (0 or AllCells) && (kind & Hidden) == 0)
            {
                foreach (var piece in CoastPiece.Around(corner, Covered))
                    AddPiece(piece);
            }
            if (corner.X == corners.Max.X - 1)
                EndRun(corner);
        }
        return patch;

        Vertex At(Vector2 place) => new(place, (place - origin) / PatchSide, Color.White);

        void EndRun(Int3 last)
        {
            if (run == 0)
                return;
            var far = CoastPiece.PlaceOf(last) + new Vector2(0.5f);
            var near = far - new Vector2(run, 1);
            AddQuad(patch.Fill, At(near), At(near.WithX(far.X)), At(far), At(far.WithX(near.X)));
            run = 0;
        }

        void AddPiece(CoastPiece piece)
        {
            for (int i = 2; i < piece.Fill.Length; i++)
                patch.Fill.AddRange(At(piece.Fill[0]), At(piece.Fill[i - 1]), At(piece.Fill[i]));
            if (piece.Outline.Length > 0)
                patch.Outlines.Add(piece.Outline);
        }
    }

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, List<Patch> visible)
    {
        var parts = PartsFor(list.Camera);
        bool isTrimmed = toScreen.M11 >= SmallestDetailedCell;
        for (int bank = 0; isTrimmed && bank < Banks.Length; bank++)
            ListTrim(list, toScreen, visible, bank, parts[bank]);
        if (list.RepeatPart(parts[Banks.Length + 1], toScreen, Version) is { } start)
        {
            foreach (var patch in visible)
                list.Triangles(Pattern, toScreen, CollectionsMarshal.AsSpan(patch.Fill), new Vector2(PatchSide));
            list.EndPart(parts[Banks.Length + 1], toScreen, Version, start);
        }
        if (isTrimmed)
            ListTrim(list, toScreen, visible, Banks.Length, parts[Banks.Length]);
    }

    /// <summary>
    /// What each camera was last shown of the banks, the rim and the pattern, in that order. The window and a texture such as
    /// the minimap's each have their own, so that neither undoes the other's.
    /// </summary>
    ListedPart[] PartsFor(Camera? camera)
    {
        var slot = camera?.Target is null ? 0 : 1;
        return listed[slot] ??= [.. Enumerable.Range(0, Banks.Length + 2).Select(_ => new ListedPart())];
    }

    readonly ListedPart[]?[] listed = new ListedPart[2][];

    /// <summary>A strip that swells changes with every frame; one that does not is listed again while nothing else changes.</summary>
    void ListTrim(DrawList list, in Matrix3x2 toScreen, List<Patch> visible, int index, ListedPart part)
    {
        var trim = index < Banks.Length ? Banks[index] : Rim;
        if (trim.Lap != 0)
        {
            DrawTrim(list, toScreen, visible, index);
            return;
        }
        if (list.RepeatPart(part, toScreen, Version) is not { } start)
            return;
        DrawTrim(list, toScreen, visible, index);
        list.EndPart(part, toScreen, Version, start);
    }

    bool IsHidden(Int3 corner)
    {
        foreach (var coat in Above)
        {
            if (coat.Covers(corner) && CoastPiece.CoveredAround(corner, coat.Covers) == 4)
                return true;
        }
        return false;
    }

    /// <param name="index">Of the bank, or past the last for the rim.</param>
    void DrawTrim(DrawList list, in Matrix3x2 toScreen, List<Patch> visible, int index)
    {
        var trim = index < Banks.Length ? Banks[index] : Rim;
        var view = list.VisibleArea(toScreen);
        view = new Box(view.Min - Vector2.One, view.Max + Vector2.One);
        var clock = SwellClock(Clock.UnscaledTime);
        foreach (var patch in visible)
        {
            // A strip that does not swell is laid once, at its patch's first drawing: each outline leaves its quads there in turn.
            var still = trim.Lap == 0 ? CollectionsMarshal.AsSpan(StillStrips(patch, trim, index)) : default;
            var phases = trim.Lap == 0 ? null
                : patch.Phases ??= [.. patch.Outlines.Select(outline => outline.Select(point => SwellPhase(point.At, 0)).ToArray())];
            for (int at = 0; at < patch.Outlines.Count; at++)
            {
                var outline = patch.Outlines[at];
                if (!view.Contains(outline[0].At))
                    continue;
                if (trim.Lap == 0)
                    mesh.AddRange(still[patch.StripStarts![at]..patch.StripStarts[at + 1]]);
                else
                    AddStrip(mesh, outline, trim, phases![at], clock);
            }
        }
        list.Triangles(trim.Sprite, toScreen, CollectionsMarshal.AsSpan(mesh), trim.Sprite.Bounds.Size);
        mesh.Clear();
    }

    List<Vertex> StillStrips(Patch patch, Trim trim, int index)
    {
        patch.StillStrips ??= new List<Vertex>?[Banks.Length + 1];
        patch.Laid ??= new bool[Banks.Length + 1];
        var strips = patch.StillStrips[index] ??= [];
        if (patch.Laid[index])
            return strips;
        patch.Laid[index] = true;
        foreach (var outline in patch.Outlines)
            AddStrip(strips, outline, trim, null);
        if (patch.StripStarts is null)
        {
            patch.StripStarts = new int[patch.Outlines.Count + 1];
            for (int at = 0; at < patch.Outlines.Count; at++)
                patch.StripStarts[at + 1] = patch.StripStarts[at] + 6 * patch.Outlines[at].Count(point => point.Along > 0);
        }
        return strips;
    }

    /// <param name="phases">Of the swell at each point, with the clock of the frame; unused by a strip that does not swell.</param>
    static void AddStrip(List<Vertex> strips, CoastPoint[] outline, Trim trim, Vector2[]? phases, Vector2 clock = default)
    {
        var across = trim.Sprite.Bounds;
        Vertex lastInner = default, lastOuter = default;
        for (int i = 0; i < outline.Length; i++)
        {
            var point = outline[i];
            float lap = trim.Lap == 0 ? 0 : trim.Lap * SwellAt(phases![i], clock);
            var middle = point.At + (point.Outward * lap - Vector2.UnitY * trim.Drop) / Sprite.PixelsPerCell;
            var inner = new Vertex(middle + point.Outward * across.Min.Y, new Vector2(point.Along, 0), Color.White);
            var outer = new Vertex(middle + point.Outward * across.Max.Y, new Vector2(point.Along, 1), Color.White);
            if (point.Along > 0)
                AddQuad(strips, lastInner, inner, outer, lastOuter);
            (lastInner, lastOuter) = (inner, outer);
        }
    }

    /// <summary>A bit for each of the four cells round a grid corner, set where the coat covers it.</summary>
    const int AllCells = 0b1111;

    /// <summary>Set besides <see cref="AllCells"/> where a coat above covers the corner all round too.</summary>
    const int Hidden = 0b10000;

    static int CellsAround(Int3 corner, Func<Int3, bool> covers) =>
        (covers(corner) ? 1 : 0) | (covers(corner + new Int3(-1, 0)) ? 2 : 0) | (covers(corner + new Int3(0, -1)) ? 4 : 0)
        | (covers(corner + new Int3(-1, -1)) ? 8 : 0);

    /// <summary>Where a corner of the patch, or one of those just round it, is kept in <see cref="Patch.Corners"/>.</summary>
    static int KindAt(Int3 corner, CellBounds corners) => (corner.Y - corners.Min.Y + 1) * (PatchSide + 2) + corner.X - corners.Min.X + 1;

    internal sealed class Patch
    {
        /// <summary>
        /// Which of the four cells round each grid corner the coat covers, and whether it is <see cref="Hidden"/>, row by row
        /// from the south-west, for the patch's corners and those just round it, on which the shapes of its outline hang too;
        /// kept from build to build, and measured again only near a stroke.
        /// </summary>
        public readonly byte[] Corners = new byte[(PatchSide + 2) * (PatchSide + 2)];

        public bool IsMeasured;

        public readonly List<Vertex> Fill = [];
        public readonly List<CoastPoint[]> Outlines = [];

        /// <summary>The strips of the banks and then the rim that do not swell, outline after outline, laid when first drawn.</summary>
        public List<Vertex>?[]? StillStrips;

        /// <summary>Which of <see cref="StillStrips"/> have been laid since the patch was last built.</summary>
        public bool[]? Laid;

        /// <summary>Where each outline's quads begin in a strip, and where the last ones end.</summary>
        public int[]? StripStarts;

        /// <summary>Of the swell at each point of each outline, found when first drawn.</summary>
        public Vector2[][]? Phases;

        /// <summary>Empties the patch for another build, keeping the room of its lists.</summary>
        public void Clear()
        {
            Fill.Clear();
            Outlines.Clear();
            foreach (var strips in StillStrips ?? [])
                strips?.Clear();
            if (Laid is not null)
                Array.Clear(Laid);
            (StripStarts, Phases) = (null, null);
        }
    }
}
