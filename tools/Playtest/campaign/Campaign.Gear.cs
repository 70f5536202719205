/*
 * Turns the catch into better gear and keeps the player's energy up by tapping through the game's
 * shop and pouch screens. LookAfterGear sells first, so that the takings count towards a rod, and
 * leaves spells until no better rod is on sale. RestoreEnergy comes before casts, trials and
 * gathering, and UseBait before fishing for a size test; both pick an item with Owned and eat or
 * apply it with Use. Each screen opened is shut again through Close.
 */
namespace Tidewick.Playtest;

// Selling the catch, and buying rods, spells and energy.
sealed partial class Campaign
{
    const int FullPouch = 25;

    static readonly Types.Effect[] FavouriteSpells = [Types.Effect.STRENGTH, Types.Effect.EXAUST, Types.Effect.WEAK];

    /// <summary>
    /// Evaluated anew at each use, so the check after a purchase already sees the new state.
    /// </summary>
    static IEnumerable<Rod> RodsForSale => Rods.instance.rods.Where(rod =>
        rod.id > Rods.instance.actual && rod.levelToBuy <= Level && rod.damage.maxDay > Rods.GetRod().damage.maxDay);

    void LookAfterGear()
    {
        doing = "shopping";
        if (SpareFish().Count >= FullPouch)
            SellSpareFish();
        // Takes the last affordable rod in list order, which passes over the lesser ones before
        // it.
        if (RodsForSale.LastOrDefault(rod => Wallet.CanAfford(rod.buyValue, rod.moneyType)) is { } wanted)
            BuyRod(wanted);
        if (!RodsForSale.Any())
            StudySpells();
    }

    List<InventoryFish> SpareFish()
    {
        // Counts quests not yet offered too, so a fish that a later quest wants is kept from sale.
        var needed = Errands.Where(errand => !errand.IsDone).SelectMany(errand => errand.Sheet.needs).Select(need => need.fish).ToHashSet();
        return Fishs.instance.inventoryFishs.FindAll(fish => !needed.Contains(fish.fish));
    }

    void SellSpareFish()
    {
        play.OpenPouch("PouchTabInventory", "Fish");
        // SpareFish returns a list of its own, so sales that shrink the inventory do not disturb
        // the loop. Fish of one species and level are interchangeable: each pass taps whichever
        // matching card is found.
        foreach (var fish in SpareFish())
        {
            var card = play.Card<FishCardView>(card =>
                card.inventoryFishReference is { } held && held.fish == fish.fish && held.level == fish.level);
            play.TapOnCard(card.moneyView!.Owner);
            play.Wait(0.2f);
        }
        Close("PouchClose");
    }

    void BuyRod(Rod rod)
    {
        play.OpenShop("ShopTabRods");
        play.TapOnCard(play.Card<RodBaseView>(card => card.reference == rod).moneyView.Owner);
        play.Until(() => rod.available, $"the {rod.uniqueName} to be sold", 3);
        Close("ShopClose");
    }

    void StudySpells()
    {
        foreach (var spell in FavouriteSpells.Select(effect => EffectAttrs.GetSpell(effect)!))
        {
            // A spell not yet bought is judged by its unlock level and purchase price, an owned
            // one by its next upgrade.
            var (level, price) = spell.buyed == 0
                ? (spell.unlockLevel, spell.buyPrice)
                : (spell.CurrentLevel.minLevel, spell.CurrentLevel.price);
            // Spends at most half the money held at that moment: with 500 in hand, a spell at 250
            // is bought and one at 260 is passed over. Each call raises a spell by one step at
            // most.
            if (spell.IsAtLastLevel || level > Level || price > Avatar.money / 2)
                continue;
            play.OpenPouch("PouchTabSpells");
            var card = play.Card<SkillCardView>(card => card.reference == spell);
            play.TapOnCard(spell.buyed == 0
                ? card.moneyBtn.Owner
                : card.upgradeButton.First(button => button.Owner.ActiveInHierarchy).Owner);
            Close("PouchClose");
        }
    }

    /// <summary>Eats what the pouch holds, and watches videos for the rest.</summary>
    void RestoreEnergy(float atLeast)
    {
        while (Avatar.curEnergy < atLeast)
        {
            // Read before eating or watching, since the wait below recognises the gain by
            // comparing with it.
            float before = Avatar.curEnergy;
            if (Owned(item => item.onUseAttrs.onUseAddEnergy >= 15) is { } meal)
                Use(meal);
            else
                WatchEnergyVideo();
            play.Until(() => Avatar.curEnergy > before + 1, "the energy to arrive", 10);
            play.Wait(1);
        }
    }

    void WatchEnergyVideo()
    {
        // What follows a lost duel may still be on its way in.
        for (int look = 0; look < 10 && !play.CanTap("EnergyPlus"); look++)
        {
            play.Wait(1);
            Settle();
        }
        play.Tap("EnergyPlus");
        play.WatchVideo("WatchForEnergy");
        timeline.EnergyVideos++;
        Settle();
    }

    void UseBait()
    {
        if (!BaitManager.instance.HasSizeBuff() && Owned(item => item.onUseAttrs.onUseBait is { forceFishMaxSize: true }) is { } bait)
            Use(bait);
    }

    /// <summary>
    /// The first match in the game's item order, or null when nothing owned suits.
    /// </summary>
    static ItemValues? Owned(Func<ItemValues, bool> suits) =>
        Items.instance.items.FirstOrDefault(item => item.globalCount > 0 && suits(item));

    void Use(ItemValues item)
    {
        play.OpenPouch("PouchTabInventory", "Food");
        var card = play.ItemCard(item.uniqueName);
        // The card has two use buttons; the one with text is tapped when it is active, otherwise
        // the other.
        play.TapOnCard(card.useBtnWithText.ActiveSelf ? card.useBtnWithText : card.useBtn!.Owner);
        Close("PouchClose");
    }

    void Close(string button)
    {
        // Lets pop-ups that follow a sale or purchase come and be settled before the button is
        // tapped.
        play.Wait(0.5f);
        Settle();
        play.Tap(button);
        play.UntilGone(button);
        play.Wait(0.5f);
    }
}
