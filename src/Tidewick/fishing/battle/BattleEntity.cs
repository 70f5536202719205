/*
 * Sets up one side for a battle and clears it afterwards. BuildEntity takes the fish or the player
 * branch by entity, fills the bar's limits and then sets the bar moving; ResetBar sets it moving
 * again, and ResetEntity drops the fish, the flags and the cooldowns. The skill code reads
 * fishReference, so the fish can't act before BuildEntity has run.
 */
namespace Tidewick;

/// <summary>One side of the battle, the player's or the fish's: its force bar, its picture and the effects on it.</summary>
public sealed partial class BattleEntity : Component
{
    const float OpeningForce = 30;

    public BattleBar myBar;
    public BattleBar opponentBar;
    public BattleEntity opponentEntity;
    public FishRankView? fishRankView;
    public SkillViewManager skillViewManager;
    public Types.Entity entity;
    public Label entityName;
    public Image entityImage;
    public SceneObject dayObj;
    public SceneObject nightObj;
    public bool silenced;
    public bool inverted;
    public Fish? fishReference;

    static FishCatchManager Battle => FishCatchManager.instance;

    public bool IsSilenced() => silenced;

    public bool IsInverted() => inverted;

    public Fish? GetFishReference() => fishReference;

    public void BuildEntity(Fish fish, int level)
    {
        // The hooked fish sets the speed of the player's bar too.
        var barSpeed = fish.fishValues.barSpeed + fish.GetFishLevel(level).barSpeedNumber;
        if (entity == Types.Entity.FISH)
            BuildFish(fish, level, barSpeed);
        else
            BuildPlayer(barSpeed);
        // Must follow start, which leaves the bar stopped. play clamps the opening force, so
        // limits of 40 to 60 open at 40.
        PlayBarFrom(OpeningForce);
    }

    /// <summary>
    /// play clamps the starting force: with limits 30 to 50, half the upper limit is 25 and becomes
    /// 30.
    /// </summary>
    public void ResetBar(bool isPlayerBar) => PlayBarFrom(isPlayerBar ? opponentBar.value : myBar.maxValue / 2);

    public void ResetEntity()
    {
        fishReference = null;
        silenced = inverted = false;
        skillInCooldown.Clear();
    }

    /// <summary>Sends a push's number flying to the tug marker, where it counts.</summary>
    public void Damage(int damage)
    {
        if (entity == Types.Entity.FISH)
            Stage.Copy(Battle.baseItem, Battle.content)
                .Build(damage, Battle.pointerRect, damage > 0 ? Battle.goodColor : Battle.badColor);
    }

    void BuildFish(Fish fish, int level, float barSpeed)
    {
        var min = fish.fishValues.minForce + fish.GetFishLevel(level).minForceNumber;
        var max = fish.fishValues.maxForce + fish.GetFishLevel(level).maxForceNumber;
        // The limits are passed twice so that they also serve as the baseline against which
        // LimitAdvantage later judges a gain or a loss.
        myBar.start(min, max, barSpeed, min, max);
        // DoAction overwrites this during a fight, so a time left by an earlier cast must not
        // carry over.
        fish.fishValues.currentReactionTime = fish.fishValues.defaultReactionTime;
        fishReference = fish;

        entityName.Text = Localisation.Translate(fish.showName);
        entityImage.Sprite = fish.Sprite;
        entityImage.Owner.LocalScale = fish.battleSize.ToXY(1);
        dayObj.SetActive(fish.day);
        nightObj.SetActive(fish.night);
        if (fishRankView.Exists())
            fishRankView.Build(level);
    }

    void BuildPlayer(float barSpeed)
    {
        var (min, max) = Rods.GetDamage(Rods.GetRod());
        var (originalMin, originalMax) = Rods.GetDamage(Rods.GetRod(), getOriginalValue: true);
        myBar.start(min, max, barSpeed, originalMin, originalMax);
        entityName.Text = Player.instance.playerName;
    }

    void PlayBarFrom(float force) => myBar.play(force, Dice.Range(-1f, 1f) >= 0 ? 1 : -1);
}
