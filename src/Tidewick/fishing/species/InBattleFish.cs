namespace Tidewick;

/// <summary>The individual fish on the hook, or one being granted.</summary>
public sealed class InBattleFish
{
    public Fish fish;
    public FishLevel fishLevel;
    public int level;
    public float size;
}
