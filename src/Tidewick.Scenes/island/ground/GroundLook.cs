/*
 * Creates the renderers for the sea and the land and stacks them on two sorting layers. They get
 * callbacks rather than tiles, so what they draw follows what the tilemaps hold when the callbacks
 * run. Each coat covers the cells its callback accepts, and once both stacks stand, Dress tells
 * every coat which ones lie above it. Dressing the land also fills coatNames, through which the
 * strewing finds the list for a cell's topmost tile.
 */
namespace Tidewick.Scenes;

/// <summary>How a map's ground is drawn, from the deep sea up. A coat "x" is the climate's pictures x, x-rim and maybe x-bank.</summary>
sealed class GroundLook(GroundLayers ground, Climate climate)
{
    /// <summary>
    /// Both drops are in pixels down the screen. The higher one makes the quay and the hill stand
    /// up like walls, and the quay's foam uses it too, so that it runs along the foot of the wall.
    /// </summary>
    const float BankDrop = 5;
    const float HillDrop = 20;

    /// <summary>Corals keep clear of the foam and stay within the pale water.</summary>
    const int NearestCoral = 2, FarthestCoral = 3;

    /// <summary>The sea is drawn well past the last cell that can be sailed, but not as far as the rooms.</summary>
    static readonly Vector2 SeaSize = new(330);

    /// <summary>
    /// From the bottom layer to the top one; TopTile relies on this order.
    /// </summary>
    readonly Tilemap[] land = [ground.Sand, ground.Grass, ground.Slope, ground.Soil, ground.Detail];
    readonly Dictionary<Tile, string> coatNames = [];

    public void Dress()
    {
        DressWater();
        DressLand();
        // This needs both stacks in place, water first, because a coat's position here decides
        // which others count as above it. CoatRenderer.OnCreate subscribes to the layers of those
        // coats, so Above has to be set before that runs.
        CoatRenderer[] coats = [.. ground.Root.GetAllInChildren<CoatRenderer>()];
        foreach (var (index, coat) in coats.Index())
            coat.Above = coats[(index + 1)..];
    }

    void DressWater()
    {
        // The six common pictures are entered five times and the three rare ones once, so the rare
        // ones make up 3 of 33 entries.
        var (wavelet, ripple, deep) = (climate.Picture("wavelet"), climate.Picture("ripple"), ground.Deep);
        (Sprite, float)[] common = [(wavelet, 0.5f), (wavelet, 0.7f), (wavelet, 0.4f), (ripple, 0.4f), (ripple, 0.6f),
            (climate.Picture("glint"), 0)];
        (Sprite, float)[] rare = [(climate.Picture("shoal"), 2.5f), (climate.Picture("lone-fish"), -3), (climate.Picture("flotsam"), 0.6f)];
        // The shelf covers the cells within the sea's bounds that have no Deep tile, land
        // included, and elsewhere the plain deep colour shows through.
        Stack(SortingLayers.Background,
            new SpriteRenderer { Sprite = Sprite.White, Size = SeaSize, Color = climate.deepSea },
            Coat("shelf", [deep], cell => ground.Sea.Contains(cell) && !deep.HasTile(cell)),
            new ShallowsRenderer { Bands = climate.Picture("shallows"), Watched = land, Covers = IsLand },
            new StrewRenderer { Watched = land, Covers = IsLand, StrewingAt = SeabedStrewing, LooksWithin = FarthestCoral },
            new WavesRenderer { Area = Box.Around(Vector2.Zero, SeaSize),
                Pictures = [.. common, .. common, .. common, .. common, .. common, .. rare] });
    }

    void DressLand()
    {
        var (tiles, foam) = (TerrainTiles.Current, climate.Picture("foam"));
        // Overlapping names its own kinds, but the sand coat is made directly and has to be
        // entered by hand. The quay and the hill have no entry, so nothing is strewn where their
        // tile is topmost.
        coatNames[tiles[TerrainKind.Sand]] = "sand";
        // Sand lies under all land, whatever its top tile, and the other coats are laid over it.
        // Within a coat the foam precedes the bank, which is therefore drawn over it.
        Stack(SortingLayers.Ground,
        [
            Coat("sand", land, IsLand, new Trim(foam, BankDrop, Lap: 2.5f), Bank("sand", BankDrop)),
            Coat("quay", [ground.Sand], cell => ground.Sand.GetTile(cell) == tiles.Quay,
                new Trim(foam, HillDrop, Lap: 2.5f), Bank("quay", HillDrop)),
            .. Overlapping(ground.Grass,
                ("meadow", tiles[TerrainKind.Grass1]), ("flowery", tiles[TerrainKind.Grass4]), ("golden", tiles[TerrainKind.Grass3]),
                ("jungle", tiles[TerrainKind.Grass2]), ("snow", tiles.Snow)),
            Coat("hill", [ground.Slope], ground.Slope.HasTile, Bank("hill", HillDrop)),
            .. Overlapping(ground.Soil,
                ("trail", tiles.Trail), ("field", tiles[TerrainKind.Dirt1]), ("cobbles", tiles[TerrainKind.Dirt2]), ("road", tiles.Road)),
            .. Overlapping(ground.Detail, ("paving", tiles[TerrainKind.Park]), ("lake", tiles[TerrainKind.Lake]), ("ice", tiles.Ice)),
            new StrewRenderer { Watched = land, StrewingAt = (cell, _) => LandStrewing(cell), LooksWithin = 1 },
        ]);
    }

