/*
 * Surveys all maps and templates and checks that what the records name exists and can be obtained.
 * Each test gets its own tutorial-finished game and a Survey of it, gathers names from the
 * surveyed records, and passes them with a condition to Check. Sources unites rewards, drops,
 * containers and shop wares, and is used both for the existence checks and as the starting stock
 * from which obtainable items are worked out.
 */
using Kind = Tidewick.Types.ItemType;

namespace Tidewick.Tests;

/// <summary>Whatever the content names exists, and whatever it holds can be come by.</summary>
public sealed class ReachabilityTests : IDisposable
{
    /// <summary>What the harbour shop has shelves for.</summary>
    static readonly ItemType[] ShopShelves = [ItemType.FURNITURE, ItemType.ENVIRONMENT, ItemType.ENVIRONMENT_DECORATION];

    /// <summary>The island editor's own tools and the seed of the starting orchard, which are never held.</summary>
    static readonly string[] NeverHeld = ["TerrainWater", "Eraser", "Mover", "AppleSeed"];

    /// <summary>
    /// Rewards of these kinds are turned into plain items of the given name in Sources, so that the
    /// item lookups count them; other rewards keep their own kind and name.
    /// </summary>
    static readonly Dictionary<Kind, string> SpecialGifts = new()
    {
        [Kind.MASTER_KEY] = "MasterKey", [Kind.ULTRA_STOVE] = "PremiumStove", [Kind.ULTRA_BED] = "UltraBed",
        [Kind.CAPSULE_DAY] = "CapsuleDay", [Kind.CAPSULE_NIGHT] = "CapsuleNight",
    };

    readonly Playthrough play = Playthrough.AfterTutorial();
    readonly Survey survey;

    /// <summary>
    /// The survey sails through the maps of the running game, so play has to exist first; field
    /// initialisers run before this body.
    /// </summary>
    public ReachabilityTests() => survey = new Survey(play);

    /// <summary>All that is given, dropped, washed up or sold by a character.</summary>
    IEnumerable<(Kind Kind, string Name)> Sources =>
    [
        .. survey.All<Reward>().Where(reward => !reward.isFakeItem)
            .Select(reward => SpecialGifts.TryGetValue(reward.type, out var gift) ? (Kind.ITEM, gift) : (reward.type, reward.itemName)),
        .. survey.All<Drop>().Where(drop => drop.chance > 0).Select(drop => (Kind.ITEM, drop.itemName)),
        .. survey.All<ContainerItem>().Where(cargo => cargo.chance > 0).Select(cargo => (cargo.type, cargo.itemName)),
        .. survey.All<ShopItems>().Select(ware => (ware.type, ware.name)),
    ];

    public void Dispose() => play.Dispose();

    [Fact]
    public void Every_picture_sound_term_and_thing_that_a_record_names_exists()
    {
        Check(survey.Texts(field => field.EndsWith("spritePath", StringComparison.OrdinalIgnoreCase)), path => Assets.Sprite(path) != null);
        Check(survey.Texts(field => field.Contains("sound", StringComparison.OrdinalIgnoreCase) || field.Contains("Audio")),
            SoundManager.instance.audios.ContainsKey);
        Check(survey.Texts(field => field is "showName" or "desc" or "description" or "recipeName" or "customStoreName"), Localisation.Has);
        Check(survey.All<ItemValues>().SelectMany(item => item.objectReferencePath), path => Assets.Template(path) is not null);
        // Only the listed kinds are looked up by name, an empty show name meaning that the thing
        // is unknown; other kinds pass unchecked.
        Check(Sources.Concat(survey.All<RequireItem>().Select(need => (Kind: need.itemType, Name: need.itemName))),
            thing => thing.Kind switch
        {
            Kind.ITEM or Kind.FURNITURE or Kind.FISH or Kind.ROD or Kind.RECIPE =>
                ItemGetManager.instance.GetItemShowName(thing.Kind, thing.Name) != "",
            _ => true,
        });

        // A saved quest whose requirement names what the content lacks is left out of the log, so none of them may.
        Assert.Null(new QuestLog { quests = [.. survey.All<Quest>()] }.Unknown());
    }

    [Fact]
    public void Every_species_bites_in_water_that_exists_or_has_a_spot_of_its_own()
    {
        const string examFish = "tagged_trout";
        var summoned = survey.All<BossController>().Select(boss => boss.bossName)
            .Concat(survey.All<LegendaryFishSettings>().Where(legend => legend.chance.Any(place => place.spawnChance > 0))
                .Select(legend => legend.fishName))
            .Append(examFish).ToHashSet();

        // A species that is not summoned needs a time at which it bites and a place with a
        // positive chance in water the survey met on that very map.
        Check(Fishs.instance.fishs.Select(fish => fish.name), name => summoned.Contains(name) || Fishs.GetFish(name) is { } fish
            && (fish.day || fish.night || fish.rain)
            && fish.localizations.Exists(place => place.chance > 0 && survey.Waters.Contains((place.map, place.area))));
    }

    [Fact]
    public void Every_item_rod_and_recipe_can_be_had()
    {
        // Furniture is filed under ITEM because both are looked up as items below. A kind without
        // any source yields an empty sequence, not an error.
        var given = Sources.ToLookup(source => source.Kind is Kind.FURNITURE ? Kind.ITEM : source.Kind, source => source.Name);
        var recipes = Recipes.instance.recipes;
        Check(recipes.Select(recipe => recipe.uniqueName), name =>
            Recipes.instance.GetRecipe(name) is { startWith: true } or { hide: false } || given[Kind.RECIPE].Contains(name));
        Check(Rods.instance.rods, rod => !rod.hideShop || rod.available || given[Kind.ROD].Contains(rod.uniqueName));

        // Materials count as had even when hidden from the shop; the shelf types count only when
        // the shop shows them.
        var had = given[Kind.ITEM].Select(Items.instance.GetItem).ToHashSet();
        had.UnionWith(Items.instance.items.Where(item =>
            item.type == ItemType.MATERIAL || ShopShelves.Contains(item.type) && !item.hideShop));

        // The survey does not see Drift's chance meeting; the quest journeys play it.
        had.Add(Items.instance.GetItem("BrassCompass"));
        // Crafting is repeated until a pass adds nothing. If A is had, A makes B and B makes C,
        // the first pass can add B, the next C, and the last leaves the count unchanged. Each pass
        // is collected into a list before it is merged, so its recipes are all judged against the
        // same stock.
        for (int before = 0; before < had.Count;)
        {
            before = had.Count;
            had.UnionWith([.. recipes.Where(CanCraft).Select(recipe => Items.instance.GetItem(recipe.itemName))]);
        }
        Check(Items.instance.items.Select(item => item.uniqueName).Except(NeverHeld), name => had.Contains(Items.instance.GetItem(name)));

        // Fish needs are taken as met here, since the test of the species covers whether they
        // bite.
        bool CanCraft(Recipe recipe) =>
            recipe.requireItems.TrueForAll(need => need.itemType == Kind.FISH || had.Contains(Items.instance.GetItem(need.itemName)));
    }

    static void Check<T>(IEnumerable<T> things, Func<T, bool> holds)
    {
        // Without this, a survey that found nothing would pass, as a condition holds for all of an
        // empty sequence.
        Assert.NotEmpty(things);
        Assert.All(things.Where(thing => !holds(thing)).Distinct(), thing => Assert.Fail($"{thing}"));
    }
}
