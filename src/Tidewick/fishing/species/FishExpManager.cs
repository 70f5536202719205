namespace Tidewick;

/// <summary>The experience and money that each rarity is worth.</summary>
public sealed class FishExpManager : Component
{
    public FishExpSettings[] fishExpSettings = [];
    public Dictionary<Types.Rarity, FishExpSettings> fishExpSettingsDic = [];

    public static FishExpManager instance => Instance.Get<FishExpManager>();

    protected override void OnCreate()
    {
        Instance.Set(this);
        fishExpSettingsDic = fishExpSettings.ToDictionary(settings => settings.rarity);
    }
}

/// <summary>One rarity's base experience and price bonus, by fish level.</summary>
public sealed class FishExpSettings
{
    public string tag = "";
    public Types.Rarity rarity;
    public float[] expFactor = [];
    public float[] moneyFactor = [];
}
