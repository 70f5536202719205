/*
 * Drives the shop, the pouch and the reward, offer and rating screens through a scripted player
 * and pictures them as it goes. Each tour first puts the game into the state its pictures need,
 * then opens a screen and works through it. StockUp supplies level, money, goods and recipes to
 * the tours that need them. Visit walks a row of tabs and hands each to Pause, which waits before
 * taking the picture. Order matters inside a tour, because a screen left open stays in the way of
 * the next tap.
 */
namespace Tidewick.Playtest;

/// <summary>The shop, the pouch and the reward screens.</summary>
static class ItemTours
{
    [GalleryTour]
    static void Shop(Playthrough play, Gallery gallery)
    {
        StockUp(play);
        play.OpenShop();
        gallery.Shot("shop-rods");
        Visit(play, gallery, "shop", "ShopTabBoats");
        play.Tap("Information");
        Pause(play, gallery, "boat-information");
        play.TapAt(Sight.Window.Center);
        // Opens a boat with at least two requirements, so that the picture shows a list of them
        // and not a single entry.
        ShipInfoScreenView.instance.Show(play.Card<ShipCardView>(card => card.allRequires.Count > 1).reference);
        Pause(play, gallery, "boat-information-materials");
        play.Press(Key.Escape);
        Visit(play, gallery, "shop", "Houses", "ShopTabRecipes",
            "ShopTabFurniture", "BEDROOM", "KITCHEN", "BATHROOM", "ELECTRONIC", "FLOOR", "DECOR",
            "ShopTabIsland", "Terrain", "ShopTabSupplies", "Outfits");
        Visit(play, gallery, "shop", "ShopTabBoosts");
        play.Tap("SeeBoosts");
        play.Tap("WatchBoots");
        // Taken straight after the tap, while the advert is still loading; the wait that follows
        // brings up the tip.
        gallery.Shot("advert-loading");
        play.Wait(2);
        gallery.Shot("fishing-tip");
        play.CloseReward();
        Pause(play, gallery, "boosts");
    }

    /// <summary>Late in the evening the shopkeeper's words and the tip's picture suit the hour.</summary>
    [GalleryTour]
    static void ShopAfterDark(Playthrough play, Gallery gallery)
    {
        // The hour is set before the shop opens, so that the shop is first shown in its night
        // state.
        TimeSystem.instance.SetTime(22);
        play.OpenShop();
        gallery.Shot("shop-rods-at-night");
        play.Tap("ShopTabBoosts");
        play.Tap("SeeBoosts");
        play.Tap("WatchBoots");
        play.Wait(2);
        gallery.Shot("fishing-tip-at-night");
        play.CloseReward();
    }

    [GalleryTour]
    static void Pouch(Playthrough play, Gallery gallery)
    {
        StockUp(play);
        play.Give("BarracudaChart");
        play.Give("SouthParadiseChart");
        play.OpenPouch();
        gallery.Shot("pouch-food");
        // The charts were given on top of the stock, so the list is scrolled to one's use button
        // before the second picture.
        play.ScrollTo(play.ItemCard("BarracudaChart").useBtnForAction!);
        gallery.Shot("pouch-charts");
        Visit(play, gallery, "pouch", "Fish", "Materials", "Keepsakes", "PouchTabSpells", "PouchTabGear", "Tools");
        play.Tap("PouchTabCrafting");
        // Needs a recipe whose materials are in hand, which is what StockUp's recipes and goods
        // provide. The later tap picks the opposite, a card that cannot be crafted, to bring up
        // the offer of gems.
        play.Tap(play.Card<CraftRecipeBaseView>(card => card.CanCraft()).craftButton.Owner);
        play.Wait(3);
        gallery.Shot("pouch-crafting");
        play.Tap(play.Card<CraftRecipeBaseView>(card => !card.CanCraft()).craftButton.Owner);
        Pause(play, gallery, "gems-for-materials");
    }

    /// <summary>
    /// Leaves out StockUp, so the tabs show only what a playthrough starts with.
    /// </summary>
    [GalleryTour]
    static void EmptyPouch(Playthrough play, Gallery gallery)
    {
        play.OpenPouch();
        Visit(play, gallery, "pouch-empty", "Food", "Fish", "Materials", "Keepsakes");
    }

