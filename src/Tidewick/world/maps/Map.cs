namespace Tidewick;

/// <summary>Says which map its scene is.</summary>
public sealed class Map : Component
{
    public Types.Maps map;

    public static Map instance => Instance.Get<Map>();

    public Types.Maps GetMap() => map;

    protected override void OnCreate() => Instance.Set(this);
}
