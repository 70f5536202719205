namespace Tidewick;

/// <summary>One outside look of the player's house and what it costs.</summary>
public class HouseSettings
{
    public required SceneObject obj;
    public required SpriteRenderer renderer;
    public RequireItem[] requireItems = [];
}

/// <summary>The looks that the player's house can have.</summary>
public class PlayerHouse : Component
{
    public HouseSettings[] houseSettings = [];
    public HouseSettings? currentHouse;

    public static PlayerHouse instance => Instance.Get<PlayerHouse>();

    public void UpdateHouse()
    {
    }

    protected override void OnCreate() => Instance.Set(this);
}
