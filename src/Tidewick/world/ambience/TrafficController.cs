namespace Tidewick;

/// <summary>Decides which of the cars below it are parked today, and in which colours.</summary>
public sealed class TrafficController : Component
{
    public Color[] possibleCarColors = [];
    public List<StaticCar> staticCars = [];

    protected override void OnEnable()
    {
        if (!SecurePrefs.instance.Exists())
            return;

        staticCars = Owner.GetAllInChildren<StaticCar>(includeInactive: true);
        foreach (var car in staticCars)
        {
            if (car.TryActive())
                car.BuildCar(Dice.Pick(possibleCarColors));
            else
                car.Owner.SetActive(false);
        }
    }
}
