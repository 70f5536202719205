/*
 * Moves a force between minValue and maxValue with random speeds and rebounds, and keeps the bar's
 * look in step. start sets the limits and leaves the bar stopped, play sets it moving, and hit or
 * stop holds the value where it is. While the bar is neither stopped nor frozen, OnUpdate lets
 * Wander move the value; fixedUpdate eases speed, turbulence and width towards their targets.
 * Effects act through the small setters.
 */
namespace Tidewick;

/// <summary>One side's force: a value that wanders between two limits, on real time.</summary>
public sealed partial class BattleBar : Component
{
    const float SlowestRebound = 0.5f;
    const float FastestRebound = 2;

    public bool isPlayer;
    public float minSpeedDelay;
    public float maxSpeedDelay;
    public float minSpeed;
    public float maxSpeed;
    public float speedSmooth;

    public float value;
    public float minValue;
    public float maxValue;
    public float defMinValue;
    public float defMaxValue;
    public float speed;
    public float toSpeed;

    /// <summary>Seconds until a new target speed is drawn.</summary>
    public float speedTime;

    public float factor;
    public float turbulence;
    public float toTurbulence;
    public bool stoped;
    public bool freezed;

    /// <summary>Seconds since the bar last froze or thawed.</summary>
    public float freezeTime;

    public bool assist;
    public float balance;

    FixedSteps steps;

    public void start(float minValue, float maxValue, float factor, float originalMin, float originalMax)
    {
        (this.minValue, this.maxValue, this.factor) = (minValue, maxValue, factor);
        (defMinValue, defMaxValue) = (originalMin, originalMax);
        value = (minValue + maxValue) / 2;
        speed = toSpeed = speedTime = freezeTime = turbulence = toTurbulence = 0;
        stoped = true;
        freezed = false;

        rect.SetWidth(TargetWidth);
        barValueText.Owner.SetActive(false);
        ShowLimits();
        ShowFills();
    }

    public void play(float startValue, float startSpeedFactor)
    {
        // Cleared before the freeze check, so that a bar frozen now wanders on from its old value
        // once it thaws.
        stoped = false;
        if (freezed)
            return;
        value = WithinLimits(startValue);
        // The sign of startSpeedFactor picks the opening direction. speed itself starts at 0 and
        // fixedUpdate eases it towards this target.
        toSpeed = Dice.Range(minSpeed, maxSpeed) * startSpeedFactor;
        speed = 0;
        speedTime = Dice.Range(minSpeedDelay * factor, maxSpeedDelay * factor);
        ShowFills();
    }

    public void stop() => stoped = true;

    public void hit()
    {
        // Switching the number off and on restarts its animation.
        barValueText.Owner.SetActive(false);
        barValueText.Owner.SetActive(true);
        barValueText.Text = FishText.Force(value);
        stop();
    }

    /// <summary>
    /// Value 30 between limits 20 and 60 gives 10 / 40 = 0.25. Equal limits give 0.
    /// </summary>
    public float getNormalized() => Share(value - minValue, maxValue - minValue);

    public void boost(int n) => maxValue += n;
    public void unboost(int n) => maxValue -= n;
    public void weakBoost(int n) => unboost(n);
    public void unweakBoost(int n) => boost(n);
    public void unminBoost(int n) => minValue -= n;
    public void set(int min, int max) => (minValue, maxValue) = (min, max);
    public void setAssist(bool isOn) => assist = isOn;
    public void setBalance(float battleBalance) => balance = battleBalance;
    public void setTurbulence(float t) => toTurbulence = t;
    public void freeze() => (freezed, freezeTime) = (true, 0);
    public void unfreeze() => (freezed, freezeTime) = (false, 0);
    public bool isFreeze() => freezed;

    public void minBoost(int n)
    {
        minValue += n;
        Log.Error($"minValue: {minValue}");
        Log.Error($"added minValue: {n}");
    }

    /// <summary>
    /// Unlike freeze and unfreeze, a call that changes nothing leaves freezeTime alone, so
    /// repeating it doesn't restart the fade in TintBar.
    /// </summary>
    public void setFreeze(bool isFrozen)
    {
        if (freezed != isFrozen)
            (freezed, freezeTime) = (isFrozen, 0);
    }

    protected override void OnUpdate()
    {
        freezeTime += Clock.UnscaledDelta;
        TintBar();
        if (!stoped && !freezed)
        {
            Wander(Clock.UnscaledDelta);
            ShowLimits();
            if (!Global.instance.freezeBattle)
                ShowFills();
        }
        // These steps run while the bar is stopped or frozen too, so its width still follows a
        // changed upper limit.
        for (var due = steps.Advance(); due > 0; due--)
            fixedUpdate();
        TintLimits();
        KeepLimitsApart();
    }

    /// <summary>A part of a whole, or 0 when the whole is empty.</summary>
    internal static float Share(float part, float whole) => whole == 0 ? 0 : part / whole;

    void Wander(float seconds)
    {
        speedTime -= seconds;
        if (speedTime < 0)
        {
            speedTime = Dice.Range(minSpeedDelay, maxSpeedDelay);
            toSpeed = Dice.Range(minSpeed, maxSpeed) * (Dice.Range(-1, 1) < 0 ? -1 : 1);
        }
        value += seconds * speed * factor * (1 + turbulence);
        // Testing the direction as well keeps a value that is already leaving a limit from being
        // turned back into it.
        if ((value >= maxValue && speed > 0) || (value <= minValue && speed < 0))
        {
            // The target turns round at 0.5 to 2 times its size: 8 with a draw of 1.5 becomes -12,
            // cut to -10 when maxSpeed is 10. Zeroing speed makes the bar leave the limit from
            // rest.
            toSpeed = Math.Clamp(-toSpeed * Dice.Range(SlowestRebound, FastestRebound), -maxSpeed, maxSpeed);
            speed = 0;
        }
        // If effects cross the limits, say 30 below and 20 above, this gives 20: the upper one
        // wins.
        value = WithinLimits(value);
    }

    /// <summary>Effects can push the limits past each other, which <see cref="Math.Clamp(float, float, float)"/> refuses.</summary>
    float WithinLimits(float force) => Math.Min(Math.Max(force, minValue), maxValue);

    void fixedUpdate()
    {
        // Closes 1 / speedSmooth of the gap: from 0 towards 5 with speedSmooth 10, speed goes to
        // 0.5, then 0.95. The share is per step, not per second, so running this once a frame
        // would tie the easing to the frame rate.
        speed += (toSpeed - speed) / speedSmooth;
        turbulence += (toTurbulence - turbulence) / speedSmooth;
        rect.SetWidth(rect.Width() + (TargetWidth - rect.Width()) / resizeSmooth);
    }
}
