namespace Tidewick;

/// <summary>How a species fights at level 0.</summary>
public sealed class FishValues
{
    public int minForce;
    public int maxForce;

    /// <summary>The tug value that ends the battle, on either side.</summary>
    public int resistence;

    public float barSpeed;

    /// <summary>Tug units a second.</summary>
    public float pullForce;

    /// <summary>Seconds between two attempts at a skill.</summary>
    public float defaultReactionTime;

    public float currentReactionTime;
    public FishSkill[] skills = [];
}

/// <summary>What one level adds to the species' <see cref="FishValues"/> and experience.</summary>
public sealed class FishLevel
{
    public int minForceNumber;
    public int maxForceNumber;
    public int resistenceNumber;
    public float barSpeedNumber;
    public float pullForceNumber;
    public float expFactor;
}

/// <summary>A spell that a fish casts. The Min and Max pairs bound a random amount added at each use.</summary>
public sealed class FishSkill
{
    public Types.Effect effect;
    public float duration;
    public float durationMin;
    public float durationMax;
    public float intensity;
    public float intensityMin;
    public float intensityMax;
    public float cooldown;

    /// <summary>With <see cref="endSpell"/>, the stretch of its own bar in which the fish may cast. Both 0: anywhere.</summary>
    public float startSpell;

    public float endSpell;
    public float chance;

    /// <summary>Seconds until the fish's next attempt. 0 keeps its usual reaction time.</summary>
    public float NewTimerEnd;

    public bool Combo;
}
