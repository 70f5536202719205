/*
 * Drives a setter from 0 to 1 through an ease until its time is up, then calls the completion
 * actions. The factories build on the private constructor, which registers the tween with the
 * animation system; that system steps it each frame and removes it once IsRunning is false. Eased,
 * Unscaled and Then return the tween for chaining.
 */
namespace Tidewick.Engine;

/// <summary>Eases a value over time. A tween ends silently when it is killed or its object is destroyed.</summary>
public sealed class Tween
{
    const float PunchSwings = 3;

    readonly SceneObject owner;
    readonly float seconds;
    readonly Action<float> apply;
    Ease ease = Ease.OutQuad;
    bool unscaled;
    float elapsed;
    Action? completed;

    Tween(SceneObject owner, float seconds, Action<float> apply)
    {
        this.owner = owner;
        this.seconds = seconds;
        this.apply = apply;
        Runtime.Slot<AnimationSystem>().Tweens.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    public static Tween Value(SceneObject owner, float from, float to, float seconds, Action<float> set) =>
        new(owner, seconds, t => set(float.Lerp(from, to, t)));

    public static Tween Value(Component owner, float from, float to, float seconds, Action<float> set) =>
        Value(owner.Owner, from, to, seconds, set);

    public static Tween Fade(Graphic graphic, float to, float seconds) =>
        Value(graphic, graphic.Color.A, to, seconds, alpha => graphic.Color = graphic.Color.WithAlpha(alpha));

    public static Tween Fade(WidgetGroup group, float to, float seconds) =>
        Value(group, group.Alpha, to, seconds, alpha => group.Alpha = alpha);

    public static Tween Scale(SceneObject obj, float to, float seconds) => Scale(obj, new Vector3(to), seconds);

    public static Tween Scale(SceneObject obj, Vector3 to, float seconds) =>
        Between(obj, obj.LocalScale, to, seconds, scale => obj.LocalScale = scale);

    public static Tween Resize(SceneObject obj, Vector2 size, float seconds) =>
        Between(obj, obj.Rect.SizeDelta.ToXY(), size.ToXY(), seconds, value => obj.Rect.SizeDelta = value.XY());

    public static Tween Move(SceneObject obj, Vector3 to, float seconds) =>
        Between(obj, obj.Position, to, seconds, position => obj.Position = position);

    /// <summary>Moves a widget to an anchored position.</summary>
    public static Tween Move(SceneObject obj, Vector2 to, float seconds) =>
        Between(obj, obj.Rect.AnchoredPosition.ToXY(), to.ToXY(), seconds, value => obj.Rect.AnchoredPosition = value.XY());

    public static Tween Punch(SceneObject obj, float amount, float seconds) => Punch(obj, new Vector3(amount), seconds);

    /// <summary>Wobbles the scale and ends where it began. The wobble is added, so punches may overlap.</summary>
    public static Tween Punch(SceneObject obj, Vector3 amount, float seconds)
    {
        // Holds the share of the current scale that this punch has added, which the next step
        // takes off again. At t = 0.5 the sine is -1 and the wobble is -0.5 of the amount; at t =
        // 1 it is zero, so the last step removes what was left.
        var added = Vector3.Zero;
        return new Tween(obj, seconds, t =>
        {
            var wobble = amount * MathF.Sin(t * MathF.PI * PunchSwings) * (1 - t);
            obj.LocalScale += wobble - added;
            added = wobble;
        }).Eased(Ease.Linear);
    }

    public Tween Eased(Ease easing)
    {
        ease = easing;
        return this;
    }

    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>
    /// A later Step returns before it applies or completes anything, so the value stays where it
    /// was.
    /// </summary>
    public void Kill() => IsRunning = false;

    internal void Step()
    {
        // The &= keeps a killed tween stopped even though its owner still exists.
        IsRunning &= owner.Exists();
        if (!IsRunning)
            return;
        elapsed += unscaled ? Clock.UnscaledDelta : Clock.Delta;
        // Set before apply runs, so that a Kill from inside apply is not overwritten. The last
        // step passes exactly 1 instead of an eased value, and a tween of zero seconds gets there
        // at once without dividing.
        IsRunning = elapsed < seconds;
        apply(IsRunning ? ease.Apply(elapsed / seconds) : 1);
        // Tests the time and not IsRunning, which a Kill inside apply also clears: a tween stopped
        // halfway that way does not complete.
        if (elapsed >= seconds)
            completed?.Invoke();
    }

    /// <summary>
    /// The start value is fixed when the tween is created, and each step sets an absolute value,
    /// replacing what other code wrote in between.
    /// </summary>
    static Tween Between(SceneObject obj, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        new(obj, seconds, t => set(Vector3.Lerp(from, to, t)));
}
