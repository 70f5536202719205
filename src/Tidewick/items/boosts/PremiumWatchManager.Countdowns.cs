/*
 * Runs the two timed boosts, faster walking and double experience. A watched video adds seconds to
 * a boost's remaining time and starts its routine, which counts down each frame, updates the bar
 * and clears the flags at the end. The remaining times are also what save and load keep, so a
 * restored boost enters the same routines without the popup or the added time.
 */
namespace Tidewick;

public sealed partial class PremiumWatchManager
{
    const string BootsFlag = "Saparto de Velocidade";
    const float BootsSpeedFactor = 1.25f;

    public SceneObject cooldownBarBoots;
    public SceneObject cooldownBarExp;
    public SceneObject bootsRect;
    public SceneObject expRect;
    public Label bootsTextTime;
    public Label expTextTime;

    // All in seconds of real time.
    public float velocityBootsCurrentTime;
    public float doubleExpCurrentTime;
    public float velocityBootsTimePerVideo;
    public float doubleExpTimePerVideo;
    public float velocityBootsTotalTime = 3600;
    public float doubleExpTotalTime = 3600;

    public bool isVelocityBoots;
    public bool isDoubleExp;
    public bool bootsInCooldown;
    public bool expInCooldown;

    public bool IsVelocityBoots() => isVelocityBoots;

    public bool IsDoubleExp() => isDoubleExp;

    public void ProcessBoots()
    {
        SetBootsFlag(true);
        // Time adds up only to the cap: with 3000 seconds left, 900 per video and a total of 3600,
        // the result is 3600, not 3900.
        velocityBootsCurrentTime = Math.Min(velocityBootsCurrentTime + velocityBootsTimePerVideo, velocityBootsTotalTime);
        RewardManager.instance.Show(Reward.PopupOnly("velocity_boots", bootsSpr.Sprite));
        StartRoutine(RunBoots());
    }

    public void ProcessDoubleEXP()
    {
        doubleExpCurrentTime = Math.Min(doubleExpCurrentTime + doubleExpTimePerVideo, doubleExpTotalTime);
        RewardManager.instance.Show(Reward.PopupOnly("double_exp", expSpr.Sprite));
        StartRoutine(RunDoubleExp());
    }

    public void WaitToSetBoots() => StartRoutine(RunBoots());

    IEnumerator<Wait> RunBoots()
    {
        // A routine already counting picks up the added seconds by itself; a second one would make
        // the time run down twice as fast.
        if (bootsInCooldown)
            yield break;
        cooldownBarBoots.SetActive(bootsInCooldown = isVelocityBoots = true);
        // The countdown does not begin until there is a player to speed up.
        yield return Wait.Until(() => Player.instance.Exists());
        while (velocityBootsCurrentTime > 0)
        {
            Tick(ref velocityBootsCurrentTime, velocityBootsTotalTime, bootsTextTime, bootsRect);
            // Set anew each frame from the default speed, so the factor never compounds: a default
            // of 4 gives 5. During a cinematic the speed is left alone.
            if (!CinematicSystem.instance.IsOnCinematic())
                Player.instance.agent.Speed = Player.instance.playerDefaultSpeed * BootsSpeedFactor;
            yield return Wait.Frame;
        }
        SetBootsFlag(false);
        cooldownBarBoots.SetActive(bootsInCooldown = isVelocityBoots = false);
        Player.instance.ResetPlayerSpeed();
    }

    IEnumerator<Wait> RunDoubleExp()
    {
        if (expInCooldown)
            yield break;
        cooldownBarExp.SetActive(expInCooldown = isDoubleExp = true);
        while (doubleExpCurrentTime > 0)
        {
            Tick(ref doubleExpCurrentTime, doubleExpTotalTime, expTextTime, expRect);
            yield return Wait.Frame;
        }
        MsgInfoManager.instance.Show("double_exp_end", Types.MsgInfoPos.MIDDLE);
        cooldownBarExp.SetActive(expInCooldown = isDoubleExp = false);
    }

    static void Tick(ref float secondsLeft, float longest, Label clock, SceneObject fill)
    {
        // Only the drawing is skipped while the label is hidden; the time still falls. With 1800
        // of 3600 seconds left the label reads 00:30:00 and the bar is at half width.
        if (clock.Owner.ActiveInHierarchy)
        {
            clock.Text = $@"{TimeSpan.FromSeconds(secondsLeft):hh\:mm\:ss}";
            fill.LocalScale = new Vector3(Maths.Clamp01(secondsLeft / longest), 1, 1);
        }
        // Stops at exactly 0, which ends the loops and is the value that load takes to mean no
        // boost.
        secondsLeft = Math.Max(0, secondsLeft - Clock.UnscaledDelta);
    }

    static void SetBootsFlag(bool worn) => WorldChange.instance.SetWorldChange(BootsFlag, worn, false);
}
