namespace Tidewick;

/// <summary>A spell card: its design and the player's state of it.</summary>
public sealed class Spell
{
    public string tag = "";

    /// <summary>Starts at 1, because 0 marks an empty slot.</summary>
    public int id;

    public int available;
    public int buyed;
    public int currentCharge;
    public float currentChargeTime;

    /// <summary>Seconds since the last cast.</summary>
    public float currentCooldownTime;

    public int level;
    public Types.SkillCondition condition;

    /// <summary>Listed for the player only once owned.</summary>
    public bool ownableSkill;

    public Types.MoneyType moneyType;
    public int buyPrice;
    public Types.Effect type;
    public string spritePath = "";
    public string sfxPath = "";
    public string overCardEffectPath = "";
    public int unlockLevel;
    public string showName = "";
    public string descriptionName = "";
    public string analyticsName = "";
    public List<SpellLevel> levels = [];

    public Sprite? Sprite => Assets.Sprite(spritePath);

    public SceneObject? Sfx => Assets.Template(sfxPath);

    public SceneObject? OverCardEffectPath => Assets.Template(overCardEffectPath);

    public SpellLevel CurrentLevel => levels[level];

    public bool IsAtLastLevel => level >= levels.Count - 1;

    public void UpgradeSpell()
    {
        if (!IsAtLastLevel)
            level++;
    }

    public void RefillCharges()
    {
        currentCharge = CurrentLevel.maxCharges;
        currentChargeTime = 0;
    }
}

/// <summary>One level of a spell. Times are seconds; <see cref="minLevel"/> and <see cref="price"/> buy the next level.</summary>
public sealed class SpellLevel
{
    public string tag = "";
    public int minLevel;
    public int price;
    public float duration;
    public float cooldown;
    public float intensity;
    public int maxCharges;
    public float timeToCharge;
}
