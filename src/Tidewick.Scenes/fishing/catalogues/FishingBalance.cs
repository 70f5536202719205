namespace Tidewick.Scenes;

/// <summary>The numbers that all species share.</summary>
public sealed class FishingBalance
{
    public FishLevel[] levels = [];
    public float[] levelWeights = [];
    public float reactionTime;
    public FishExpSettings[] rarities = [];
    public FishDrop[] drops = [];
    public Dictionary<string, FishSkill> skills = [];
    public LegendaryFishSettings[] legendaries = [];
}
