/*
 * Sets the opacity of two sprites from the alpha of TimeSystem.Light. The clock's TintWorld calls
 * SetTimeColor on one listed pair a frame, in turn, so a pair must be registered to follow the
 * hour.
 */
namespace Tidewick;

/// <summary>A day picture and a night picture that cross-fade as night falls. Either may be left out.</summary>
public sealed class DayNightSpriteTranstition : Component
{
    public SpriteRenderer? daySpriteRenderer;
    public SpriteRenderer? nightSpriteRenderer;

    static TimeSystem GameClock => TimeSystem.instance;

    public void SetTimeColor()
    {
        if (!GameClock.Exists())
            return;

        // A light alpha of 0.25 leaves the day picture at 0.75 and the night picture at 0.25.
        var night = Maths.Clamp01(GameClock.Light.A);
        SetAlpha(daySpriteRenderer, 1 - night);
        SetAlpha(nightSpriteRenderer, night);
    }

    protected override void OnEnable()
    {
        if (GameClock.Exists() && !GameClock.dayNightSpriteTranstitions.Contains(this))
            GameClock.dayNightSpriteTranstitions.Add(this);
    }

    protected override void OnStart()
    {
        SetTimeColor();
        // Registers again in case the clock did not exist at OnEnable; the Contains test there
        // prevents a double entry.
        OnEnable();
    }

    protected override void OnDisable()
    {
        if (GameClock.Exists())
            GameClock.dayNightSpriteTranstitions.Remove(this);
    }

    static void SetAlpha(SpriteRenderer? picture, float alpha)
    {
        if (picture.Exists())
            picture.Color = picture.Color.WithAlpha(alpha);
    }
}
