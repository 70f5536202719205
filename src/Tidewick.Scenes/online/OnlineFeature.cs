/*
 * Register provides the settings, platform screens and local cloud, and must run before BuildBoot,
 * which fetches the settings from the runtime. BuildBoot creates the online managers and screens,
 * while the map hooks add the visiting screen and name what is switched off on a visit.
 */
namespace Tidewick.Scenes;

/// <summary>Sign-in, the cloud and visiting.</summary>
public sealed class OnlineFeature : Feature
{
    public override void Register(Runtime runtime)
    {
        var settings = OnlineSettings.Load();
        runtime.Provide(settings);
        runtime.Provide<IPlatformScreens>(new PlatformScreens());
        LocalCloud.Install(runtime, settings, CloudContent.Load());
        // The method itself is handed over, so no panel is built on this line.
        Assets.AddTemplate(ChatPanel.Template, ChatPanel.Build);
    }

    public override void BuildBoot(BootScene boot)
    {
        // One conversation is both placed on "Prompts" and given to the PromptManager. The one
        // that ChatPanel builds is separate.
        var conversation = new ChatConversation { _serviceAddress = Runtime.Service<OnlineSettings>().ChatAddress };
        boot.Kept.With(
            new SceneObject("Cloud", new CloudBackendManager(), new RealTimeDatabase(), new GameServicesManager())
                .Tagged(DumpManager.PreserveTag),
            new SceneObject("Prompts", conversation, new PromptManager { chatConversation = conversation }),
            WelcomeBanner.Build(),
            NewsScreen.Build());
        boot.Add(new SceneObject(nameof(StorageManager), new StorageManager()).Tagged(DumpManager.PreserveTag));
    }

    public override void BuildMap(MapScene map) => SocialScreen.Build(map);

    /// <summary>Nothing is saved on a visit, so a code entered there would be used up for nothing.</summary>
    public override void LinkMap(MapScene map) =>
        map.AddManager(new OnMultiplayerView { objectsToDeactiveOnMultiplayerView = [map.Find("settings_code")] });
}
