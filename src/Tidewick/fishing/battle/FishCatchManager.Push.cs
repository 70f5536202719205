/*
 * Takes the player's push, turns the gap between the two bars into damage and a verdict, then
 * stops the bars for a pause. PushFish does all this and ends in PushWait, which sets atkCooldown;
 * UpdatePushCooldown, run each frame while the battle is undecided, counts the pause and calls
 * PushContinue to reset the bars. While atkCooldown is set, a further push does nothing.
 */
namespace Tidewick;

// The player's push and the pause after it.
public sealed partial class FishCatchManager
{
    const float CriticalMargin = 0.1f;

    public BattleResultController battleResultController;
    public ResultView baseItem;
    public SceneObject content;
    public SceneObject pointerRect;
    public Color goodColor;
    public Color badColor;
    public bubblesController bubblesController;
    public ButtonAnimationController btnAnimController;
    public float pushCooldown = 1;
    public float criticalFactor = 1.5f;

    public bool firstPush = true;
    public bool atkCooldown;
    public float currentAtkCooldownTime;

    public void PushFish()
    {
        if (Global.instance.freezeBattle || ending || atkCooldown)
            return;
        if (firstPush)
            Player.instance.DecayEnergy(Player.instance.fishingEnergyCost);
        firstPush = false;
        PlayPushFeedback();

        // The lead is read before PushWait stops the bars. It can be negative, and an inversion
        // flips it: bars at 8 and 3 give 5, or -5 when inverted.
        var lead = Maths.RoundToInt(player.myBar.value - fish.myBar.value) * (IsInverted() ? -1 : 1);
        battleResultController.ShowResult(IsCritical() ? Types.BattleResult.PERFECT : GetCurrentBattleResult(lead));
        fish.Damage(IsCritical() ? Maths.RoundToInt(criticalFactor * lead) : lead);
        ShowHitInfo();
        PushWait();
    }

    /// <summary>Raised by the end of the fish's push animation.</summary>
    public void EndPush()
    {
        fishAnimator.SetBool("Push", false);
        PoseAngler("rod_waiting", loop: true);
    }

    public bool Waiting() => atkCooldown;

    /// <summary>
    /// With a margin of 0.1, the player's bar must be at 0.9 or more and the fish's at 0.1 or less.
    /// </summary>
    public bool IsCritical() => player.myBar.getNormalized() >= 1 - CriticalMargin && fish.myBar.getNormalized() <= CriticalMargin;

    /// <summary>
    /// NaN comes first because it fails the comparisons and would otherwise pass as OK when damage
    /// is 1 or more. Without damage, gaps of 0.3 and -0.1 between the normalized bars are a MISS,
    /// while 0.1 and -0.3 are BAD.
    /// </summary>
    public Types.BattleResult GetCurrentBattleResult(int damage) =>
        (damage >= 1, player.myBar.getNormalized() - fish.myBar.getNormalized()) switch
        {
            (_, float.NaN) => Types.BattleResult.BAD,
            (true, >= 0.5f) => Types.BattleResult.WOW,
            (true, >= 0.25f) => Types.BattleResult.GOOD,
            (true, _) => Types.BattleResult.OK,
            (false, >= 0.25f or (> -0.25f and < 0)) => Types.BattleResult.MISS,
            _ => Types.BattleResult.BAD,
        };

    public void ShowHitInfo()
    {
        player.myBar.hit();
        fish.myBar.hit();
    }

    public void PushWait()
    {
        atkCooldown = true;
        currentAtkCooldownTime = 0;
        StopBars();
    }

    public void PushContinue()
    {
        atkCooldown = false;
        currentAtkCooldownTime = 0;
        fish.ResetBar(isPlayerBar: false);
        player.ResetBar(isPlayerBar: true);
    }

    void UpdatePushCooldown()
    {
        if (!atkCooldown)
            return;
        currentAtkCooldownTime += Clock.UnscaledDelta;
        if (currentAtkCooldownTime > pushCooldown)
            PushContinue();
    }

    void StopBars()
    {
        player.myBar.stop();
        fish.myBar.stop();
    }

    void PlayPushFeedback()
    {
        bubblesController.BubblesMounth();
        btnAnimController.Click();
        PoseAngler("rod_bait", loop: false);
        fishAnimator.SetBool("Push", true);
        SoundManager.PlayAudio("push_fish");
    }
}
