/*
 * Holds the list of items, finds them by name, and saves and loads the player's stock. OnCreate
 * builds three indexes from names to positions in the list, which GetItem and ReadEntry then use,
 * so the list must not be reordered afterwards. Saving writes one record per owned item, and
 * loading clears every item before it applies the records. Loading goes through ItemValues.Stock,
 * so the limits on each item still hold.
 */
using System.Globalization;
using System.Text;

namespace Tidewick;

/// <summary>The item catalogue: finds items by name and saves how many of each the player owns.</summary>
public sealed class Items : SaveLoad
{
    const string SaveKey = "items_save";

    // A friend's save is outside input, and units are loaded one by one.
    const int LargestVisitedCount = 9_999;

    /// <summary>More than play can earn; a larger count is damage, and would take the start for ever.</summary>
    public const int LargestCount = 99_999;

    public List<ItemValues> items = [];
    public List<ItemRarityInfo> rarities = [];

    /// <summary>
    /// Keeps the names in their own case, as save writes them and ReadEntry looks them up; the
    /// other two indexes are in lower case.
    /// </summary>
    readonly Dictionary<string, int> itemsUniqueIndex = [];
    readonly Dictionary<string, int> itemsShowNameIndex = [];
    readonly Dictionary<string, int> itemsNameIndex = [];
    readonly StringBuilder saveStr = new();

    public static Items instance => Instance.Find<Items>(includeInactive: true);

    protected override void OnCreate()
    {
        foreach (var (position, item) in items.Index())
        {
            // Add throws on a duplicate, so the report comes first to name the key at fault.
            if (itemsUniqueIndex.ContainsKey(item.uniqueName))
                DumpManager.Report($"ERROR: Item with KEY: {item.uniqueName} already exist in this dictionary");
            itemsUniqueIndex.Add(item.uniqueName, position);
            itemsShowNameIndex.Add(item.showName.ToLowerInvariant(), position);
            itemsNameIndex.Add(item.Owner.Name.ToLowerInvariant(), position);
        }
        Instance.Set(this);
    }

    public ItemValues? GetItem(string itemName)
    {
        var key = itemName.ToLowerInvariant();
        if (itemsNameIndex.TryGetValue(key, out var position)
            || itemsShowNameIndex.TryGetValue(key, out position)
            || itemsUniqueIndex.TryGetValue(key, out position))
            return items[position];
        // Catches names the indexes lack. An object called "Lamp(Clone)" is indexed with its
        // suffix, so "lamp" is found only here, through the shortened name. Null means that
        // nothing matched.
        return items.Find(item => Matches(item.name) || Matches(item.showName) || Matches(item.Owner.Name));

        bool Matches(string name) => name.Equals(key, StringComparison.OrdinalIgnoreCase);
    }

    public List<ItemValues> Get(ItemType type, bool ignoreHide = false) =>
        items.FindAll(item => item.type == type && (ignoreHide || !item.hideShop));

    /// <summary>
    /// Relics hidden from the shop must be found too, hence ignoreHide.
    /// </summary>
    public bool FoundAllRelics() => Get(ItemType.RELIC, ignoreHide: true).TrueForAll(relic => relic.globalCount > 0);

    /// <summary>
    /// Relics of other maps pass the test, so a map with no relics counts as complete.
    /// </summary>
    public bool FoundAllRelics(Types.Maps map) =>
        Get(ItemType.RELIC, ignoreHide: true).TrueForAll(relic => relic.relicMap != map || relic.globalCount > 0);

    public override void save() => GuardSave(() =>
    {
        saveStr.Clear();
        // Lent and empty items are left out, and load brings them back as 0 because it resets
        // everything first.
        foreach (var item in items.Where(item => !item.temporary && item.globalCount > 0))
        {
            // Three units of an item that can be worn, and is, give "name,3,1;", and one that
            // cannot be worn gives "name,3;". A unique name must therefore contain neither a comma
            // nor a semicolon.
            saveStr.Append(item.uniqueName).Append(',').Append(item.globalCount);
            if (item.onEquipAttrs.canEquip)
                saveStr.Append(',').Append(SaveText.Flag(item.onEquipAttrs.equipped));
            saveStr.Append(';');
        }
        SecurePrefs.set(SaveKey, saveStr.ToString(), forceMain: true);
    });

    public override void load() => GuardLoad(() =>
    {
        items.ForEach(item => item.ResetItem());
        var entries = SavedRecords.Read(SaveKey, SecurePrefs.getString(SaveKey, ""), ReadEntry, terminator: ';', separator: ',',
            report: record => Log.Info("item not loaded: " + record.Field(0)));
        foreach (var (item, owned, equipped) in entries)
        {
            // Makes a repeated record replace the earlier one and not add to it: 3 and then 2 of
            // the same item leave 2.
            item.ResetItem();
            // Furniture ids are not in the save, so Stock gives each loaded piece a new one.
            item.Stock(Visiting.IsVisiting ? Math.Min(owned, LargestVisitedCount) : owned);
            // Set directly, so loading does not trigger the world flags that Equip would set.
            item.onEquipAttrs.equipped = item.onEquipAttrs.canEquip && equipped;
        }
        // Stock does not refresh the markers, so one call here covers all the items.
        ItemValues.RefreshQuestMarkers();
    });

    /// <summary>An equip field that cannot be read counts as not equipped: the count is what matters.</summary>
    (ItemValues Item, int Owned, bool Equipped) ReadEntry(SavedRecord record) => (
        items[record.Named(0, itemsUniqueIndex, "item")],
        record.Amount(1, LargestCount),
        record.Count == 3 && SaveText.TryParseInt(record.Field(2), out var equipped) && equipped == 1);
}
