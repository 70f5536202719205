/*
 * Keeps a water slider over one plant and destroys it when ThirstyPlant gives null: the screen has
 * closed, the spot is empty or the plant is full.
 */
namespace Tidewick;

/// <summary>The water slider that floats over a plant on the planting screen until the plant is full.</summary>
public sealed class PlantUIItem : Component
{
    const float EasingRate = 10;

    public SceneObject rectTransform;
    public Slider waterSlider;
    public PlantController? reference;

    PlantStages? ThirstyPlant =>
        OpenScreens.Planting && reference.OrNull()?.stagesReference.OrNull() is { } plant && plant.GetWaterPercentage() < 1 ? plant : null;

    public void Build(PlantController plantController)
    {
        reference = plantController;
        if (OpenScreens.Planting)
            StartRoutine(FollowWater());
    }

    public void RemovePlant() => reference.OrNull()?.RemoveSeed();

    /// <summary>
    /// Being switched off would end the routine and leave the slider standing still, so it goes
    /// altogether.
    /// </summary>
    protected override void OnDisable() => Owner.Destroy();

    IEnumerator<Wait> FollowWater()
    {
        waterSlider.Value = ThirstyPlant?.GetWaterPercentage() ?? 1;
        while (ThirstyPlant is { } plant)
        {
            rectTransform.Position = Camera.Main.WorldToScreen(plant.UIPoint.Position).WithZ(0);
            // Closes part of the gap each frame: 0.02 seconds gives 0.2 of it.
            waterSlider.Value = Maths.Lerp(waterSlider.Value, plant.GetWaterPercentage(), Clock.UnscaledDelta * EasingRate);
            yield return Wait.Frame;
        }
        Owner.Destroy();
    }
}
