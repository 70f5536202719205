namespace Tidewick;

/// <summary>A cell that gives a reward in place of a battle, once. Only an occasional burst of bubbles betrays it.</summary>
public sealed class SecretSpot : Component
{
    const int ShortestBubblePeriod = 30;
    const int LongestBubblePeriod = 160;

    public string uniqueID = "";
    public Reward[] rewards = [];

    string Key => "secret_spot_" + uniqueID;

    protected override void OnStart()
    {
        if (SecurePrefs.getInt(Key) == 1)
        {
            Owner.Destroy();
            return;
        }
        SecretSpotManager.instance.AddSecretSpot(this);
        if (Global.instance.showSecretFishingSpots)
            Owner.Children[0].Layer = Layers.Default;
        var period = Dice.Range(ShortestBubblePeriod, LongestBubblePeriod);
        CallRepeating(period, period, SpawnBubbles);
    }

    public void SpawnBubbles() => Owner.Find("Bubbles")!.Get<Particles>().Play();

    public void ProcessSpot()
    {
        // Marked first: a reward may force a save, which must not hold the reward without the mark.
        SecurePrefs.set(Key, 1);
        foreach (var reward in rewards)
            reward.Process(true, false);
        SecretSpotManager.instance.RemoveSecretSpot(this);
        MainScreenManager.instance.FishingLock(true);
        CancelCalls();
        Owner.Destroy();
    }
}
