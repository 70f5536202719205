namespace Tidewick.Scenes;

/// <summary>Strews flowers, pebbles, corals and the like by the cell, so that they follow the ground as it is painted.</summary>
sealed class StrewRenderer : PatchRenderer<List<(Sprite Sprite, Box Place)>>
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

    protected override List<(Sprite Sprite, Box Place)> Build(CellBounds cells, List<(Sprite Sprite, Box Place)>? reused)
    {
        var patch = reused ?? [];
        patch.Clear();
        foreach (var cell in cells)
        {
            if (StrewingAt(cell, Covered) is not { } strewing || CellNoise.At(cell, 4) >= strewing.share)
                continue;
            var sprite = strewing.art[(int)(CellNoise.At(cell, 5) * strewing.art.Length)];
            var place = cell.ToVector().XY() + new Vector2(CellNoise.At(cell, 6) - 0.5f, CellNoise.At(cell, 7) - 0.5f) * Stray;
            patch.Add((sprite, new Box(sprite.Bounds.Min + place, sprite.Bounds.Max + place)));
        }
        return patch;
    }

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, List<List<(Sprite Sprite, Box Place)>> visible)
    {
        if (toScreen.M11 < SmallestStrewnCell)
            return;
        foreach (var patch in visible)
        {
            foreach (var (sprite, place) in patch)
                list.Sprite(sprite, toScreen, place, Color);
        }
    }
}
