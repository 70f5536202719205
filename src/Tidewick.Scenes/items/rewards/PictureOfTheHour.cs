namespace Tidewick.Scenes;

/// <summary>Shows a night picture after dark and the day picture otherwise, chosen each time it is shown.</summary>
sealed class PictureOfTheHour : Component
{
    public Sprite Day;
    public Sprite Night;

    protected override void OnEnable() =>
        Owner.Get<Image>()!.Sprite = TimeSystem.instance.Exists() && TimeSystem.isNight() ? Night : Day;
}
