/*
 * Checks what the player owns: how stock is loaded, lent, sold, crafted and saved, and which rules
 * the item and recipe catalogue keeps. The tests change the shared singletons of a running
 * playthrough and often compare the raw "items_save" text, whose entries have the form name,count
 * and end in a semicolon. Where something has to outlast the session, the test saves, restarts or
 * travels before it looks again. The cloud tests write a friend's save or record the paths the
 * game writes to.
 */
using Kind = Tidewick.Types.ItemType;

namespace Tidewick.Tests;

public class InventoryTests
{
    static ItemValues Item(string name) => Items.instance.GetItem(name)!;

    /// <summary>
    /// Saving first brings the stored text up to date with the items in memory; a missing key reads
    /// as empty text.
    /// </summary>
    static string Saved()
    {
        Items.instance.save();
        return SecurePrefs.getString("items_save", "");
    }

    [Fact]
    public void Loading_skips_bad_entries_and_cuts_counts_to_their_limits()
    {
        using var play = Playthrough.AfterTutorial();
        var relic = Items.instance.Get(ItemType.RELIC, ignoreHide: true)[0];
        // The first three entries have an unknown name, a count that is not a number and no count
        // at all, and must vanish. Flour is cut from 12 to 5 and the relic from 2 to 1, while the
        // mask keeps its third field.
        SecurePrefs.set("items_save", $"Nonsense,3;Wood,x;Stone;Flour,12;{relic.uniqueName},2;GhostFishersMask,1,1;Sofa,2;Clay,3;");

        Items.instance.load();

        Assert.Equal(
            new[] { "Clay,3", "Flour,5", "GhostFishersMask,1,1", "Sofa,2", $"{relic.uniqueName},1" }.Order(),
            Saved().TrimEnd(';').Split(';').Order());
        // Each placed or stored sofa needs an identity of its own, so a count of 2 must come back
        // with two different uids.
        Assert.Equal(2, Item("Sofa").uids.Distinct().Count());
    }

    [Fact]
    public void A_loan_never_costs_the_player_what_they_own()
    {
        using var play = Playthrough.AfterTutorial();
        Items.instance.items.ForEach(item => item.ResetItem());
        play.Give("Wood", 4);
        ItemGetManager.instance.AddItem(Kind.ITEM, "Wood", 1, temporary: true);
        ItemGetManager.instance.AddItem(Kind.ITEM, "Pearl", 1, temporary: true);
        // A loan on top of owned wood is saved with it, 4 + 1 = 5, but a pearl that is only lent
        // is left out. Once a pearl is also given, both are counted.
        Assert.Equal("Wood,5;", Saved());
        play.Give("Pearl");
        Assert.Equal("Wood,5;Pearl,2;", Saved());

        // Taking back the loan must leave the driftwood rod available, as the player has it
        // anyway, while the legendary rod goes.
        foreach (var (rod, kept) in ((string, bool)[])[("driftwood_rod", true), ("legendary_rod", false)])
        {
            var loan = new Reward { type = Kind.ROD, itemName = rod };
            loan.Process(showReward: false, temporary: true);
            loan.RemoveItem();
            Assert.Equal(kept, Rods.GetRod(rod)!.available);
        }
    }

    [Fact]
    public void Only_owned_units_can_be_sold_used_or_placed()
    {
        using var play = Playthrough.AfterTutorial();
        Player.instance.SetMoney(0);
        play.Give("Wood", 2).Sell(5);
        // Only the two units held are sold although five are asked for, so 8 is 4 for each.
        Assert.Equal(8, Player.instance.GetMoney());

        Item("CapsuleNight").Use();
        Assert.False(TimeSystem.isNight());

        play.Give("Sofa", 3).RemoveGlobal(2);
        Assert.Equal(1, Item("Sofa").count);
    }

    /// <summary>
    /// Zero and negative values count as no effect and are passed over, and with no effect left the
    /// result is 0. No row holds two positive values, so the rows do not settle which effect would
    /// win.
    /// </summary>
    [Theory]
    [InlineData(15, 0, -1, 15)]
    [InlineData(0, 90, -1, 90)]
    [InlineData(-1, 0, 3, 3)]
    [InlineData(0, 0, -1, 0)]
    public void A_use_button_shows_the_first_real_effect(int energy, int exp, float hours, float shown) =>
        Assert.Equal(shown, new OnUseAttr { onUseAddEnergy = energy, onUseAddExp = exp, onUseAddTime = hours }.GetValidValue());

    [Fact]
    public void A_recipe_that_is_taken_away_stays_away()
    {
        using var play = Playthrough.AfterTutorial();
        ItemGetManager.instance.AddItem(Kind.RECIPE, "brickr", 1);
        // The recipe is in the saved game before it is taken away, so the restart shows whether
        // the removal overrides what was saved.
        SecurePrefs.ForceSaveGame();
        ItemGetManager.instance.RemoveItem(Kind.RECIPE, "brickr", 1);
        play.Restart();
        Assert.False(Recipes.instance.GetRecipe("brickr")!.hasRecipe);
    }

    [Fact]
    public void Time_away_counts_once_and_a_restored_craft_outlives_its_card()
    {
        using var play = Playthrough.AfterTutorial();
        CraftsManager.instance.crafts.Add("plank",
            new() { craftingItemName = "plank", recipeName = "plank", quantityToCraft = 50 });
        // One sixtieth of an hour is 60 seconds away. The range up to 90 leaves room for loading
        // but not for the 120 that counting the absence twice would give.
        play.Restart(hours: 1 / 60f);
        var gathered = CraftsManager.instance.crafts["plank"].currentCraftTime;
        Assert.InRange(gathered, 60, 90);

        play.SailTo("SouthParadise");
        Assert.Equal(gathered, CraftsManager.instance.crafts["plank"].currentCraftTime);

        play.OpenPouch("PouchTabCrafting");
        play.Tap("PouchClose");
        // The craft must not depend on its card: only after the pouch is gone does the count
        // begin, and twelve more seconds have to bring exactly two planks.
        play.Until(() => !PouchManager.instance.Exists(), "the pouch to be gone");
        var made = Item("Plank").globalCount;
        play.Wait(12);
        Assert.Equal(made + 2, Item("Plank").globalCount);
    }

