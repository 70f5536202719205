/*
 * Plays through buying, selling, crafting and using things in the pouch, the shop and an NPC's
 * stall, and checks that the results survive restarts and crashes. Each test sets the level,
 * coins, gems and goods it needs on the managers directly, then acts through the screens, so that
 * prices, locks and refusals come from the game itself. Amounts are often set to exactly what one
 * purchase costs, which leaves zero behind and makes the next attempt fail. Cards are found by
 * what they refer to, and totals are read again through Money and Owned, which look up the current
 * manager on every use and so stay valid after a reload.
 */
namespace Tidewick.Tests;

public class ShoppingJourneys
{
    static int Money => Player.instance.GetMoney();

    static int Owned(string item) => Items.instance.GetItem(item)!.globalCount;

    [Fact]
    public void Chopped_wood_is_sold_from_the_pouch_and_pays_for_a_better_axe()
    {
        using var play = Playthrough.AfterTutorial();
        play.Approach(play.NearestThing("TreeDecoration"));
        play.Until(() => Owned("Wood") > 0, "wood to be picked up", 60);
        // The first log ends the wait above while others may still be on their way; the count has
        // to be settled before it is used as the number of sales.
        play.Wait(3);

        play.OpenPouch("Materials");
        var (card, logs, before) = (play.ItemCard("Wood"), Owned("Wood"), Money);
        // One tap sells one log for 4 coins, so five logs bring 20, and the card goes away with
        // the last of them.
        for (var i = 0; i < logs; i++)
            play.Tap(card.moneyBtn!.Owner);
        Assert.False(card.Exists());
        Assert.Equal(before + 4 * logs, Money);

        // Exactly the price of the first upgrade: it leaves 0 coins, so the second tap can only
        // bring the notice.
        Player.instance.SetMoney(150);
        play.Tap("PouchTabGear");
        play.Tap("Tools");
        var axe = play.Card<ToolBaseView>(tool => tool.reference!.type == Types.ToolType.AXE);
        play.Tap(axe.moneyView.Owner);
        Assert.Equal((1, 0), (axe.reference!.level, Money));
        play.Tap(axe.moneyView.Owner);
        play.DismissNotice("more coins");
        play.Restart();
        Assert.Equal(1, Tools.instance.GetTool(Types.ToolType.AXE)!.level);
    }

    [Fact]
    public void Food_bait_clocks_maps_and_masks_are_used_from_the_pouch()
    {
        using var play = Playthrough.AfterTutorial();
        foreach (var item in (string[])["Coffee", "WormBait", "CapsuleNight", "SouthParadiseChart", "GhostFishersMask"])
            play.Give(item, 2);
        // Filled to the top so that the first coffee is refused and both cups are kept.
        Player.instance.SetEnergy(Player.instance.GetEnergy());
        play.OpenPouch();

        play.TapOnCard(play.ItemCard("Coffee").useBtn!.Owner);
        play.See("energy is full");
        Assert.Equal(2, Owned("Coffee"));
        Player.instance.SetEnergy(10);
        play.TapOnCard(play.ItemCard("Coffee").useBtn!.Owner);
        // From 10 to at least 40, so one cup must restore 30 or more.
        play.Until(() => Player.instance.GetCurrentEnergy() >= 40, "the energy to arrive", 5);

        play.TapOnCard(play.ItemCard("WormBait").useBtnWithText);
        // A second tap while the first bait is still working must not use up another: of the two
        // given, one is left.
        play.TapOnCard(play.ItemCard("WormBait").useBtnWithText);
        Assert.Equal((1, 1, true), (Owned("Coffee"), Owned("WormBait"), BaitManager.instance.HasSizeBuff()));
        play.TapOnCard(play.ItemCard("CapsuleNight").useBtnWithText);
        Assert.True(TimeSystem.isNight());

        play.Tap("Keepsakes");
        play.TapOnCard(play.ItemCard("GhostFishersMask").equipButton!);
        play.Tap("Food");
        play.TapOnCard(play.ItemCard("SouthParadiseChart").useBtnForAction!);
        Assert.True(AreaMapManager.instance.screen.ActiveSelf);
        // The restart comes with the map still open; what is checked afterwards is that the mask
        // stays on.
        play.Restart();
        Assert.True(Items.instance.GetItem("GhostFishersMask")!.onEquipAttrs.equipped);
    }

