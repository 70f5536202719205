namespace Tidewick;

/// <summary>How likely something is to appear on one map.</summary>
public sealed class ChancePerScene
{
    public Types.Maps map;
    public float spawnChance;
}
