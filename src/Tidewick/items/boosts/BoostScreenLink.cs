namespace Tidewick;

/// <summary>Lets a screen that is made from a template open the map's boost screen.</summary>
public sealed class BoostScreenLink : Component
{
    public void Open() => PremiumWatchManager.instance.Show();
}
