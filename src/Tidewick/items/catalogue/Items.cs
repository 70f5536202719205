using System.Globalization;
using System.Text;

namespace Tidewick;

/// <summary>The item catalogue: finds items by name and saves how many of each the player owns.</summary>
public sealed class Items : SaveLoad
{
    const string SaveKey = "items_save";

    // A friend's save is outside input, and units are loaded one by one.
    const int LargestVisitedCount = 9_999;

    public List<ItemValues> items = [];
    public List<ItemRarityInfo> rarities = [];

    readonly Dictionary<string, int> itemsUniqueIndex = [];
    readonly Dictionary<string, int> itemsShowNameIndex = [];
    readonly Dictionary<string, int> itemsNameIndex = [];
    readonly StringBuilder saveStr = new();

    public static Items instance => Instance.Find<Items>(includeInactive: true);

    protected override void OnCreate()
    {
        foreach (var (position, item) in items.Index())
        {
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
        return items.Find(item => Matches(item.name) || Matches(item.showName) || Matches(item.Owner.Name));

        bool Matches(string name) => name.Equals(key, StringComparison.OrdinalIgnoreCase);
    }

    public List<ItemValues> Get(ItemType type, bool ignoreHide = false) =>
        items.FindAll(item => item.type == type && (ignoreHide || !item.hideShop));

    public bool FoundAllRelics() => Get(ItemType.RELIC, ignoreHide: true).TrueForAll(relic => relic.globalCount > 0);

    public bool FoundAllRelics(Types.Maps map) =>
        Get(ItemType.RELIC, ignoreHide: true).TrueForAll(relic => relic.relicMap != map || relic.globalCount > 0);

    public override void save() => GuardSave(() =>
    {
        saveStr.Clear();
        foreach (var item in items.Where(item => !item.temporary && item.globalCount > 0))
        {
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
        foreach (var fields in SecurePrefs.getString(SaveKey, "").Split(';').Select(entry => entry.Split(',')))
        {
            if (fields[0] != "" && !TryLoadEntry(fields))
                Log.Info("item not loaded: " + fields[0]);
        }
        ItemValues.RefreshQuestMarkers();
    });

    bool TryLoadEntry(string[] fields)
    {
        if (!TryNumber(fields, 1, out var owned) || !itemsUniqueIndex.TryGetValue(fields[0], out var position))
            return false;
        var item = items[position];
        item.ResetItem();
        item.Stock(Visiting.IsVisiting ? Math.Min(owned, LargestVisitedCount) : owned);
        if (!item.onEquipAttrs.canEquip || fields.Length != 3)
            return true;
        var readable = TryNumber(fields, 2, out var equipped);
        item.onEquipAttrs.equipped = equipped == 1;
        return readable;
    }

    static bool TryNumber(string[] fields, int index, out int number) =>
        int.TryParse(fields.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out number);
}
