namespace Tidewick.Scenes;

/// <summary>Strews flowers, pebbles, corals and the like by the cell, so that they follow the ground as it is painted.</summary>
sealed class StrewRenderer : PatchRenderer<StrewRenderer.Patch>
{
    const float SmallestStrewnCell = 14;
    const float Stray = 0.7f;

    /// <summary>What may lie on a cell, if anything, told what <see cref="PatchRenderer{TPatch}.Covers"/> says of the cells near it.</summary>
    public Func<Int3, Func<Int3, bool>, Strewing?> StrewingAt { get; init; }

    /// <summary>How many cells away the ground that <see cref="StrewingAt"/> looks at may lie.</summary>
    public int LooksWithin { get; init; } = 3;

    protected override int Reach => LooksWithin;

    /// <summary>A thing strewn on the last cell of a coat may hang over well beyond it.</summary>
    protected override int Overhang => 4;

    protected override Patch Build(CellBounds cells, Patch? reused)
    {
        var patch = reused ?? new Patch();
        // A stroke changes what lies only on the cells near it, so a patch built before keeps what lies on the others.
        var again = Changed is { } changed && reused is not null
            ? new CellBounds(changed.Min - new Int3(LooksWithin, LooksWithin), changed.Max + new Int3(LooksWithin, LooksWithin))
            : cells;
        bool isMoved = reused is null;
        foreach (var cell in cells)
        {
            if (!again.Contains(cell))
                continue;
            ref var strewn = ref patch.OnCell[(cell.Y - cells.Min.Y) * PatchSide + cell.X - cells.Min.X];
            var now = Strewn(cell);
            isMoved |= now != strewn;
            strewn = now;
        }
        IsAsItWas = !isMoved;
        if (IsAsItWas)
            return patch;
        patch.Strewn.Clear();
        foreach (var strewn in patch.OnCell)
        {
            if (strewn.Sprite is { } sprite)
                patch.Strewn.Add((sprite, strewn.Place));
        }
        return patch;
    }

    (Sprite? Sprite, Box Place) Strewn(Int3 cell)
    {
        if (StrewingAt(cell, Covered) is not { } strewing || CellNoise.At(cell, 4) >= strewing.share)
            return default;
        var sprite = strewing.art[(int)(CellNoise.At(cell, 5) * strewing.art.Length)];
        var place = cell.ToVector().XY() + new Vector2(CellNoise.At(cell, 6) - 0.5f, CellNoise.At(cell, 7) - 0.5f) * Stray;
        return (sprite, new Box(sprite.Bounds.Min + place, sprite.Bounds.Max + place));
    }

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, List<Patch> visible)
    {
        if (toScreen.M11 < SmallestStrewnCell)
            return;
        foreach (var patch in visible)
        {
            foreach (var (sprite, place) in patch.Strewn)
                list.Sprite(sprite, toScreen, place, Color);
        }
    }

    internal sealed class Patch
    {
        /// <summary>What lies on each of the patch's cells, row by row from the south-west; no sprite where nothing does.</summary>
        public readonly (Sprite? Sprite, Box Place)[] OnCell = new (Sprite?, Box)[PatchSide * PatchSide];

        /// <summary>What lies on the patch, in the order of its cells.</summary>
        public readonly List<(Sprite Sprite, Box Place)> Strewn = [];
    }
}
