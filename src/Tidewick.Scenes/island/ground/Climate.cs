namespace Tidewick.Scenes;

/// <summary>What sets one map's sea and ground apart from another's, from catalogues/world/climates.yaml.</summary>
sealed class Climate
{
    /// <summary>A folder under terrain/ whose pictures take the place of the usual ones of the same name.</summary>
    public string? folder;
    public Color deepSea;

    /// <summary>The small things strewn over each kind of ground, and over the "shallows".</summary>
    public Dictionary<string, Strewing> strewn = [];

    public static Climate Of(MapScene map) => Content.Load<Dictionary<Types.Maps, Climate>>("catalogues/world/climates.yaml")[map.Kind];

    public Sprite Picture(string name) => Find(name) ?? Art.Get("terrain/" + name);

    public Sprite? Find(string name) =>
        (folder is null ? null : Assets.Sprite($"terrain/{folder}/{name}")) ?? Assets.Sprite("terrain/" + name);
}

sealed class Strewing
{
    /// <summary>The share of the cells that get something.</summary>
    public float share;
    public Sprite[] art = [];
}
