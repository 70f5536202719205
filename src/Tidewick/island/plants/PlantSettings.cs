namespace Tidewick;

/// <summary>A plant's stages in growing order, and its water, which does not change how fast it grows.</summary>
public sealed class PlantSettings
{
    public FruitStage[] stages = [];
    public float totalWater;
    public float currentWater;
}

/// <summary>One stage of growth. It can be harvested when its object's world action is of the type COLLECT.</summary>
public sealed class FruitStage
{
    public required SceneObject stageObj;

    /// <summary>In seconds of real time.</summary>
    public float stageDuration;
}
