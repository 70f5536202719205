/*
 * Opens an energy offer, on a click or by itself, and pays out through a rewarded video. Only
 * automatic openings take and respect the lock; a click goes straight through and does not restart
 * the minute.
 */
namespace Tidewick;

/// <summary>Offers energy for a video. It opens by itself at most once a minute.</summary>
public sealed class AddEnergyScreenManager : Component
{
    const float SecondsBetweenOffers = 60;
    const float VideosToFullEnergy = 3;

    public SceneObject screen;
    public Animator animator;
    public bool locked;

    public static AddEnergyScreenManager instance => Instance.Find<AddEnergyScreenManager>(includeInactive: true);

    protected override void OnCreate() => Instance.Set(this);

    public static void WatchForEnergy() =>
        AdsManager.instance.ShowReward(
            () => Player.instance.AddEnergy(Player.instance.GetEnergy() / VideosToFullEnergy, true, null),
            "watch_add_energy");

    public void Show(bool showFromClick = false)
    {
        if (!showFromClick)
        {
            if (locked)
                return;
            locked = true;
            CallAfter(SecondsBetweenOffers, Unlock);
        }
        screen.SetActive(true);
        animator.Play("Show");
    }

    public void Unlock() => locked = false;

    /// <summary>
    /// Plays the closing animation only; the screen stays active until Hide is called.
    /// </summary>
    public void Dispose() => animator.Play("Dispose");

    public void Hide() => screen.SetActive(false);

    public void Watch() => WatchForEnergy();
}
