/*
 * Changes what the player holds, given a kind, a name and a quantity. AddItem and RemoveItem
 * choose the catalogue by kind, look the name up in the case guard and leave the change to the
 * object found. A name that is not found matches no case, so AddItem answers false and RemoveItem
 * does nothing. For items the limits are kept by ItemValues, and CanAdd asks about them
 * beforehand.
 */
using Kind = Tidewick.Types.ItemType;

namespace Tidewick;

/// <summary>Grants and takes anything that a kind and a name designate, whichever catalogue holds it.</summary>
public sealed partial class ItemGetManager : Component
{
    public static ItemGetManager instance => Instance.Get<ItemGetManager>();

    protected override void OnCreate() => Instance.Set(this);

    /// <summary>Answers whether the grant was handled. A temporary grant lends only what is not owned for good.</summary>
    public bool AddItem(Kind type, string itemName, int quantity, bool temporary = false)
    {
        switch (type)
        {
            case Kind.FISH when FindFish(itemName) is { } fish:
                GrantFish(fish, quantity);
                return true;
            case Kind.ITEM or Kind.FURNITURE when GetItemValues(itemName) is { } item:
                // Must be worked out before addGlobal, which raises the count and clears
                // temporary. With 3 units owned for good, a temporary grant of 2 gives false, and
                // all 5 are saved; with none owned it gives true, and Items.save leaves the item
                // out.
                var lendsItem = temporary && (item.temporary || item.globalCount == 0);
                item.addGlobal(quantity);
                item.temporary = lendsItem;
                // True means that the item is known, not that every unit found room, since
                // addGlobal stops at the item's limit.
                return true;
            case Kind.ROD when Rods.GetRod(itemName) is { } rod:
                // Read before Equip, so that the decision rests on the rod's state before the
                // grant. The quantity plays no part for a rod.
                var lendsRod = temporary && (rod.temporary || !rod.available);
                rod.Equip();
                rod.temporary = lendsRod;
                return true;
            case Kind.MONEY:
                Player.instance.AddMoney(quantity, true, null);
                return true;
            case Kind.GEM:
                Player.instance.AddCoin(quantity, false, null);
                return true;
            case Kind.SPELL when EffectAttrs.GetSpell(itemName) is { } spell:
                spell.buyed = 1;
                return true;
            case Kind.EXP:
                LevelManager.instance.AddExp(quantity, true);
                return true;
            case Kind.RECIPE when Recipes.instance.GetRecipe(itemName) is { } recipe:
                recipe.SetOwned(true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Rods, spells and experience have no case here, so a request to take them changes nothing. A
    /// relic stays too, because RemoveGlobal refuses it.
    /// </summary>
    public void RemoveItem(Kind type, string itemName, int quantity)
    {
        switch (type)
        {
            case Kind.FISH when FindFish(itemName) is { } fish:
                fish.Remove(quantity);
                break;
            case Kind.ITEM or Kind.FURNITURE when GetItemValues(itemName) is { } item:
                item.RemoveGlobal(quantity);
                break;
            case Kind.MONEY:
                Player.instance.RemoveMoney(quantity, true, null);
                break;
            case Kind.GEM:
                Player.instance.RemoveCoin(quantity, true, null);
                break;
            case Kind.RECIPE when Recipes.instance.GetRecipe(itemName) is { } recipe:
                recipe.SetOwned(false);
                break;
        }
    }

    /// <summary>
    /// Kinds other than items and furniture answer false, even those that AddItem would grant.
    /// </summary>
    public bool CanAdd(Kind type, string itemName) =>
        type is Kind.ITEM or Kind.FURNITURE && GetItemValues(itemName) is { } item && item.CanAdd();

    public ItemValues? GetItemValues(string itemName) => Items.instance.GetItem(itemName);

    static Fish? FindFish(string name) => Fishs.GetFish(name);

    static void GrantFish(Fish fish, int quantity)
    {
        // Granted fish count as catches of the first level at size fishSize.X, so the species
        // needs at least one entry in fishLevels. The same record serves each unit.
        var smallest = new InBattleFish { fish = fish, fishLevel = fish.fishLevels[0], level = 0, size = fish.fishSize.X };
        for (var i = 0; i < quantity; i++)
            fish.Process(smallest, false, false, true);
    }
}