    [Fact]
    public void A_chart_in_the_pouch_is_opened_by_one_button_and_keeps_its_name_in_sight()
    {
        using var play = Playthrough.AfterTutorial();
        // Two charts beside ordinary goods, so that cards with different sets of buttons go
        // through the same layout check.
        string[] items = ["BarracudaChart", "SouthParadiseChart", "Coffee", "Orange", "WormBait"];
        foreach (var item in items)
            play.Give(item);
        play.OpenPouch("Food");

        foreach (var item in items)
        {
            var card = play.ItemCard(item);
            var name = card.itemNameText.Owner.Rect.WorldBox;
            SceneObject[] buttons = [card.moneyBtn!.Owner, card.useBtn!.Owner, card.useBtnForAction!, card.useBtnWithText];
            // A card holds all four buttons and shows only those that suit its item; hidden ones
            // have boxes too but cover nothing the player sees.
            var shown = buttons.Where(button => button.ActiveInHierarchy).ToList();
            // Guards against a name squeezed flat by the layout: at a font size of 20 its box must
            // be at least 17 high. Without this, a collapsed name would pass the overlap check
            // below.
            Assert.True(name.Size.Y >= 0.85f * card.itemNameText.FontSize, $"{item}'s name has {name.Size.Y:0} of height");
            // The column tucks each button a few units under the line above it.
            Assert.All(shown, button => Assert.True(button.Rect.WorldBox.Intersect(name).Size.Y <= 4, $"{item}'s {button.Name} covers its name"));
        }

        var chart = play.ItemCard("BarracudaChart");
        Assert.False(chart.useBtn!.Owner.ActiveInHierarchy, "a chart offers no energy for its use");
        play.TapOnCard(chart.useBtnForAction!);
        Assert.True(AreaMapManager.instance.screen.ActiveSelf);
        // Opening the map from a chart does not use the chart up.
        Assert.Equal(1, Owned("BarracudaChart"));
    }

    [Fact]
    public void A_bought_recipe_is_crafted_with_gems_for_what_is_missing_and_finishes_after_a_restart()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        // Exactly the recipe's price, which is why the coins are expected to be 0 further down.
        Player.instance.SetMoney(80);
        Player.instance.SetCoin(5);
        play.Give("Apple", 10);

        play.Tap("Shop");
        play.See("FishingTip");
        // The tip lies over the shop when it opens, so the tabs are left alone until it has gone.
        play.UntilGone("FishingTip");
        play.Tap("ShopTabRecipes");
        play.TapOnCard(play.Card<RecipeItemView>(card => card.reference!.itemName == "AppleJuice").moneyView.Owner);
        play.Tap("ShopClose");

        play.OpenPouch("PouchTabCrafting");
        var juice = play.Card<CraftRecipeBaseView>(card => card.reference!.itemName == "AppleJuice");
        // The apples run out before four batches are covered, so the taps end in the offer to pay
        // gems for the rest.
        for (var i = 0; i < 4; i++)
            play.TapOnCard(juice.craftButton.Owner);
        play.See("materials are missing");
        // The position is taken once, before paying, so that the second tap lands on the same spot
        // even if the box has closed by then, as a hasty double tap would.
        var pay = play.Reach(MsgInfoManager.instance.moneyView.Owner.Name);
        play.TapAt(pay);
        play.TapAt(pay);
        Assert.Equal((0, 3, 0), (Money, Player.instance.GetCoin(), Owned("Apple")));
        // Four, the number of taps on the craft button: the second tap on the gem price has not
        // added a fifth batch.
        Assert.Equal(4, CraftsManager.instance.crafts["apple_juice"].quantityToCraft);

