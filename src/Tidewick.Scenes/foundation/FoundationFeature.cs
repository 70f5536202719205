/*
 * Sets up the base of the game in three steps: Register adds templates, BuildBoot fills the boot
 * scene with the objects it keeps, and BuildMap gives the map its managers, HUD and dialogs.
 * GameSettings makes the Global that BuildBoot keeps, partly from a catalogue and partly in code.
 * BuildMap passes the HUD from one builder to the next, so the order of its calls matters.
 */
namespace Tidewick.Scenes;

/// <summary>Boot, the HUD and the interface shell.</summary>
public sealed class FoundationFeature : Feature
{
    const int BuildNumber = 1;

    public override void Register(Runtime runtime)
    {
        SoundTemplates.Register();
        Assets.AddTemplate(NoticeListManager.ListTemplate, Notices.List);
        Assets.AddTemplate(NoticeListManager.RowTemplate, Notices.Row);
    }

    public override void BuildBoot(BootScene boot)
    {
        // The store outlives a visit's reload of this scene, and a second one would have nothing to do.
        if (!SecurePrefs.instance.Exists())
            boot.Add(new SceneObject(nameof(SecurePrefs), new SecurePrefs()).Tagged(DumpManager.PreserveTag));
        boot.Kept.With(
            new SceneObject(nameof(Global), GameSettings(), new EditorGlobal { buildNumber = BuildNumber }, new Localization())
                .Tagged(DumpManager.PreserveTag),
            ErrorScreen.Build(),
            new SceneObject("Sound", new SoundManager { audioSourcesPaths = SoundTemplates.Paths() }, new BGMManager()),
            new SceneObject("BackKey", new BackButtonManager()),
            MessageBox.Build(),
            LoadingScreen.Build(boot.Dependences));
    }

    public override void BuildMap(MapScene map)
    {
        map.AddManager(new StartManager(), new Game(), new AsyncLoaderManager());
        var hud = Hud.Build(map);
        // Looks up the counter icons by name in the map, and Hud.Build is what creates them, so it
        // has to run after that call.
        GainEffects.Build(map);
        SettingsScreen.Build(map, hud);
        PrivacyScreens.Build(map);
        ExitDialog.Build(map);
    }

    static Global GameSettings()
    {
        // The catalogue is read first, so the colour, mask and fonts assigned below replace
        // whatever it holds for them.
        var game = Content.Load<Global>("catalogues/settings.yaml");
        game.color = new Gradient((0, Color.White), (0.33f, Color.Hex("#E4FFE0")), (0.66f, Color.Hex("#FFF6C8")),
            (1, Color.Hex("#FFC58A")));
        game.floorDestroyCheckerMask = Layers.Mask(Layers.Default);
        // Makes one entry for each language, in the order of Localisation.Languages. FontsOf gives
        // them the same three fonts, so the entries differ in the language alone.
        game.localizedFonts = [.. Localisation.Languages.Select(FontsOf)];
        return game;
    }

    static LocalizedFont FontsOf(string language) => new()
    {
        language = language,
        font = Assets.Font("SemiBold")!,
        sdfFont = Assets.Font("Bold")!,
        sdfFontOutline = Assets.Font("BoldOutline")!,
    };
}
