namespace Tidewick;

/// <summary>A timed buff. Only one bait of each rarity runs at a time.</summary>
public sealed class BaitSettings
{
    public Types.Rarity rarity;
    public bool forceFishMaxSize;

    /// <summary>Above 0 on a legendary bait, it makes every attempt at a legendary spot succeed.</summary>
    public int affectAmount;

    public float timeInSeconds;
    public string spritePath = "";
}
