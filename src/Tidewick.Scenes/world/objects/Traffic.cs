/*
 * Turns the places along a road into parked cars and vans under one controller, which holds the
 * paints, while each vehicle's StaticCar keeps references to its own pivot and paint layer.
 */
namespace Tidewick.Scenes;

/// <summary>The cars and vans parked along a road.</summary>
static class Traffic
{
    const int CarsPerVan = 3;

    static readonly Color[] Paints = [Palette.Alert, Palette.Teal, Palette.Gold, Palette.Paper, Color.Hex("#4A9BEA"), Color.Hex("#A56CF0")];

    /// <summary>
    /// The remainder makes the second of every three places a van: indices 1, 4 and 7 are vans,
    /// while 0, 2, 3, 5 and 6 are cars.
    /// </summary>
    public static SceneObject Create(IEnumerable<Vector3> places) =>
        new SceneObject("Traffic", new TrafficController { possibleCarColors = Paints })
        .With(places.Select((place, index) => Vehicle(index % CarsPerVan == 1 ? "van" : "car").Placed(place.X, place.Z)));

    static SceneObject Vehicle(string model)
    {
        var drawing = Art.Get("world/" + model);
        var car = new StaticCar { spawnChance = 0.8f };
        return new SceneObject("Car", car, new Object3DTo2D(),
            new NavObstacle { Center = new Vector3(0, 0, 0.2f), Size = new Vector3(drawing.Bounds.Size.X * 0.9f, 1, 0.6f) },
            new SceneObject("Pivot",
                Tappable.Layer("Shadow", drawing, "base", sorting: SortingLayers.Shadow),
                Tappable.Layer("Paint", drawing, "paint").Ref(out car.color),
                Tappable.Layer("Trim", drawing, "trim", 0.001f)).Ref(out car.pivot));
    }
}
