namespace Tidewick;

/// <summary>A parking place and the car that may stand in it.</summary>
public sealed class StaticCar : Component
{
    public SceneObject pivot;

    /// <summary>The bodywork.</summary>
    public SpriteRenderer color;
    public bool lockColor;
    public bool lockDirection;
    public float spawnChance;

    public bool TryActive() => Dice.Value <= spawnChance;

    public void BuildCar(Color c)
    {
        if (!lockColor)
            color.Color = c;
        if (!lockDirection)
            pivot.LocalScale = pivot.LocalScale.WithX(Dice.Value >= 0.5f ? 1 : -1);
    }
}
