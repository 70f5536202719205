/*
 * Hooks the catalogue, shops and rewards into the game's stages. Register names the templates of
 * the shop and the pouch, BuildBoot adds the advert network, BuildMap adds the managers and then
 * the screens, and LinkMap decorates a HUD button once the map's parts are in place.
 */
namespace Tidewick.Scenes;

/// <summary>The catalogue, shops, rewards and adverts.</summary>
public sealed class ItemsFeature : Feature
{
    public override void Register(Runtime runtime)
    {
        // The path is the manager's own constant, so the template is registered under the name
        // that the manager exposes.
        Assets.AddTemplate(ShopScreenManager.TemplatePath, ShopScreen.Build);
        Assets.AddTemplate(PouchManager.TemplatePath, PouchScreen.Build);
        // The parent is given as a function because it is looked up when wanted; it yields null
        // while there is no main screen.
        Graphics.ForeseeTemplate(ShopScreenManager.TemplatePath, static () => MainScreenManager.instance.OrNull()?.safeAreaParent);
        Graphics.ForeseeTemplate(PouchManager.TemplatePath, static () => MainScreenManager.instance.OrNull()?.safeAreaParent);
    }

    public override void BuildBoot(BootScene boot) => boot.Add(AdvertScreens.Network());

    public override void BuildMap(MapScene map)
    {
        // The level comes first: loading cuts the stock of an item to the limit of the player's level.
        map.AddManager(Content.Load<LevelManager>("catalogues/levels.yaml"));
        ItemCatalogue.AddTo(map);
        map.AddManager(new ItemGetManager());
        map.AddManager(new CraftsManager());
        map.AddManager(Rarities.Build());

        NpcStoreScreen.AddTo(map);
        BoatCards.AddInformationScreen(map);
        CalendarScreen.AddTo(map);
        WheelScreen.AddTo(map);
        BoostScreen.AddTo(map);
        AdvertScreens.AddEnergyOffer(map);
        Celebrations.AddLevelUp(map);
        Celebrations.AddRewardPopup(map);
        RatingPrompt.AddTo(map);
    }

    public override void LinkMap(MapScene map) => CalendarScreen.DecorateHudButton(map);
}
