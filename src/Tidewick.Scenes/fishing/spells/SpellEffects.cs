/*
 * Creates the short-lived objects for a landing spell, a sound and a burst of sparkles. Glitter is
 * the bare burst, which the new-fish popup also uses; only CreateSparkles adds the timer that
 * removes it.
 */
namespace Tidewick.Scenes;

/// <summary>What is heard and seen when a spell lands. Both remove themselves.</summary>
static class SpellEffects
{
    /// <summary>
    /// FishingCatalogues writes these paths into every spell it loads.
    /// </summary>
    public const string Sound = "Effects/SpellSound", Sparkles = "Effects/SpellSparkles";

    /// <summary>
    /// The sound starts at time 0 of the clip, and the object is destroyed when the clip ends after
    /// 0.1 seconds.
    /// </summary>
    public static SceneObject CreateSound() =>
        new SceneObject("SpellSound")
            .Animated(new Clip("Play", 0.1f).Event<Animator>(0, _ => SoundManager.PlayAudio("spell")).ThenDestroy());

    /// <summary>
    /// The 1.3 seconds leave time for sparkles with a base lifetime of 0.8 to fade before the
    /// object goes.
    /// </summary>
    public static SceneObject CreateSparkles() =>
        Glitter(burst: 14, speed: 420).GoneAfter(1.3f);

    /// <summary>In real seconds, since a battle stops the game's clock.</summary>
    static SceneObject GoneAfter(this SceneObject effect, float seconds) =>
        effect.With(new DestroyAfterTimePlus { timeToDisable = seconds, unscaledTime = true, targets = [new() { target = effect }] });

    public static SceneObject Glitter(int burst, float speed) =>
        new SceneObject("Glitter", new ParticleImage(), new Particles
        {
            Sprite = Art.Get("ui/sparkle"), Color = Color.Hex("#FFF3A6"), Unscaled = true, Looping = false, Burst = burst,
            Lifetime = 0.8f, StartSize = 56, EndSize = 0.3f, StartSpeed = speed, Spread = 360, Spin = 200, Variation = 0.5f,
        }).Size(0);
}
