namespace Tidewick;

/// <summary>Extra rewards for landing a fish of one level, each rolled on its own.</summary>
public sealed class FishDrop
{
    public string tag = "";
    public RewardChances[] rewards = [];

    public void CheckDrop()
    {
        foreach (var reward in rewards)
            reward.CheckDrop();
    }
}

public sealed class RewardChances
{
    public required Reward reward;
    public float chance;

    public void CheckDrop()
    {
        if (Dice.Value < chance)
            reward.Process(false, false);
    }
}
