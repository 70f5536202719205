/*
 * Derives the force range a rod offers at this moment. GetMin and GetMax take the day or night
 * limit from damage, subtract the matching half of WeatherPenalty and stop at 0; passing true
 * skips the penalty. GetDamageFormatted joins both and colours them by CurrentAdvantage. Equip
 * marks the rod as owned and hands its id to Rods, which holds the rod in hand, so the rod must be
 * in that catalogue.
 */
namespace Tidewick;

/// <summary>A fishing rod: a catalogue item whose force depends on the hour and the weather.</summary>
public sealed class Rod : ItemValues
{
    /// <summary>
    /// The first number comes off the lower limit and the second off the upper: without cold
    /// equipment, 10-20 becomes 6-13 in snow.
    /// </summary>
    static readonly (int min, int max) SnowPenalty = (4, 7);
    static readonly (int min, int max) WrongWeatherPenalty = (3, 5);

    public DamageBase damage = new();
    public List<RarityBoost> rarityBoosts = [];
    public int levelToBuy;
    public int id;
    public bool available;
    public bool startWith;

    /// <summary>Whether the weather, or else the hour, favours this rod.</summary>
    public Advantage CurrentAdvantage => FishingWeather.Current switch
    {
        Types.Weather.RAINING => isHarpoon ? Advantage.Gain : Advantage.Loss,
        Types.Weather.SNOW => EffectAttrs.EquippedColdPosition() ? Advantage.Gain : Advantage.Loss,
        _ => (Advantage)Math.Sign(TimeSystem.isNight() ? damage.maxNight - damage.maxDay : damage.maxDay - damage.maxNight),
    };

    public void Equip()
    {
        available = true;
        Rods.SelectRod(id);
        if (FishCatchManager.instance.Exists())
            FishCatchManager.instance.OnChangeRod();
    }

    /// <summary>
    /// Clearing temporary as well lets Rods.save write the rod again, now as not available.
    /// </summary>
    public void EndOffer() => available = temporary = false;

    public int GetMin(bool getOriginalValue = false)
    {
        var force = TimeSystem.isNight() ? damage.minNight : damage.minDay;
        // Without the floor, a force of 3 less a snow penalty of 4 would give -1.
        return getOriginalValue ? force : Math.Max(0, force - WeatherPenalty().min);
    }

    public int GetMax(bool getOriginalValue = false)
    {
        var force = TimeSystem.isNight() ? damage.maxNight : damage.maxDay;
        return getOriginalValue ? force : Math.Max(0, force - WeatherPenalty().max);
    }

    public string GetDamageFormatted()
    {
        var range = $"{GetMin()}-{GetMax()}";
        return CurrentAdvantage switch
        {
            Advantage.Gain => $"<color=yellow>{range}</color>",
            Advantage.Loss => $"<color=red>{range}</color>",
            _ => range,
        };
    }

    (int min, int max) WeatherPenalty()
    {
        // The default pair is (0, 0), so the limits stay whole unless the player is at EXTERNAL.
        if (Player.instance.externalInternal != Types.PlayerInternalExternal.EXTERNAL)
            return default;
        return FishingWeather.Current switch
        {
            Types.Weather.SNOW => EffectAttrs.EquippedColdPosition() ? default : SnowPenalty,
            Types.Weather.RAINING => isHarpoon ? default : WrongWeatherPenalty,
            _ => isHarpoon ? WrongWeatherPenalty : default,
        };
    }
}

public enum Advantage
{
    Loss = -1,
    None = 0,
    Gain = 1,
}

/// <summary>The limits of a rod's force bar by day and by night.</summary>
public sealed class DamageBase
{
    public int minDay;
    public int maxDay;
    public int minNight;
    public int maxNight;
}

public sealed class RarityBoost
{
    public Types.Rarity rarity;
    public float damageFactor;
}
