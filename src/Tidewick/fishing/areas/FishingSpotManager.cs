namespace Tidewick;

/// <summary>Tells which fishing area a point lies in and whether the water there is deep.</summary>
public sealed class FishingSpotManager : Component
{
    static readonly string[] AreaTags =
    [
        "", "AreaRed", "AreaGreen", "AreaLightBlue", "AreaBlue", "AreaPurple", "AreaPink", "AreaYellow", "AreaOrange", "AreaGray",
        "AreaDarkBlue", "AreaVeryLightBlue", "AreaDarkRed", "AreaLightRed", "AreaDarkOrange", "AreaLightOrange",
        "AreaLightGreen", "AreaDarkGreen",
    ];

    public static FishingSpotManager instance => Instance.Get<FishingSpotManager>();

    static Tilemap AreaLayer => TilemapLayerArea.instance.tilemap;

    protected override void OnCreate() => Instance.Set(this);

    /// <param name="pos">A world position.</param>
    public Types.FishingArea GetFishingAreaColor(Vector3 pos) => AreaLayer.GetSprite(CellUnder(pos)) is { } sprite
        ? TilemapLayerArea.instance.GetFishingAreaSettingsBySprite(sprite)
        : Types.FishingArea.NONE;

    /// <param name="pos">A world position.</param>
    public bool GetFishingArea(Vector3 pos) => AreaLayer.HasTile(CellUnder(pos));

    /// <param name="pos">A cell, as (x, z, 0).</param>
    public bool IsInFishingArea(Vector3 pos) => AreaLayer.HasTile(Nearest(pos));

    /// <param name="pos">A cell, as (x, z, 0).</param>
    public bool IsInDeedSea(Vector3 pos) =>
        LocalSettings.instance.Exists()
        && LocalSettings.instance.lastWaterFade.Exists()
        && LocalSettings.instance.lastWaterFade.HasTile(Nearest(pos));

    public Types.FishingArea TagToFishingArea(string t) => (Types.FishingArea)Math.Max(0, Array.IndexOf(AreaTags, t));

    public static Int3 Nearest(Vector3 pos) => new(Maths.RoundToInt(pos.X), Maths.RoundToInt(pos.Y), Maths.RoundToInt(pos.Z));

    static Int3 CellUnder(Vector3 world) => Nearest(new Vector3(world.X, world.Z, 0));
}
