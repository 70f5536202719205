namespace Tidewick.Scenes;

/// <summary>Puts the game together: its texts, services, templates and scenes.</summary>
public static class GameStart
{
    /// <summary>In the order in which their managers start: each may rely on those before it having loaded.</summary>
    static readonly Feature[] Features =
    [
        new FoundationFeature(), new TownFeature(), new ItemsFeature(), new WorldFeature(), new FishingFeature(),
        new IslandFeature(), new InteriorsFeature(), new StoryFeature(), new OnlineFeature(),
    ];

    /// <summary>Their scene numbers follow those of "Logo" and "Load".</summary>
    public static readonly IReadOnlyList<(string Scene, Types.Maps Kind, string Folder)> PlayedMaps =
    [
        (SceneNames.MyIsland, Types.Maps.MY_ISLAND, "my-island"),
        ("SouthParadise", Types.Maps.SOUTH_PARADISE, "south-paradise"),
        ("Barracuda", Types.Maps.BARRACUDA, "barracuda"),
        ("Virovedad", Types.Maps.VIROVEDAD, "virovedad"),
    ];

    /// <summary>A runtime whose first steps bring up the logo.</summary>
    public static Runtime Create(RuntimeOptions options)
    {
        var runtime = new Runtime(options);
        try
        {
            Install(runtime);
            Stage.Load(SceneNames.LogoIndex);
            return runtime;
        }
        catch
        {
            runtime.Dispose();
            throw;
        }
    }

    static void Install(Runtime runtime)
    {
        Translations.Install();
        foreach (var feature in Features)
            feature.Register(runtime);
        runtime.Scenes.Add(SceneNames.Logo, LogoScene.Build);
        runtime.Scenes.Add(SceneNames.Load, BuildBoot);
        foreach (var (scene, kind, folder) in PlayedMaps)
            runtime.Scenes.Add(scene, () => BuildMap(new MapScene(scene, kind, folder)));
    }

    static IEnumerable<SceneObject> BuildBoot()
    {
        var boot = new BootScene();
        foreach (var feature in Features)
            feature.BuildBoot(boot);
        foreach (var feature in Features)
            feature.LinkBoot(boot);
        return boot.Roots;
    }

    static IEnumerable<SceneObject> BuildMap(MapScene map)
    {
        foreach (var feature in Features)
            feature.BuildMap(map);
        foreach (var feature in Features)
            feature.LinkMap(map);
        map.RefuseUnreadSections();
        return map.Roots;
    }
}