    [GalleryTour]
    static void FullPouch(Playthrough play, Gallery gallery)
    {
        LevelManager.instance.level = 30;
        // Writes a count of one straight into each item of the three types, hidden ones included,
        // instead of giving them one by one. Fish are not among these types, so their tab is not
        // visited below.
        foreach (var type in (ItemType[])[ItemType.MATERIAL, ItemType.CONSUMABLE, ItemType.QUEST_ITEM])
            Items.instance.Get(type, ignoreHide: true).ToList().ForEach(item => item.globalCount = 1);
        Recipes.instance.recipes.ToList().ForEach(recipe => recipe.SetOwned(true));
        play.OpenPouch();
        Visit(play, gallery, "pouch-full", "Food", "Materials", "Keepsakes", "PouchTabCrafting");
    }

    [GalleryTour]
    static void Rewards(Playthrough play, Gallery gallery)
    {
        play.CloseCalendar();
        play.Tap("DailyRewardButton");
        play.WatchVideo("ClaimByVideo");
        Pause(play, gallery, "reward");
        play.CloseReward();
        play.CloseCalendar();
        Pause(play, gallery, "gift-countdown");
        // Fifty hours is just over two days, which moves the daily reward on from the countdown
        // pictured above.
        play.Restart(hours: 50);
        DailyRewardManager.instance.Show();
        Pause(play, gallery, "calendar");
        play.CloseCalendar();

        // The gain is read from the game's own level table, so the level-up does not rest on a
        // number written here.
        LevelManager.instance.AddExp(LevelManager.instance.levels[1], isEffect: false);
        Pause(play, gallery, "level-up");
        play.CloseLevelUp();

        play.Tap("EnergyPlus");
        Pause(play, gallery, "energy-offer");
        play.Press(Key.Escape);
        RateScreenManager.instance.storeLink = "https://example.org";
        RateScreenManager.instance.Show();
        Pause(play, gallery, "rating");
        play.Press(Key.Escape);

        RouletteManager.instance.Show();
        play.Tap("FreeSpin");
        // The prize of the spin lies over the wheel and is closed first, so the picture shows the
        // wheel after its free spin.
        play.CloseReward();
        Pause(play, gallery, "wheel");
    }

    [GalleryTour]
    static void NpcStore(Playthrough play, Gallery gallery)
    {
        play.SailTo("SouthParadise");
        play.CloseCalendar();
        // Chooses the trader with the longest list of goods, inactive ones included, to fill the
        // store as far as it goes. On a tie the first one found is used.
        NpcShopManager.instance.Show(Stage.All<NpcSettings>(includeInactive: true).MaxBy(npc => npc.shopItem.items.Length)!);
        Pause(play, gallery, "npc-store");
    }

    static void StockUp(Playthrough play)
    {
        LevelManager.instance.level = 8;
        EffectAttrs.instance.UpdateSpells();
        Player.instance.SetMoney(12_480);
        foreach (var type in (ItemType[])[ItemType.MATERIAL, ItemType.CONSUMABLE, ItemType.QUEST_ITEM])
        {
            // Takes every second item of the last 24, at indexes 1, 3 and so on to 23: twelve
            // items, three of each. A type with only five items yields two, at indexes 1 and 3.
            foreach (var item in Items.instance.Get(type, ignoreHide: true).TakeLast(24).Where((_, index) => index % 2 == 1))
                play.Give(item.uniqueName, 3);
        }
        foreach (var fish in (string[])["anchovy", "mackerel", "koi"])
            ItemGetManager.instance.AddItem(Types.ItemType.FISH, fish, 2);
        foreach (var recipe in Recipes.instance.recipes.Take(6))
            recipe.SetOwned(true);
        // Waits once after all the gifts, so that callers do not open a screen in the midst of
        // their effects.
        play.Wait(6);
    }

    /// <summary>
    /// Tabs are tapped in the order given, and the screen name keeps pictures of the same tab
    /// apart, as in "pouch-empty-food" and "pouch-full-food".
    /// </summary>
    static void Visit(Playthrough play, Gallery gallery, string screen, params string[] tabs)
    {
        foreach (var tab in tabs)
        {
            play.Tap(tab);
            // Holds the picture back until no advert overlay covers the tab.
            play.UntilGone("AdvertOverlay");
            // Keeps what follows the last "Tab" in small letters: "ShopTabBoats" gives
            // "shop-boats", while "Houses", which has no "Tab", is kept whole as "shop-houses".
            Pause(play, gallery, $"{screen}-{tab.Split("Tab")[^1].ToLowerInvariant()}");
        }
    }

    static void Pause(Playthrough play, Gallery gallery, string shot)
    {
        play.Wait(1);
        gallery.Shot(shot);
    }
}
