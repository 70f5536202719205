/*
 * Hooks fishing into the game in two steps. Register hands over factory methods for templates,
 * which are built when something asks for them. BuildMap then fills a map with catalogues,
 * managers, fishing spots and canvases, creating a manager before the screen that is wired to it.
 */
namespace Tidewick.Scenes;

/// <summary>Casting, the battle and the fish book.</summary>
public sealed class FishingFeature : Feature
{
    public override void Register(Runtime runtime)
    {
        Assets.AddTemplate(FishpediaManager.Template, FishBook.Create);
        // The parent is looked up when the lambda runs, not at registration, and is null while no
        // layout exists.
        Graphics.ForeseeTemplate(FishpediaManager.Template, static () => GlobalLayout.instance.OrNull()?.unsafeArea);
        Assets.AddTemplate(BaitManager.TimerTemplate, BaitTimer.Create);
        Assets.AddTemplate(LegendaryManager.SpotTemplate, FishingSpots.Legendary);
        Assets.AddTemplate(SpellEffects.Sound, SpellEffects.CreateSound);
        Assets.AddTemplate(SpellEffects.Sparkles, SpellEffects.CreateSparkles);
    }

    public override void BuildMap(MapScene map)
    {
        // One loaded record serves both the catalogues and LegendaryManager.
        var balance = Content.Load<FishingBalance>("catalogues/fishing/balance.yaml");
        FishingCatalogues.AddTo(map, balance);
        map.AddManager(new BaitManager());
        map.AddManager(new FishingSpotManager());
        map.AddManager(new LegendaryManager { legendaryFishSettings = balance.legendaries });
        map.AddManager(new SecretSpotManager());
        map.AddManager(new BossManager());
        FishingSpots.AddTo(map);

        map.AddCanvas("Duel", UiOrder.Battle + 1, DuelBoard.Create(map.AddManager(new ChallengeManager())));
        map.AddCanvas("AreaMap", UiOrder.Screen + 1, AreaMapScreen.Create(map.AddManager(new AreaMapManager())));
        map.AddCanvas("NewFish", UiOrder.Popup - 1, NewFishPopup.Create(map.AddManager(new FishDiscoverManager())));
        // Created first because the screen and the guard both write their parts into it; it joins
        // the canvas as a component itself.
        var battle = new FishCatchManager();
        map.AddCanvas("Battle", UiOrder.Battle, battle, BattleScreen.Create(battle),
            Ui.Area("GiveUpGuard").Inactive().Ref(out battle.giveUpGuard));
    }
}
