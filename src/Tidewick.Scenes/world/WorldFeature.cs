/*
 * Adds the world's part to the boot scene and to each map. BuildBoot adds the maps, skins and sea
 * containers, and LinkBoot then fills in the shared Global object. BuildMap sets up managers,
 * cameras, screens and effects, while LinkMap stands the objects on the finished ground.
 */
namespace Tidewick.Scenes;

/// <summary>The avatar, cameras, clock, weather and world objects.</summary>
public sealed class WorldFeature : Feature
{
    public override void BuildBoot(BootScene boot)
    {
        boot.Kept.With(MapRegistry.Create());
        boot.Dependences.With(Wardrobe(), SeaContainers.Manager());
    }

    public override void LinkBoot(BootScene boot)
    {
        // Global is looked up, not made here, so it must already be in the boot scene.
        var global = boot.Find<Global>();
        global.player = AvatarTemplate.Create();
        global.getItemEffectPrefab = DropLayer.PickUpEffect();
        global.totalChests = Chests.Catalogue.Count;
    }

    public override void BuildMap(MapScene map)
    {
        map.AddManager(new Map { map = map.Kind });
        map.Scene.With(new SceneObject("AreaEffect").Tagged(WorldTags.AreaEffect));
        map.AddManager(new AreaEffectManager());

        // The cameras come first because the battle burst, clock and weather are given this view.
        var view = Cameras.Add(map);
        ViewModes.Add(map);
        FadeCurtain.Add(map);
        BattleBurst.Add(map, view);
        ClockWidget.Add(map, view);
        WorldMapScreen.Add(map);
        WeatherEffects.Add(map, view);
        Ambience.Add(map);
        AvatarScreen.Add(map);
        NameScreen.Add(map);
    }

    /// <summary>The ground's builders name its spots, so what stands on them is placed once they are done.</summary>
    public override void LinkMap(MapScene map) => MapObjects.Place(map);

    /// <summary>
    /// Each skin goes both into the Skins list and onto a child object named by its uniqueName.
    /// </summary>
    static SceneObject Wardrobe()
    {
        var skins = Content.Load<List<Skin>>("catalogues/world/skins.yaml");
        return new SceneObject("Skins", new Skins { skins = skins }).With(skins.Select(skin => new SceneObject(skin.uniqueName, skin)));
    }
}
