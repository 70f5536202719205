/*
 * Connects boats, houses and furniture to the game: Register offers the boats' interiors and
 * exteriors as templates under their paths, BuildMap adds the managers and scene objects, and
 * LinkMap joins the furniture editor to screens that it finds on the map. LinkMap relies on those
 * screens having been added already.
 */
namespace Tidewick.Scenes;

/// <summary>Boats, houses and furniture.</summary>
public sealed class InteriorsFeature : Feature
{
    public override void Register(Runtime runtime)
    {
        foreach (var boat in BoatDesign.LoadAll())
        {
            Assets.AddTemplate(boat.InteriorPath, () => BoatInterior.Create(boat));
            Assets.AddTemplate(boat.ExteriorPath, () => BoatInterior.Exterior(boat));
        }
    }

    public override void BuildMap(MapScene map)
    {
        var boats = BoatDesign.LoadAll();
        // A boat's id is its position in the catalogue, so reordering the file renumbers the
        // boats. Catalogued completes the settings in place, and Ships and the scene objects then
        // receive the same instances.
        var settings = boats.Select((boat, id) => boat.Catalogued(id)).ToList();
        map.AddManager(new Ships { ships = [.. settings] }, settings.Select(boat => new SceneObject(boat.uniqueName, boat)));

        var houses = Content.Load<List<House>>("catalogues/interiors/houses.yaml");
        map.AddManager(new Houses { houses = houses }, houses.Select(house => new SceneObject(house.name, house)));

        Landings.AddTo(map, boats);
        map.Scene.With(DrivableBoat.Create(boats));
        FurnitureEditor.AddTo(map, boats);
        if (map.IsHome)
            map.Add(HomeInterior.Create(map.Find<Items>()));
    }

    public override void LinkMap(MapScene map)
    {
        var modes = map.Find<ScreensManager>();
        var editor = map.Find<MyShipScreen>().screen2;
        modes.screenObj[ScreensManager.EditorScreen] = editor;
        ClearOfTray.Keep(map.Find<MainScreenManager>().skipButton, editor);
        ClearOfTray.Keep(map.Find<MsgManager>().skipButtonObj, editor);
        modes.shipClickEvent = map.Add(FurnitureEditor.Backdrop());
    }
}