    [Fact]
    public void The_catalogue_keeps_its_authoring_rules()
    {
        using var play = Playthrough.AfterTutorial();
        var (items, recipes, facade) = (Items.instance.items, Recipes.instance.recipes, ItemGetManager.instance);
        Assert.All(items, item =>
        {
            // Both names must lead back to this same item, so no other item may answer to either.
            // The separators of the saved texts are forbidden in them because they would split a
            // record.
            Assert.Same(item, Item(item.uniqueName));
            Assert.Same(item, Item(item.showName));
            Assert.DoesNotMatch("[,;|]", item.uniqueName + item.showName);
            Assert.True(Localisation.Has(item.showName), $"{item.showName} has no term");
            Assert.Equal(0, item.onUseAttrs.onUseAddExp % 3);
        });
        Assert.Distinct(recipes.Select(recipe => recipe.itemName));
        Assert.All(recipes, recipe =>
        {
            var product = Item(recipe.itemName);
            Assert.Empty(product.levelLimits);
            Assert.All(recipe.requireItems,
                required => Assert.True(facade.GetCraftByPrice(required.itemType, required.itemName) > 0));
            // The price rule covers recipes made of plain items only, whose cost is buyValue times
            // quantity. If the ingredients cost 20 and the recipe yields 2, one product may sell
            // for 10 at most.
            if (recipe.requireItems.TrueForAll(required => required.itemType == Kind.ITEM))
            {
                var cost = recipe.requireItems.Sum(required => Item(required.itemName).buyValue * required.quantity);
                Assert.True(product.SellPrice * recipe.quantity <= cost, $"Buying and crafting {product.name} prints money");
            }
        });

        var calendar = DailyRewardManager.instance.rewards.Select(day => day.reward).ToList();
        Assert.All(calendar, reward => Assert.True(Localisation.Has("Item/" + reward.GetItemShowName()), reward.itemName));
        var prizes = RouletteManager.instance.rouletteSlots.Select(settings => settings.slot.reward);
        Assert.All(calendar.Concat(prizes), reward => Assert.NotNull(reward.GetItemSprite()));
    }

    [Fact]
    public void A_friends_stock_is_cut_to_size_and_never_becomes_the_players()
    {
        using var play = Playthrough.AfterTutorial();
        using var cloud = play.OpenCloud();
        var hoarder = TestSaves.Record("Hoarder", "hoarder");
        play.Give("Stone", 3);
        SocialPlayer.PublishLevel(hoarder.Publish(cloud.Nodes.Root), 3, 0);
        SecurePrefs.ForceSaveGame();
        // The friend's save starts from the player's own data and differs in its stock, set to the
        // largest int to force the cut to 9,999.
        var save = new DataHash { data = new(SecurePrefs.instance.data!.data) { ["items_save"] = $"Wood,{int.MaxValue};" } };
        cloud.Files.Write(hoarder.SavePath, save.save().ToArray());

        play.Visit("Hoarder");
        Assert.Equal(9_999, Item("Wood").globalCount);
        // Saving during the visit is the risky moment: the friend's wood must not get into the
        // player's save, which still has to give 0 wood and 3 stone at home.
        SecurePrefs.ForceSaveGame();
        play.GoHome();
        Assert.Equal((0, 3), (Item("Wood").globalCount, Item("Stone").globalCount));
    }

    [Theory]
    [InlineData("a/b", true)]
    [InlineData("", false)]
    public void The_level_goes_to_the_cloud_under_one_path_segment_or_not_at_all(string saveId, bool sent)
    {
        using var play = Playthrough.AfterTutorial();
        play.Wait(2);
        var written = new List<string>();
        // The hook notes each path and returns null, so the calls themselves go on undisturbed.
        play.Interfere((_, path) =>
        {
            written.Add(path);
            return null;
        });

        Global.instance.saveUID = saveId;
        LevelManager.instance.SaveToCloud();
        play.Step(2);
        Assert.Equal(sent ? 2 : 0, written.Count);
        // An id of "a/b" used as it stands would add a sixth segment to the path. For the empty id
        // the list is empty and the count above decides.
        Assert.All(written, path => Assert.Equal(5, path.Split('/').Length));
    }

    [Fact]
    public void A_composed_picture_is_put_together_once_however_often_its_card_is_drawn()
    {
        using var play = Playthrough.AfterTutorial();
        var wood = play.Give("Wood", 3);
        Sprite?[] parts = [Item("Stone").Sprite, Item("Pearl").Sprite];
        wood.useExampleAsImage = true;
        wood.exampleRenderers =
            [.. parts.Select(part => Scenes.Ui.Icon("Part", null, 60).Set<Image>(image => image.Sprite = part).Get<Image>())];

        play.OpenPouch("Materials");
        var card = play.ItemCard("Wood");
        // The tap makes the card draw again. The two parts must still be there once each and in
        // order; four pictures would mean they had been put together twice.
        play.Tap(card.moneyBtn!.Owner);
        var shown = card.Owner.GetAllInChildren<Image>().Where(image => image.Owner.Name.StartsWith("Picture"));
        Assert.Equal(parts, shown.Select(image => image.Sprite));
    }
}
