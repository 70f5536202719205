/*
 * Fills a tray with copies of itemBase and narrows it down by switching entries off. OnStart and
 * sortByRarity go through generate, which destroys the old entries and lists boats or items
 * according to type. Both paths end in AddEntry. updateList and showHideItems work on the existing
 * entries only, so they cannot bring in a boat or item gained since the last generate.
 */
namespace Tidewick;

/// <summary>A tray list that makes an entry for every item or owned boat once, and filters by hiding entries.</summary>
public class ItemsListView : Component
{
    const float FilterDelay = 0.05f;

    public AutoScroll scrollbar;
    public ItemView itemBase;
    public SceneObject view;
    public ItemType type;

    /// <summary>When not empty, listed instead of <see cref="type"/>.</summary>
    public ItemType[] types = [];

    public List<ItemView> itemsList = [];
    public List<ItemValues> items = [];

    /// <summary>
    /// The name test keeps to copies, so a template or decoration that sits in the same view is not
    /// filtered.
    /// </summary>
    IEnumerable<ItemView> Entries =>
        view.Children.Where(child => child.Name.EndsWith("(Clone)")).Select(child => child.Get<ItemView>());

    /// <param name="rarity">Has no effect: the order is always the catalogue's.</param>
    public void generate(int rarity)
    {
        itemsList.ForEach(entry => entry.Owner.Destroy());
        itemsList.Clear();
        if (type == ItemType.SHIP)
            ListBoats();
        else
            ListItems();
    }

    public void sortByRarity(int rarity) => generate(rarity);

    public void updateList(string c)
    {
        foreach (var entry in Entries)
            entry.Owner.SetActive(Passes(entry, c));
        if (scrollbar.Owner.ActiveInHierarchy)
            scrollbar.forceRestartScrollBar();
    }

    public void showHideItems() => StartRoutine(ShowOwnedOnly());

    protected override void OnStart() => generate(0);

    /// <summary>
    /// Any other filter is a category's name in upper or lower case: "floor" passes a DragDropItem
    /// of Category.FLOOR, and an entry of another class fails.
    /// </summary>
    static bool Passes(ItemView entry, string filter) => filter switch
    {
        "Ships" => true,
        "AllFurn" or "Furniture" => entry.item.globalCount > 0,
        _ => entry is DragDropItem piece && piece.category.ToString().Equals(filter, StringComparison.OrdinalIgnoreCase),
    };

    void ListBoats()
    {
        foreach (var boat in Ships.instance.Boats.Where(boat => boat.hasShip && !boat.hideInShop))
            AddEntry(entry => entry.shipReference = boat);
    }

    void ListItems()
    {
        // Several types are listed one after the other, in the order of the array.
        items = [.. (types.Length == 0 ? [type] : types).SelectMany(each => Items.instance.Get(each, ignoreHide: false))];
        foreach (var item in items)
        {
            var added = AddEntry(entry => entry.itemName = item.name);
            if (item.name == "AquariumSmall" && type == ItemType.FURNITURE)
                added.Owner.Add(new CinematicIdentifier { identifier = "FurnitureShip" });
        }
    }

    ItemView AddEntry(Action<ItemView> fill)
    {
        var entry = Stage.Copy(itemBase, view);
        // The entry must know its item or boat before build, because DragDropItem reads its
        // category there.
        fill(entry);
        entry.build();
        entry.Refresh();
        itemsList.Add(entry);
        return entry;
    }

    IEnumerator<Wait> ShowOwnedOnly()
    {
        yield return Wait.Seconds(FilterDelay);
        foreach (var entry in Entries)
            entry.Owner.SetActive(entry.item.count > 0);
    }
}