    bool IsLand(Int3 cell) => TopTile(cell) is not null;

    Tile? TopTile(Int3 cell)
    {
        // Goes from the top layer down: a field laid over meadow yields the field's tile.
        for (int i = land.Length - 1; i >= 0; i--)
        {
            if (land[i].GetTile(cell) is { } tile)
                return tile;
        }
        return null;
    }

    /// <summary>
    /// Land must be absent within 1 cell but present within 3, which leaves the cells 2 or 3 away
    /// from it. LooksWithin has to be as large as the farther distance. A climate without a
    /// "shallows" list strews nothing.
    /// </summary>
    Strewing? SeabedStrewing(Int3 cell, Func<Int3, bool> isLand) =>
        !HasLandWithin(cell, NearestCoral - 1, isLand) && HasLandWithin(cell, FarthestCoral, isLand)
            ? climate.strewn.GetValueOrDefault("shallows") : null;

    static bool HasLandWithin(Int3 middle, int cells, Func<Int3, bool> isLand)
    {
        foreach (var cell in CellBounds.Around(middle, cells))
        {
            if (isLand(cell))
                return true;
        }
        return false;
    }

    /// <summary>A cell that borders on another kind of ground has its own list, since things there may hang over.</summary>
    Strewing? LandStrewing(Int3 middle)
    {
        if (TopTile(middle) is not { } tile || !coatNames.TryGetValue(tile, out var coat))
            return null;
        ReadOnlySpan<Int3> steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
        foreach (var step in steps)
        {
            // Open sea has no top tile and so counts as another kind, while diagonal neighbours
            // are not looked at. If the "-edge" list is missing the cell stays empty; it does not
            // fall back on the plain list.
            if (TopTile(middle + step) != tile)
                return climate.strewn.GetValueOrDefault(coat + "-edge");
        }
        return climate.strewn.GetValueOrDefault(coat);
    }

    /// <summary>Each kind runs on under a later neighbour, so that no gap opens between their rounded outlines.</summary>
    IEnumerable<Renderer> Overlapping(Tilemap layer, params (string Art, Tile Tile)[] kinds) => kinds.Select((kind, index) =>
    {
        // Select is lazy, so this runs while DressLand's list is being filled.
        coatNames[kind.Tile] = kind.Art;
        // Where meadow meets jungle, the meadow coat also covers the jungle cells beside it and
        // the jungle, drawn later, hides the overlap. The jungle does not spread back, so the
        // order of the kinds decides which outline shows.
        var later = kinds[(index + 1)..].Select(other => other.Tile).ToHashSet();
        // A bank is optional, so Find tests for its picture first; the rim is fetched without such
        // a test.
        var bank = climate.Find($"{kind.Art}-bank") is null ? [] : new[] { Bank(kind.Art, BankDrop) };
        return Coat(kind.Art, [layer],
            cell => IsOwn(cell) || (layer.GetTile(cell) is { } tile && later.Contains(tile) && IsBeside(cell)), bank);

        bool IsOwn(Int3 cell) => layer.GetTile(cell) == kind.Tile;
        bool IsBeside(Int3 cell) => CellBounds.Around(cell, 1).Any(IsOwn);
    });

    Trim Bank(string art, float drop) => new(climate.Picture($"{art}-bank"), drop);

    CoatRenderer Coat(string art, Tilemap[] watched, Func<Int3, bool> covers, params Trim[] banks) => new()
    {
        Pattern = climate.Picture(art), Rim = new Trim(climate.Picture($"{art}-rim")), Banks = banks, Watched = watched, Covers = covers,
    };

    /// <summary>
    /// The last renderer gets order -1 and the first minus their count, so the five of the sea run
    /// from -5 to -1.
    /// </summary>
    void Stack(string sortingLayer, params Renderer[] backToFront)
    {
        // Below order 0, which leaves that for whatever else lies flat on these layers.
        foreach (var (index, renderer) in backToFront.Index())
            (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer, index - backToFront.Length);
        ground.Root.With(new SceneObject(sortingLayer + "Look", backToFront).OnLayer(Layers.Water));
    }
}