        play.Restart(hours: 1);
        // The hour is long enough for the juice, but it is handed over only when the crafting tab
        // is opened, so none is owned yet.
        Assert.Equal(0, Owned("AppleJuice"));
        play.OpenPouch("PouchTabCrafting");
        Assert.Equal(4, Owned("AppleJuice"));
    }

    /// <summary>Each is killed a few seconds after it happens, long before the timer would save.</summary>
    [Fact]
    public void A_purchase_a_craft_and_a_catch_outlive_a_crash_soon_after()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        Player.instance.SetMoney(1000);
        play.Give("Apple", 10);
        void Crash()
        {
            // Time for the game to save by itself; nothing in here asks for a save.
            play.Wait(2);
            play.Reopen();
            play.UntilLoaded();
            play.CloseCalendar();
        }

        // A save is forced before each deed, so that a lost one would show as a return to this
        // state instead of being hidden by an older save.
        SecurePrefs.ForceSaveGame();
        play.OpenShop("ShopTabFurniture");
        play.TapOnCard(play.Card<FurnitureCardView>(card => card.reference.name == "Armchair").moneyView.Owner);
        Crash();
        // 1000 coins less 380 for the armchair.
        Assert.Equal((620, 1), (Money, Owned("Armchair")));

        SecurePrefs.ForceSaveGame();
        play.OpenShop("ShopTabRecipes");
        play.TapOnCard(play.Card<RecipeItemView>(card => card.reference!.itemName == "AppleJuice").moneyView.Owner);
        play.Tap("ShopClose");
        play.OpenPouch("PouchTabCrafting");
        play.TapOnCard(play.Card<CraftRecipeBaseView>(card => card.reference!.itemName == "AppleJuice").craftButton.Owner);
        Crash();
        Assert.True(CraftsManager.instance.crafts.ContainsKey("apple_juice"), "the juice is no longer being made");
        // The craft and the apples it uses have to be saved together; otherwise a crash would give
        // the apples back while the juice goes on.
        Assert.True(Owned("Apple") < 10, "the apples came back");

        SecurePrefs.ForceSaveGame();
        var caught = Fishs.instance.GetTotal();
        play.TapNearestWater();
        play.WinBattle();
        Crash();
        Assert.Equal(caught + 1, Fishs.instance.GetTotal());

        LevelManager.instance.level = 20;
        // The level was set directly, so the spells are brought up to date with it before the tab
        // is opened.
        EffectAttrs.instance.UpdateSpells();
        Player.instance.SetMoney(20_000);
        play.OpenPouch("PouchTabSpells");
        // Finds the card anew for each use, so the upgrade does not depend on a card drawn before
        // the purchase.
        SkillCardView Strength() => play.Card<SkillCardView>(card => card.reference!.type == Types.Effect.STRENGTH);
        play.TapOnCard(Strength().moneyBtn.Owner);
        play.Wait(1);
        // The purchase is saved here on purpose, which leaves only the upgrade at risk in the
        // crash.
        SecurePrefs.ForceSaveGame();
        var bought = (Money, EffectAttrs.GetSpell(Types.Effect.STRENGTH)!.level);
        // The card has several upgrade buttons, and the one that is showing is the one a player
        // could tap.
        play.TapOnCard(Array.Find(Strength().upgradeButton, button => button.Owner.ActiveInHierarchy)!.Owner);
        var upgraded = (Money, EffectAttrs.GetSpell(Types.Effect.STRENGTH)!.level);
        // Without this, an upgrade that never happened would leave both readings equal and the
        // check after the crash would pass for nothing.
        Assert.True(upgraded.Money < bought.Money && upgraded.level > bought.level, $"the spell was not upgraded: {bought} to {upgraded}");
        Crash();
        Assert.Equal(upgraded, (Money, EffectAttrs.GetSpell(Types.Effect.STRENGTH)!.level));
    }

    [Fact]
    public void Purchases_in_one_frame_make_one_save_and_one_made_while_the_gate_is_shut_waits_for_it()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        Player.instance.SetMoney(5000);
        // Saves are counted by their log message, so a change to its wording has to be made here
        // as well.
        int Saves() => play.RecentLog.Count(entry => entry.Message == "datahash save complete");
        SecurePrefs.ForceSaveGame();
        var before = Saves();

        // No frame passes between the three payments, so they must share a single save.
        for (var i = 0; i < 3; i++)
            Wallet.Pay(10, Types.MoneyType.MONEY);
        play.Step(2);
        Assert.Equal(before + 1, Saves());

        play.OpenEditor("EditHouse");
        Wallet.Pay(10, Types.MoneyType.MONEY);
        // Thirty frames is far more than the two that sufficed above, so a missing save means it
        // is being held back while the editor is open.
        play.Step(30);
        Assert.Equal(before + 1, Saves());
        play.LeaveEditor();
        // The payment made inside was remembered, and leaving the editor writes it once.
        Assert.Equal(before + 2, Saves());
    }

    [Fact]
    public void The_shop_explains_locks_and_limits_and_an_old_rod_can_be_taken_up_again()
    {
        using var play = Playthrough.AfterTutorial();
        LevelManager.instance.level = 2;
        Player.instance.SetMoney(5000);
        // Five is already the limit at this level, so the attempt to buy one more is refused and
        // costs nothing.
        play.Give("Flour", 5);

        play.OpenShop("ShopTabFurniture");
        play.TapOnCard(play.Card<FurnitureCardView>(card => card.reference.minRank > 2).lockedViewParent);
        play.DismissNotice("higher level");
        play.Tap("ShopTabSupplies");
        play.TapOnCard(play.ItemCard("Flour").moneyBtn!.Owner);
        play.DismissNotice("You can carry only 5 Flour for now. That rises to 20 at level 5");
        Assert.Equal(5000, Money);

        play.Tap("ShopTabRods");
        var bamboo = play.Card<RodBaseView>(card => card.reference.id == 1);
        play.TapOnCard(bamboo.moneyView.Owner);
        // Buying a rod also takes it in hand, which is why the old one has to be equipped again
        // from the pouch.
        Assert.Equal((1, 5000 - bamboo.reference.buyValue), (Rods.instance.actual, Money));
        play.Tap("ShopClose");
        play.OpenPouch("PouchTabGear");
        play.Tap("Equip");
        Assert.Equal(0, Rods.instance.actual);
    }

    [Fact]
    public void A_boat_is_inspected_and_bought_while_houses_are_still_to_come()
    {
        using var play = Playthrough.AfterTutorial();
        var sailfin = Ships.instance.ships[1]!;
        // Level, coins and materials are all set to exactly what this boat asks, so nothing should
        // remain once it is bought.
        LevelManager.instance.level = sailfin.levelToBuy;
        Player.instance.SetMoney(sailfin.price);
        foreach (var required in sailfin.requireItems)
            play.Give(required.itemName, required.quantity);

        play.OpenShop("ShopTabBoats");
        // At this level another boat is still locked, and tapping its lock must explain why.
        play.TapOnCard(play.Card<ShipCardView>(boat => boat.lockedScreen.ActiveSelf).lockedScreen);
        play.DismissNotice("higher level");
        var card = play.Card<ShipCardView>(boat => boat.reference == sailfin);
        play.TapOnCard(card.unlockedScreen.Find("Information")!);
        play.See("Capacity");
        play.Press(Key.Enter);
        play.TapOnCard(card.moneyView.Owner);
        play.CloseReward(Localisation.Translate(sailfin.showName));
        Assert.Same(sailfin, Ships.instance.GetActual());
        // Coins and leftover materials are added together, so one zero covers the whole price.
        Assert.Equal(0, Money + sailfin.requireItems.Sum(required => Owned(required.itemName)));

        LevelManager.instance.level = 30;
        play.Tap("Houses");
        play.Tap("Enquire");
        play.See(Localisation.Translate("comming_soon"));
    }

    [Fact]
    public void An_NPC_sells_an_item_a_rod_and_an_outfit()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        LevelManager.instance.level = 20;
        Player.instance.SetMoney(50_000);
        Player.instance.SetCoin(500);
        Rods.GetRod("moonlight_rod")!.Equip();
        play.GoToMap("Virovedad");
        play.WatchToTheEnd();
        // Remembered before the purchase, because buying an outfit puts it on and this one is
        // looked for again in the profile.
        var worn = Player.instance.currentSkin!;

        play.TalkTo("Olek");
        play.Answer(Localisation.Translate("answer_shop"));
        var rod = play.Card<RodBaseView>(_ => true);
        // The search above takes any rod card, so it matters that there is only one on the stage.
        Assert.Same(rod, Assert.Single(Stage.All<RodBaseView>()));
        var skin = play.Card<AvatarItemView>(_ => true);
        var outfit = skin.reference;
        play.TapOnCard(play.ItemCard("Coffee").moneyBtn!.Owner);
        play.TapOnCard(rod.moneyView.Owner);
        play.TapOnCard(skin.moneyView.Owner);
        Assert.Equal((1, "glacier_rod", outfit), (Owned("Coffee"), Rods.GetRod().uniqueName, Player.instance.currentSkin));
        // Once bought, the rod and the outfit leave the stall, unlike the coffee, which is not
        // checked here.
        Assert.False(rod.Exists() || skin.Exists());
        play.Press(Key.Escape);

        play.Tap("Avatar");
        play.UntilGone("AdvertOverlay");
        play.TapOnCard(play.Card<AvatarItemView>(card => card.reference == worn).equipButton);
        Assert.Same(worn, Player.instance.currentSkin);
        Assert.True(play.Card<AvatarItemView>(card => card.reference == outfit).equipButton.ActiveSelf);
    }

    [Fact]
    public void Every_lock_names_the_level_in_the_players_words_and_a_broken_outfit_card_spoils_no_other()
    {
        using var play = Playthrough.AfterTutorial();
        // At the first level the goods that ask for more are locked, so every tab has a lock to
        // read.
        LevelManager.instance.level = 1;
        // Portuguese comes last and stays on, which is why the outfit card further down is
        // expected to say Nv.
        foreach (var (language, word) in new[] { ("en", "Lv."), ("pt", "Nv.") })
        {
            // Set before the shop opens, so the cards are drawn in the new language.
            Localization.SetLanguage(language);
            play.OpenShop("ShopTabFurniture");
            var furniture = play.Card<FurnitureCardView>(card => card.reference.minRank > 1);
            Assert.Equal($"{word} {furniture.reference.minRank}", furniture.lockedText.Text);
            play.Tap("ShopTabRecipes");
            var recipe = play.Card<RecipeItemView>(card => card.lockedView.ActiveSelf);
            Assert.Equal($"{word} {recipe.reference!.levelToBuy}", recipe.lockedViewText.Text);
            play.Tap("ShopTabRods");
            var rod = play.Card<RodBaseView>(card => card.lockedView.ActiveSelf);
            Assert.Equal($"{word} {rod.reference.levelToBuy}", rod.levelToUnlock.Text);
            // The first hour's rods are things to work towards: each keeps its colours under its lock.
            Assert.DoesNotContain(Stage.All<RodBaseView>().SelectMany(card => card.Owner.GetAllInChildren<Image>(includeInactive: true)),
                image => image.Look == SpriteLook.Grey);
            play.Tap("ShopTabBoats");
            var boat = play.Card<ShipCardView>(card => card.lockedScreen.ActiveSelf);
            Assert.Equal($"{word} {boat.reference.levelToBuy}", boat.lockedText.Text);
            play.Tap("ShopClose");
            // The next round opens the shop again, so the closing has to be complete first.
            play.UntilGone("ShopScreen");
        }

        // The profile lists only the outfits that are owned, so one card is drawn again for one that is not.
        play.OpenPastAdvert("Avatar", "Female");
        var locked = Skins.instance.skins.First(skin => !skin.hasSkin && skin.levelToBuy > 1);
        var card = play.Card<AvatarItemView>(_ => true);
        var worn = card.reference;
        card.reference = null!;
        card.Build(locked, buy: true);
        Assert.Equal($"Nv. {locked.levelToBuy}", card.lockedText.Text);

        (card.reference, card.maleGraphic, card.femaleGraphic) = (worn, null!, null!);
        // Announced before the card is drawn: its graphics have just been set to null, so drawing
        // it is bound to fail.
        play.ExpectFault("drawing the card of", "the card is broken on purpose");
        card.UpdateCard();
        play.Step();
        Assert.Contains(play.RecentLog, entry => entry.Kind == LogKind.CaughtFault && entry.Message.Contains(worn.uniqueName));
        // The failure stayed within the drawing of the picture: the card still shows its normal
        // view and marks the outfit as worn.
        Assert.True(card.normalView.ActiveSelf && card.equippedText.ActiveSelf);
    }

    [Fact]
    public void A_shop_that_is_reopened_while_it_closes_stays_open()
    {
        using var play = Playthrough.AfterTutorial();
        play.OpenShop();
        play.Tap("ShopClose");
        // Tapped with no wait after the close, so the opening begins while the shop is still on
        // its way out.
        play.Tap("MoneyPlus");
        // Long enough for the earlier close to finish, which would hide the shop if it were still
        // in force.
        play.Wait(1);
        Assert.True(play.CanTap("SeeBoosts"));
    }

    [Fact]
    public void A_craft_goes_on_showing_on_its_card_after_a_look_at_another_tab()
    {
        using var play = Playthrough.AfterTutorial();
        play.Give("Wood", 2);
        play.OpenPouch("PouchTabCrafting");
        play.TapOnCard(PlankCard().craftButton.Owner);
        play.Tap("PouchTabGear");
        play.Tap("PouchTabCrafting");

        // Looked up again, since the card should show the running craft after the tabs were
        // changed, whether or not it was redrawn.
        var card = PlankCard();
        Assert.True(card.progressBar.ActiveSelf);
        play.Until(() => Owned("Plank") == 1, "the plank");
        Assert.False(card.progressBar.ActiveSelf);

        // Queued straight from the card, a new craft's bar starts empty; a second batch leaves it where it is.
        play.Give("Wood", 4);
        // Called directly because a tap could let frames pass, and the bar is at exactly 0 only
        // until the next one.
        card.Craft(false);
        Assert.Equal(0, card.fill.LocalScale.X);
        play.Step();
        var begun = card.fill.LocalScale.X;
        // A single step moves the bar to between a tenth and a fifth, which proves that it is
        // running before the second batch is added.
        Assert.InRange(begun, 0.1f, 0.2f);
        card.Craft(false);
        // No frame has passed since the last reading, so any difference would come from the second
        // batch restarting the bar.
        Assert.Equal(begun, card.fill.LocalScale.X);

        CraftRecipeBaseView PlankCard() => play.Card<CraftRecipeBaseView>(card => card.reference!.itemName == "Plank");
    }

    [Fact]
    public void Gems_for_a_boats_missing_materials_are_refused_when_short_and_then_buy_the_boat()
    {
        using var play = Playthrough.AfterTutorial();
        var (sailfin, box) = (Ships.instance.ships[1]!, MsgInfoManager.instance);
        LevelManager.instance.level = sailfin.levelToBuy;
        // Coins and level suffice and only the materials are missing, so the tap leads to the gem
        // offer and not to another refusal.
        Player.instance.SetMoney(sailfin.price);
        Player.instance.SetCoin(0);
        play.OpenShop("ShopTabBoats");
        var buy = play.Card<ShipCardView>(boat => boat.reference == sailfin).moneyView.Owner;

        play.TapOnCard(buy);
        play.Tap(box.moneyView.Owner);
        play.DismissNotice("gems");
        Assert.False(sailfin.hasShip);

        // The box still holds the price from the refused offer, so the player gets exactly that
        // many gems.
        Player.instance.SetCoin(box.moneyView.itemValue);
        play.TapOnCard(buy);
        play.Tap(box.moneyView.Owner);
        play.CloseReward(Localisation.Translate(sailfin.showName));
        // The gems go down to 0 while the coins stay at the full price: this payment takes none of
        // them.
        Assert.Equal((true, 0, sailfin.price), (sailfin.hasShip, Player.instance.GetCoin(), Money));
    }
}
