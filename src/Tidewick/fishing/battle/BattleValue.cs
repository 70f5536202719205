/*
 * Holds the battle's score between two opposite limits and draws it as a marker on a bar. start
 * resets it in a stopped state, play lets Pull lower the value over time, and addValue applies
 * hits; both changes go through updateValue, which sets end and clamps. Glide eases the marker and
 * the width after the value in fixed steps. win and lose only report the state and act on nothing.
 */
namespace Tidewick;

/// <summary>The tug of war: the fish drags the value down, hits move it, and either end decides the battle.</summary>
public sealed class BattleValue : Component
{
    const float Tolerance = 0.01f;

    public Label valueText;
    public Label minText;
    public Label maxText;
    public SceneObject valueView;
    public SceneObject arrowLeft;
    public SceneObject arrowRight;
    public float resizeSmooth;
    public float valueMoveSmooth;

    /// <summary>Positive towards the player.</summary>
    public float value;

    public float lastValue;
    public float resistance;
    public float subResistance = 1;
    public float pullForce;
    public bool stoped = true;
    public bool freezed;
    public bool end;
    public Vector2 startBarSize;

    FixedSteps steps;
    int? shownTenths;

    /// <summary>
    /// subResistance divides the limit: 40 with 2 gives 20, and Glide narrows the bar by the same
    /// factor.
    /// </summary>
    float Limit => resistance / subResistance;

    Animator TextAnimator => valueText.Owner.Get<Animator>();

    public void start(float resistance, float pullForce)
    {
        (this.resistance, this.pullForce) = (resistance, pullForce);
        value = lastValue = 0;
        subResistance = 1;
        end = freezed = false;
        stoped = true;

        // Kept from the first start, because Glide changes the width later and a second battle
        // would otherwise begin with the altered size.
        if (startBarSize == Vector2.Zero)
            startBarSize = Owner.Rect.SizeDelta;
        Owner.Rect.SizeDelta = startBarSize;
        valueView.LocalPosition = valueView.LocalPosition.WithX(0);
        TextAnimator.SetFloat("Speed", 0);
        updateSubResistance();
    }

    public void play() => stoped = false;
    public void stop() => stoped = true;
    public void freeze() => freezed = true;
    public void unfreeze() => freezed = false;
    public bool win() => value >= getResistance() - Tolerance;
    public bool lose() => value <= -getResistance() + Tolerance;
    public int getResistance() => Maths.FloorToInt(Limit);
    /// <summary>
    /// Maps -Limit to 0, an even score to 0.5 and +Limit to 1: value 5 with Limit 20 gives 25 / 40
    /// = 0.625.
    /// </summary>
    public float getNormalized() => BattleBar.Share(value + Limit, 2 * Limit);

    public void addValue(float d)
    {
        value += d;
        updateValue();
        TextAnimator.Play(d > 0 ? "Good" : d < 0 ? "Bad" : "Idle", 0);
        updateValueText();
    }

    /// <summary>
    /// The sign of pullDir picks the arrow and 0 hides both; it has no bearing on the strength of
    /// the pull.
    /// </summary>
    public void setPull(float pull, int pullDir)
    {
        pullForce = pull;
        arrowLeft.SetActive(pullDir > 0);
        arrowRight.SetActive(pullDir < 0);
    }

    protected override void OnUpdate()
    {
        if (Global.instance.freezeBattle)
            return;
        if (!stoped && !freezed && !end && !FishCatchManager.instance.Waiting())
            Pull();
        // Glides even when the pull has stopped or ended, so the marker still reaches the final
        // value.
        for (var due = steps.Advance(); due > 0; due--)
            Glide();
    }

    static float Exhaustion(Types.Entity side) => EffectAttrs.GetInBattleSpellIntensity(Types.Effect.EXAUST, side, allClones: true);

    void Pull()
    {
        // The player's exhaustion speeds the drag and the fish's slows it: 0.5 and 0.2 with a
        // pullForce of 2 give 1.5 * 0.8 * 2 = 2.4 a second.
        value -= Clock.UnscaledDelta * (1 + Exhaustion(Types.Entity.PLAYER)) * (1 - Exhaustion(Types.Entity.FISH)) * pullForce;
        updateValue();
        updateValueText();
        lastValue = value;
    }

    void Glide()
    {
        var width = Owner.Width() + (startBarSize.X / subResistance - Owner.Width()) / resizeSmooth;
        Owner.SetWidth(width);
        var marker = valueView.LocalPosition;
        // Zero is the bar's middle, so a full value lies half a width away: 5 of 20 on a width of
        // 400 gives 50.
        var target = width * BattleBar.Share(value, Limit) / 2;
        valueView.LocalPosition = marker.WithX(marker.X + (target - marker.X) / valueMoveSmooth);
    }

    void updateValue()
    {
        // Tested before the clamp: 25 against a Limit of 20 sets end, and the value is then cut to
        // 20.
        end = Math.Abs(value) >= Limit;
        value = Math.Clamp(value, -getResistance(), getResistance());
    }

    void updateValueText()
    {
        var tenths = Maths.RoundToInt(value * 10);
        if (tenths == shownTenths)
            return;
        shownTenths = tenths;
        valueText.Text = (tenths > 0 ? "+" : "") + FishText.Force(tenths / 10f);
    }

    void updateSubResistance()
    {
        var limit = getResistance();
        minText.Text = $"-{limit}";
        maxText.Text = $"+{limit}";
        // A value on or past a limit is moved one inside it, so that setting the limits doesn't
        // decide the battle: with a limit of 20, 20 becomes 19.
        if (value <= -limit)
            value = 1 - limit;
        if (value >= limit)
            value = limit - 1;
        updateValueText();
    }
}
