/*
 * Sets the owner's sprite and its children's tint by day or night on each enable, so nightfall
 * while enabled shows at the next one.
 */
namespace Tidewick.Scenes;

/// <summary>Gives the battle a night sky after dark.</summary>
sealed class SkyOfTheHour : Component
{
    static readonly Color NightCloud = Color.Hex("#8C8CC8");

    public Sprite Day;
    public Sprite Night;

    protected override void OnEnable()
    {
        Owner.Get<Image>().Sprite = TimeSystem.isNight() ? Night : Day;
        foreach (var cloud in Owner.Children)
            cloud.Tint(TimeSystem.isNight() ? NightCloud : Color.White);
    }
}
