/*
 * Reads the fishing content and registers it with a map as managers. The rods and species are also
 * wrapped in named objects on an inactive shelf, one object per entry. Each loader checks what was
 * read and fills in the fields that follow from it before anything is registered.
 */
namespace Tidewick.Scenes;

/// <summary>Loads the species, the rods and the spell book into a map.</summary>
static class FishingCatalogues
{
    const string Folder = "catalogues/fishing";

    public static void AddTo(MapScene map, FishingBalance balance)
    {
        map.AddManager(new FishExpManager { fishExpSettings = balance.rarities });
        map.AddManager(new EffectAttrs { spells = LoadSpells() });

        var rods = LoadRods();
        map.AddManager(new Rods { rods = rods }, Shelf(rods.Select(rod => new SceneObject(rod.uniqueName, rod))));

        // The position in the loaded sequence becomes the pouch order. Collecting into a list
        // makes each fish once, so the manager and the shelf hold the same objects; a lazy query
        // would build them twice.
        List<Fish> species =
            [.. Content.LoadAll<SpeciesEntry>($"{Folder}/species").Select((entry, order) => entry.ToFish(balance, order))];
        map.AddManager(new Fishs { fishs = species }, Shelf(species.Select(fish => new SceneObject(fish.name, fish))));
    }

    static SceneObject Shelf(IEnumerable<SceneObject> entries) => new SceneObject("Shelf").Inactive().With(entries);

    static List<Rod> LoadRods()
    {
        var rods = Content.Load<List<Rod>>($"{Folder}/rods.yaml");
        foreach (var (index, rod) in rods.Index())
        {
            // Three rods must have the ids 0, 1 and 2 in file order, so that an id equals its
            // index in the list.
            Content.Require(rod.id == index, rod, "rod ids run from 0 without gaps");
            rod.type = ItemType.FISHING_ROD;
            rod.showName = rod.uniqueName;
            // A rod named "old_rod" takes the picture "rods/old-rod".
            rod.spritePath = "rods/" + rod.uniqueName.Replace('_', '-');
            rod.animationName = rod.isHarpoon ? "Harpoon" : "Rod";
            rod.available = rod.startWith;
        }
        return rods;
    }

    static List<Spell> LoadSpells()
    {
        var spells = Content.Load<List<Spell>>($"{Folder}/spells.yaml");
        foreach (var spell in spells)
        {
            // Both times must be above zero at every level. A spell with no levels passes, as All
            // holds for an empty list.
            Content.Require(spell.levels.All(level => level is { cooldown: > 0, timeToCharge: > 0 }), spell,
                "a level needs both its times");
            spell.moneyType = Types.MoneyType.MONEY;
            spell.descriptionName = spell.showName + "_description";
            spell.analyticsName = spell.showName;
            spell.sfxPath = SpellEffects.Sound;
            spell.overCardEffectPath = SpellEffects.Sparkles;
            // Charges are not saved: without a starting stock, every journey and restart would leave the spells empty.
            spell.RefillCharges();
        }
        return spells;
    }
}
