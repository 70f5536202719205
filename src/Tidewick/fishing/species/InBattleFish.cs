namespace Tidewick;

/// <summary>The individual fish on the hook, or one being granted.</summary>
public sealed class InBattleFish
{
    public required Fish fish;
    public required FishLevel fishLevel;
    public int level;
    public float size;
}
