namespace Tidewick;

/// <summary>The tile layer that divides a map's water into fishing areas, each told by its sprite.</summary>
public sealed class TilemapLayerArea : Component
{
    public Tilemap tilemap;
    public FishingAreaSettings[] fishingAreaSettings = [];

    public static TilemapLayerArea instance => Instance.Get<TilemapLayerArea>();

    protected override void OnCreate() => Instance.Set(this);

    public Types.FishingArea GetFishingAreaSettingsBySprite(Sprite s) =>
        Array.Find(fishingAreaSettings, settings => settings.sprite == s)?.fishingArea ?? Types.FishingArea.NONE;
}

public sealed class FishingAreaSettings
{
    public Types.FishingArea fishingArea;
    public Sprite? sprite;
}
