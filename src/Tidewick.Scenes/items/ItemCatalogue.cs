/*
 * Collects the definitions of items, tools and recipes, checks them, and hands each group to its
 * manager. Every definition lives on an object of its own, and each group's objects are kept under
 * an inactive shelf. Items come first because recipes are checked against the finished list. A
 * failed check names the definition that caused it.
 */
namespace Tidewick.Scenes;

/// <summary>Gathers the items, recipes and tools of the whole game.</summary>
public static class ItemCatalogue
{
    /// <summary>Each gives items on parentless objects that are named after them. Their order is that of the save.</summary>
    static readonly Func<IEnumerable<ItemValues>>[] Sources =
    [
        PlainItems,
        IslandItems.All,
        FurniturePieces.Create,
    ];

    public static void AddTo(MapScene map)
    {
        // The spread runs the lazy sources once and keeps the result. The manager and the shelf
        // must both use this list: running the sources again would create a second set of objects.
        var items = new Items
        {
            items = [.. Sources.SelectMany(source => source())],
            rarities =
            [
                new() { rarity = ItemRarity.Lendary, chance = 75 },
                new() { rarity = ItemRarity.Rare, chance = 50 },
                new() { rarity = ItemRarity.Uncommon, chance = 25 },
            ],
        };
        map.AddManager(items, Shelf(items.items));

        // ToList is needed for the same reason: without it the manager and the shelf would each
        // create their own objects.
        var tools = Content.Load<Dictionary<string, Tool>>("catalogues/tools.yaml")
            .Select(tool => OnObject(tool.Key, tool.Value)).ToList();
        map.AddManager(new Tools { tools = tools }, Shelf(tools));

        var recipes = LoadRecipes(items.items);
        map.AddManager(new Recipes { recipes = recipes, requireItemBase = CardParts.Requirement() }, Shelf(recipes));
    }

    /// <summary>
    /// Checks the picture and the term before the item gets its object.
    /// </summary>
    static IEnumerable<ItemValues> PlainItems() =>
        Content.LoadAll<ItemValues>("catalogues/items").Select(item =>
        {
            Content.Require(item.Sprite is not null, item, $"there is no picture art/{item.spritePath}.svg");
            Content.Require(Localisation.Has(item.showName), item, $"there is no term '{item.showName}'");
            return OnObject(item.uniqueName, item);
        });

    static List<Recipe> LoadRecipes(List<ItemValues> items)
    {
        var recipes = Content.Load<List<Recipe>>("catalogues/recipes.yaml");
        foreach (var recipe in recipes)
        {
            // Fish are left out of the check, so a misspelt fish goes unnoticed here. A recipe for
            // "raft" that needs "plank" and a fish has "plank" and "raft" looked up, the product
            // included.
            var materials = recipe.requireItems.Where(required => required.itemType != Types.ItemType.FISH);
            foreach (var name in materials.Select(required => required.itemName).Append(recipe.itemName))
                Content.Require(items.Exists(item => item.uniqueName == name), recipe, $"there is no item '{name}'");
            // Called for its effect: the recipe gains an owner, which Shelf later reads. The list
            // already holds the recipe itself.
            OnObject(recipe.uniqueName, recipe);
        }
        return recipes;
    }

    /// <summary>
    /// Get returns the component just placed on the object, so callers can go on with the
    /// definition while its Owner is set.
    /// </summary>
    static T OnObject<T>(string name, T definition) where T : Component => new SceneObject(name, definition).Get<T>();

    /// <summary>Switched off, because some definitions double as the templates of what is placed in the world.</summary>
    static SceneObject Shelf(IEnumerable<Component> definitions) =>
        new SceneObject("Shelf", definitions.Select(definition => definition.Owner)).Inactive();
}
