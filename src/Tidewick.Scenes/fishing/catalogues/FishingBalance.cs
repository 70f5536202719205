namespace Tidewick.Scenes;

/// <summary>The numbers that all species share.</summary>
public sealed class FishingBalance
{
    public FishLevel[] levels = [];
    public float[] levelWeights = [];
    public float reactionTime;
    public FishExpSettings[] rarities = [];

    /// <summary>How long a fish of each rarity holds out: its resistance is its force times this.</summary>
    public Dictionary<Types.Rarity, float> holdOut = [];
    public FishDrop[] drops = [];
    public Dictionary<string, FishSkill> skills = [];
    public LegendaryFishSettings[] legendaries = [];
}
