namespace Tidewick;

/// <summary>One place where a species bites, with its weight there and the weight of each level.</summary>
public sealed class LocalizationSettings
{
    public Types.Maps map;
    public Types.FishingArea area;
    public float chance;
    public List<LevelChance> levelChance = [];
}

public sealed class LevelChance
{
    public float chance;
}
