/*
 * Keeps the player's energy under a maximum that grows with the level, and refreshes the bar at
 * each change. SetEnergy applies the cap, AddEnergy goes through it and stamps the time of the
 * gain, and DecayEnergy stops at zero. UpdateRegenTime refills during play, while
 * OfflineEnergyRegenCheck only works out the amount regained since the stamp and leaves adding it
 * to the caller.
 */
namespace Tidewick;

public sealed partial class Player
{
    const string LastGainKey = "last_energy_time";
    const float IconsPerGain = 3;

    public float curEnergy;
    public float startingEnergy = 100;
    public float fishingEnergyCost = 3;
    public float energyPerLevel;
    public float energyRegenAmount;
    public float energyRegenTime;
    public float energyRegenTimeOffline;
    public float currentEnegyRegenTime;

    public bool HasEnergyToFish => curEnergy >= fishingEnergyCost;

    /// <summary>The maximum energy at the player's level.</summary>
    public float GetEnergy() => startingEnergy + energyPerLevel * LevelManager.instance.level;

    public float GetCurrentEnergy() => curEnergy;

    /// <summary>With the effect, the flying icons deliver the energy as they land.</summary>
    public void AddEnergy(float quantity, bool showEffect = false, SceneObject? energyViewReference = null)
    {
        SetEnergy(showEffect ? curEnergy : curEnergy + quantity);
        if (showEffect)
        {
            // A third of the quantity, rounded up: 10 gives 4.
            var perIcon = Maths.CeilToInt(quantity / IconsPerGain);
            ScreenEffectManager.instance.AddEffect(Types.ScreenEffectType.ENERGY, perIcon, energyViewReference);
        }

        // Stamped at each gain, so time away is counted from the last gain and not from the moment
        // the game was closed.
        SecurePrefs.set(LastGainKey, SaveText.DateWord(Clock.Now));
    }

    public void SetEnergy(float quantity)
    {
        curEnergy = Math.Min(quantity, GetEnergy());
        RefreshEnergyBar();
    }

    public void DecayEnergy(float quantity)
    {
        // While energy is locked, actions cost nothing.
        if (PlayState.EnergyLocked)
            return;

        curEnergy = Math.Max(0, curEnergy - quantity);
        RefreshEnergyBar();
    }

    /// <summary>The energy regained since the last gain, while the game was closed.</summary>
    public float OfflineEnergyRegenCheck()
    {
        if (!SecurePrefs.hasKey(LastGainKey))
            return 0;

        var saved = SecurePrefs.getString(LastGainKey, "");
        if (!SaveText.TryParseDate(saved, out var gained))
            return SavedRecords.LeftOut(LastGainKey, saved, "date", 0f);
        var away = Clock.Now - gained;
        // One point for each full interval: with energyRegenTimeOffline at 60, 150 seconds away
        // give 2. The maximum is not applied here.
        return (float)Math.Truncate(away.TotalSeconds / energyRegenTimeOffline);
    }

    public void UpdateRegenTime()
    {
        // With the clock slowed or the energy full, the timer stands still but keeps what it has
        // counted.
        if (Clock.Scale < 1 || curEnergy >= GetEnergy())
            return;

        currentEnegyRegenTime += Clock.UnscaledDelta;
        // The boost halves the wait, not the amount gained.
        if (currentEnegyRegenTime < (Global.instance.increaseEnergyRegem ? energyRegenTime / 2 : energyRegenTime))
            return;

        currentEnegyRegenTime = 0;
        AddEnergy(energyRegenAmount);
    }

    static void RefreshEnergyBar()
    {
        if (MainScreenManager.instance.Exists())
            MainScreenManager.instance.UpdateEnergy();
    }
}
