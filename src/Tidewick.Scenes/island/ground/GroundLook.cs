namespace Tidewick.Scenes;

/// <summary>How every map's ground is drawn, from the deep sea up. A coat "x" is the pictures terrain/x, x-rim and maybe x-bank.</summary>
static class GroundLook
{
    const float BankDrop = 5;
    const float HillDrop = 20;

    /// <summary>The sea is drawn well past the last cell that can be sailed, but not as far as the rooms.</summary>
    static readonly Vector2 SeaSize = new(330);
    static readonly Color DeepSea = Color.Hex("#1E8DC8");

    public static void Dress(GroundLayers ground)
    {
        DressWater(ground);
        DressLand(ground);
    }

    static void DressWater(GroundLayers ground)
    {
        var (wavelet, ripple, deep) = (Art.Get("terrain/wavelet"), Art.Get("terrain/ripple"), ground.Deep);
        (Sprite, float)[] common = [(wavelet, 0.5f), (wavelet, 0.7f), (wavelet, 0.4f), (ripple, 0.4f), (ripple, 0.6f), (Art.Get("terrain/glint"), 0)];
        var land = LandOf(ground);
        Stack(ground, SortingLayers.Background,
            new SpriteRenderer { Sprite = Sprite.White, Size = SeaSize, Color = DeepSea },
            Coat("shelf", [deep], cell => ground.Sea.Contains(cell) && !deep.HasTile(cell)),
            new ShallowsRenderer { Bands = Art.Get("terrain/shallows"), Watched = land, Covers = AnyOf(land) },
            new WavesRenderer { Area = Box.Around(Vector2.Zero, SeaSize), Pictures = [.. common, .. common, .. common, (Art.Get("terrain/shoal"), 2.5f)] });
    }

    static void DressLand(GroundLayers ground)
    {
        var (tiles, land) = (TerrainTiles.Current, LandOf(ground));
        Stack(ground, SortingLayers.Ground,
        [
            Coat("sand", land, AnyOf(land), new Trim(Art.Get("terrain/foam"), BankDrop, Lap: 2.5f), Bank("sand", BankDrop)),
            .. Overlapping(ground.Grass,
                ("meadow", tiles[TerrainKind.Grass1]), ("flowery", tiles[TerrainKind.Grass4]), ("golden", tiles[TerrainKind.Grass3]),
                ("jungle", tiles[TerrainKind.Grass2]), ("snow", tiles.Snow)),
            Coat("hill", [ground.Slope], ground.Slope.HasTile, Bank("hill", HillDrop)),
            .. Overlapping(ground.Soil,
                ("trail", tiles.Trail), ("field", tiles[TerrainKind.Dirt1]), ("cobbles", tiles[TerrainKind.Dirt2]), ("road", tiles.Road)),
            .. Overlapping(ground.Detail, ("paving", tiles[TerrainKind.Park]), ("lake", tiles[TerrainKind.Lake]), ("ice", tiles.Ice)),
        ]);
    }

    static Tilemap[] LandOf(GroundLayers ground) => [ground.Sand, ground.Grass, ground.Slope, ground.Soil, ground.Detail];

    static Func<Int3, bool> AnyOf(Tilemap[] layers) => cell =>
    {
        foreach (var layer in layers)
        {
            if (layer.HasTile(cell))
                return true;
        }
        return false;
    };

    /// <summary>Each kind runs on under a later neighbour, so that no gap opens between their rounded outlines.</summary>
    static IEnumerable<Renderer> Overlapping(Tilemap layer, params (string Art, Tile Tile)[] kinds) => kinds.Select((kind, index) =>
    {
        var later = kinds[(index + 1)..].Select(other => other.Tile).ToHashSet();
        var bank = Assets.Sprite($"terrain/{kind.Art}-bank") is null ? [] : new[] { Bank(kind.Art, BankDrop) };
        return Coat(kind.Art, [layer], cell => IsOwn(cell) || (layer.GetTile(cell) is { } tile && later.Contains(tile) && IsBeside(cell)), bank);

        bool IsOwn(Int3 cell) => layer.GetTile(cell) == kind.Tile;
        bool IsBeside(Int3 cell) => CellBounds.Around(cell, 1).Any(IsOwn);
    });

    static Trim Bank(string art, float drop) => new(Art.Get($"terrain/{art}-bank"), drop);

    static CoatRenderer Coat(string art, Tilemap[] watched, Func<Int3, bool> covers, params Trim[] banks) => new()
    {
        Pattern = Art.Get("terrain/" + art), Rim = new Trim(Art.Get($"terrain/{art}-rim")), Banks = banks, Watched = watched, Covers = covers,
    };

    static void Stack(GroundLayers ground, string sortingLayer, params Renderer[] backToFront)
    {
        // Below order 0, which leaves that for whatever else lies flat on these layers.
        foreach (var (index, renderer) in backToFront.Index())
            (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer, index - backToFront.Length);
        ground.Root.With(new SceneObject(sortingLayer + "Look", backToFront).OnLayer(Layers.Water));
    }
}
