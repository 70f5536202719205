/*
 * Fills the battle's rod panel from the rod it is given, the hour and the weather. The battle
 * calls Build whenever it sets up its sides, and the icons keep that state until the next call.
 */
namespace Tidewick;

/// <summary>The rod's picture and force in the battle, with the conditions that change it.</summary>
public sealed class FishingRodBattleView : Component
{
    public Image fishingRodImage;
    public Label fishingRodText;
    public Image dayIcon;
    public Image nightIcon;
    public Image rainIcon;
    public Image snowIcon;

    public void Build(Rod rod)
    {
        fishingRodImage.Sprite = rod.Sprite;
        fishingRodText.Text = rod.GetDamageFormatted();
        // A harpoon shows neither the day nor the night icon.
        dayIcon.Owner.SetActive(!rod.isHarpoon && !TimeSystem.isNight());
        nightIcon.Owner.SetActive(!rod.isHarpoon && TimeSystem.isNight());

        var weather = FishingWeather.Current;
        rainIcon.Owner.SetActive(weather is Types.Weather.RAINING or Types.Weather.STORM);
        rainIcon.Color = rod.isHarpoon ? Color.Green : Color.Red;
        snowIcon.Owner.SetActive(weather == Types.Weather.SNOW);
        snowIcon.Color = EffectAttrs.EquippedColdPosition() ? Color.Green : Color.Red;
    }
}
