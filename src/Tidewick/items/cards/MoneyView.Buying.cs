/*
 * Runs the buying side of the price button. Buy asks TryBuy, which for most kinds checks and takes
 * the price, and then hands the purchase to the card above. Boats pass on button and currency
 * alone, because their card checks and charges by itself. A pack of materials is checked, handed
 * over and paid for in PayForMissingMaterials.
 */
using Kind = Tidewick.Types.ItemType;

namespace Tidewick;

public sealed partial class MoneyView
{
    /// <summary>Checks the price and takes it, except for boats and missing materials, which are paid later.</summary>
    public bool TryBuy() => itemType switch
    {
        Kind.ITEM => HasRoom() && TryPay("cant_buy_item"),
        Kind.FURNITURE => HasRoom() && TryPay("cant_buy_mobile"),
        Kind.ROD => TryPay("cant_buy_rod"),
        Kind.SPELL => TryPay("cant_buy_spell"),
        Kind.TOOL => TryPay("cant_buy_tool"),
        Kind.RECIPE => TryPay("cant_buy_recipe"),
        Kind.SKIN => TryPay("cant_buy_skin"),
        Kind.SHIP => stateButton == Types.MoneyViewButton.BUY && moneyType != Types.MoneyType.NULL,
        Kind.PACK_OF_ITEMS => true,
        _ => false,
    };

    public void Buy()
    {
        // For the kinds that go through TryPay the money is gone once this answers true, so a
        // second call would charge again.
        if (!TryBuy())
            return;
        switch (itemType)
        {
            case Kind.ITEM:
                HandTo<ItemCardView>(card => card.Buy());
                break;
            case Kind.ROD:
                HandTo<RodBaseView>(card => card.Buy());
                break;
            case Kind.SPELL:
                HandTo<SkillCardView>(card => card.BuySpell());
                break;
            case Kind.TOOL:
                HandTo<ToolBaseView>(card => card.Upgrade());
                break;
            case Kind.SHIP:
                // False says that gems have not covered the materials, so the card still tests
                // them and takes the price itself.
                HandTo<ShipCardView>(card => card.Buy(false));
                break;
            case Kind.FURNITURE:
                HandTo<FurnitureCardView>(card => card.Buy());
                break;
            case Kind.RECIPE:
                HandTo<RecipeItemView>(card => card.Buy());
                break;
            case Kind.SKIN:
                HandTo<AvatarItemView>(card => card.Buy());
                break;
            case Kind.PACK_OF_ITEMS:
                PayForMissingMaterials();
                break;
        }
    }

    bool TryPay(string refusal)
    {
        if (!Wallet.CanAfford(itemValue, moneyType))
        {
            Wallet.Refuse(refusal, moneyType);
            return false;
        }
        Wallet.Pay(itemValue, moneyType, effectFrom: Owner);
        return true;
    }

    /// <summary>
    /// TryBuy asks this before TryPay, so a player at the limit is refused without losing money.
    /// </summary>
    bool HasRoom()
    {
        if (ItemGetManager.instance.CanAdd(itemType, itemName))
            return true;
        // An item that can't be found has no limit to name, so the refusal then shows no message.
        if (ItemGetManager.instance.GetItemValues(itemName) is { } item)
            MsgInfoManager.instance.Show(LimitText(item), Types.MsgInfoPos.BOTTON);
        return false;
    }

    /// <summary>
    /// Sets numbers between translated phrases. A limit of 20 that rises to 40 at level 5 reads:
    /// phrase 1, 20, the name, phrase 2, 40, phrase 3, 5. Without a further step, phrase 4 ends the
    /// sentence.
    /// </summary>
    static string LimitText(ItemValues item)
    {
        var limit = $"{Phrase(1)} {item.levelLimit} {Localisation.Translate(item.showName)}";
        return item.GetNextLevelLimit() is { } next
            ? $"{limit} {Phrase(2)} {next.maxQuantity} {Phrase(3)} {next.levelMinMax.X}"
            : $"{limit} {Phrase(4)}";

        static string Phrase(int number) => Localisation.Translate($"limit_of_item_pt{number}");
    }

    void PayForMissingMaterials()
    {
        // No list, as after a completed purchase, and an empty list both count as nothing to pay
        // for.
        if (itemValuesForCraftPriceReference is not { itemValues.Count: > 0 } missing)
            return;
        var gems = missing.GetTotalGemPrice();
        if (!Wallet.CanAfford(gems, Types.MoneyType.GEM))
        {
            MsgInfoManager.instance.Show("cant_buy_materials_to_skip_requires", Types.MsgInfoPos.BOTTON);
            return;
        }

        // The gems have been checked but not yet taken, so a list with neither a boat nor a recipe
        // leaves without paying.
        if (missing.shipCardViewReference.Exists())
            missing.shipCardViewReference.Buy(true);
        else if (missing.craftRecipeBaseViewReference.Exists())
            missing.craftRecipeBaseViewReference.Craft(true);
        else
            return;

        // The button stays on screen while the box closes; a second click must not pay again.
        itemValuesForCraftPriceReference = null;
        Wallet.Pay(gems, Types.MoneyType.GEM);
        MsgInfoManager.instance.Dispose();
    }
}
