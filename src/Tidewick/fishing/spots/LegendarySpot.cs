/*
 * Stores the species to hook, then schedules a replay of the animation halfway through and its own
 * destruction at the end, which removes it from LegendaryManager's list.
 */
namespace Tidewick;

/// <summary>A patch of sea where every cast hooks one legendary species, for a minute.</summary>
public sealed class LegendarySpot : Component
{
    const float Lifetime = 60;
    const float ReminderSeconds = 30;

    public string fishReference = "";

    public void Build(string fishName)
    {
        fishReference = fishName;
        CallAfter(ReminderSeconds, PlayAnim);
        Owner.Destroy(Lifetime);
    }

    public void PlayAnim() => Owner.GetInChildren<Animator>()!.Play("Play", 0);

    public Fish? GetFish() => Fishs.GetFish(fishReference);

    protected override void OnBecameVisible() => PlayAnim();

    protected override void OnDestroy()
    {
        // The manager may already be gone when the scene is torn down.
        if (LegendaryManager.instance.Exists())
            LegendaryManager.instance.UnregisterLegendary(this);
    }
}
