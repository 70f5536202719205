/*
 * Builds the harbour shop: seven main tabs, of which the first six hold lists made by Shelf and
 * the last a button that leads to the boosts. Build makes the ShopScreenManager first, so that
 * FurniturePage and the Island tab can store their sub-tab groups in its fields, then hands it to
 * Storefront's Screen. The keeper and the furniture page are made ahead of the tabs because the
 * DisableEnableObject on the finished screen must refer to the same two objects.
 */
using static Tidewick.Scenes.Storefront;
using Area = Tidewick.Types.ItemGeneratorArea;

namespace Tidewick.Scenes;

/// <summary>The harbour shop. The tutorial opens it on tab 3, sub-tab 6, and the HUD's plus buttons on tab 6.</summary>
public static class ShopScreen
{
    public static SceneObject Build()
    {
        var shop = new ShopScreenManager();
        var keeper = Stall(Ui.Icon("Keeper", "shop/keeper").At(Anchor.Bottom, 0, -64).With(new GivesWayToSpeaker()),
            Ui.Term("shop_keeper", 31));
        var furniture = FurniturePage(shop);
        // Indexes count from 0 in this order, so Furniture is 3 and Boosts is 6, and moving a tab
        // breaks whatever opens it by number. Seven tabs share 1640 units, about 234 each, where
        // fewer tabs could have up to 290.
        return Screen(shop,
            Header("icons/shop", "shop_title"),
            keeper,
            Ui.CloseButton(shop.Hide).Named("ShopClose"),
            Motion.Close(),
            new("ShopTabRods", "shop_rods", "items/bobber",
                Ui.Group("Rods", Speech("shop_says_rods"), Shelf(Area.RODS, ItemCards.Rod()))),
            new("ShopTabBoats", "shop_boats", "icons/sailboat", SubTabs(out _,
                new("Boats", "shop_boats", "icons/sailboat", Shelf(Area.SHIPS, BoatCards.Boat())),
                new("Houses", "shop_houses", "icons/cottage", Shelf(Area.HOUSE, BoatCards.House()).FilledOnce())), ShowsAdvert: true),
            new("ShopTabRecipes", "shop_recipes", "icons/recipe",
                Ui.Group("Recipes", Speech("shop_says_recipes"), Shelf(Area.RECIPES, ItemCards.Recipe()))),
            new("ShopTabFurniture", "shop_furniture", "icons/armchair", furniture, ShowsAdvert: true),
            new("ShopTabIsland", "shop_island", "icons/islet", SubTabs(out shop.yardSubButtonManager,
                new("Decorations", "shop_decorations", "icons/flower", Shelf(Area.ENVIRONMENT_DECORATION, ItemCards.Furniture())),
                new("Terrain", "shop_terrain", "icons/islet", Shelf(Area.ENVIRONMENT, ItemCards.Furniture())))),
            new("ShopTabSupplies", "shop_supplies", "items/flour", SubTabs(out _,
                new("Materials", "shop_materials", "items/wood", Shelf(Area.MATERIAL, ItemCards.ForSale())),
                new("Outfits", "shop_outfits", "icons/shirt", Shelf(Area.AVATAR, ItemCards.Skin())))),
            new("ShopTabBoosts", "shop_boosts", "icons/gem", BoostsPage()))
            .With(new DisableEnableObject { obj = keeper, reference = furniture });
    }

    /// <summary>
    /// Unlike the pouch's lists, these set buy and leave ignoreHide alone. The category matters for
    /// furniture, where one area is split over several rooms.
    /// </summary>
    static SceneObject Shelf(Area area, SceneObject card, Category category = Category.NONE) =>
        List(new ItemGenerator { areaType = area, furnitureType = category, buy = true }, card,
            Ui.EmptyHint("icons/crate", "shop_sold_out"));

    static SceneObject FurniturePage(ShopScreenManager shop)
    {
        // The same card is the base object of all seven rooms, and its size sets their grid cells,
        // so a change to it shows in each.
        var card = ItemCards.Furniture();
        // Decor has to stay seventh, since the tutorial asks for sub-tab 6. Signs of 68 with gaps
        // of 2 take up 488 of the stall window's 600.
        var page = SubTabs(out shop.inventorySubButtonManager,
            Room(Category.LIVING_ROOM, "shop_living_room", "armchair"),
            Room(Category.BEDROOM, "shop_bedroom", "bed"),
            Room(Category.KITCHEN, "shop_kitchen", "pot"),
            Room(Category.BATHROOM, "shop_bathroom", "bath"),
            Room(Category.ELECTRONIC, "shop_electronics", "plug"),
            Room(Category.FLOOR, "shop_floors", "tiles"),
            Room(Category.DECOR, "shop_decor", "flower"));

        // Seven signs leave no room for the keeper, so the page brings an empty stall of its own, shown in place of his.
        return Ui.Group("Furniture", Stall(Ui.Group("Nobody"), Ui.Term("shop_keeper", 31)), page);

        Tab Room(Category category, string term, string icon) =>
            new($"{category}", term, $"icons/{icon}", Shelf(Area.FURNITURES, card, category));
    }

    static SceneObject BoostsPage()
    {
        var link = new BoostScreenLink();
        // Four icons of 190 with gaps of 60 take 940 of the picture's 1110; a fifth would need
        // 1190.
        string[] boosts = ["items/coffee", "icons/gem", "icons/boots", "icons/double-exp"];
        return Ui.Group("Boosts", link,
            Speech("shop_says_boosts"),
            Ui.Inset("Offer",
                Ui.Column(36,
                    Ui.Picture("Sea", "shop/tip-scene", Ui.Row(60, boosts.Select(art => Ui.Icon("Boost", art, 190))))
                        .Size(1110, 407),
                    Ui.Term("shop_boosts_pitch", 38).Wrapped(1250),
                    Ui.Button("SeeBoosts", "shop_see_boosts", onClick: link.Open).Size(440, 110))).Fill(ListLeft + 6, 2, 12, 2));
    }
}
