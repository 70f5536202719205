namespace Tidewick.Scenes;

/// <summary>A species as a designer writes it. Its whole fight follows from one number, its force.</summary>
public sealed class SpeciesEntry
{
    const int GemsPerIngredientPrice = 25;
    const float StandardHoldOut = 2.5f;

    public enum Condition { Day, Night, Rain }

    public string name = "";
    public Types.Rarity rarity;

    /// <summary>Smallest and largest, in metres.</summary>
    public Vector2 size;

    public int price;
    public List<Condition> when = [];

    /// <summary>The weight of the species in each area of each map.</summary>
    public Dictionary<Types.Maps, Dictionary<Types.FishingArea, float>> bites = [];

    /// <summary>The maps of a species that has a spot of its own and no area.</summary>
    public List<Types.Maps> haunts = [];

    /// <summary>The top of its force bar.</summary>
    public int force;

    /// <summary>Fields of <see cref="FishValues"/> that depart from what the force gives.</summary>
    public YamlValue? fight;

    public List<string> skills = [];

    /// <summary>Left out of shop lists and not needed to complete the book.</summary>
    public bool unlisted;

    public BattlePicture picture = new();

    public Fish ToFish(FishingBalance balance, int order) => new()
    {
        name = name,
        showName = name,
        pouchOrder = order,
        spritePath = SpritePath(),
        localizations = Places(balance),
        rarity = rarity,
        pescavel = bites.Count > 0,
        hideStore = unlisted,
        day = when.Contains(Condition.Day),
        night = when.Contains(Condition.Night),
        rain = when.Contains(Condition.Rain),
        moneyType = rarity == Types.Rarity.LENDARY ? Types.MoneyType.GEM : Types.MoneyType.MONEY,
        price = price,
        priceSellFactor = 1,
        craftBuyValue = 1 + price / GemsPerIngredientPrice,
        fishSize = size,
        battleSize = new Vector2(picture.scale),
        mouthPos = picture.mouth,
        fishValues = Fight(balance),
        fishLevels = balance.levels,
        fishDrops = balance.drops,
    };

    /// <summary>Where a chart shows it: bosses keep to the reef and legendary fish to the open sea.</summary>
    Types.FishingArea HauntedArea => rarity == Types.Rarity.BOSS ? Types.FishingArea.PURPLE : Types.FishingArea.BLUE;

    string SpritePath()
    {
        var path = "fish/" + name.Replace('_', '-');
        Content.Require(Assets.Sprite(path) != null, this, $"there is no picture art/{path}.svg");
        Content.Require(Localisation.Has(name) && Localisation.Has("Fish/" + name), this, $"'{name}' has no translation");
        return path;
    }

    List<LocalizationSettings> Places(FishingBalance balance)
    {
        LocalizationSettings Place(Types.Maps map, Types.FishingArea area, float weight) => new()
        {
            map = map,
            area = area,
            chance = weight,
            levelChance = [.. balance.levelWeights.Select(chance => new LevelChance { chance = chance })],
        };
        return
        [
            .. bites.SelectMany(map => map.Value.Select(area => Place(map.Key, area.Key, area.Value))),
            .. haunts.Select(map => Place(map, HauntedArea, weight: 0)),
        ];
    }

    FishValues Fight(FishingBalance balance)
    {
        var values = new FishValues
        {
            minForce = Maths.RoundToInt(force / 4f),
            maxForce = force,
            resistence = Maths.RoundToInt(force * balance.holdOut.GetValueOrDefault(rarity, StandardHoldOut)),
            pullForce = force / 8f,
            barSpeed = force / 20f,
            defaultReactionTime = balance.reactionTime,
            skills = [.. skills.Select(skill => balance.skills.GetValueOrDefault(skill)
                ?? throw Content.Mistake(this, $"no skill '{skill}'"))],
        };
        return fight?.Into(values) ?? values;
    }

    public sealed class BattlePicture
    {
        public float scale = 1;

        /// <summary>From the middle of the 480 by 320 picture, y up.</summary>
        public Vector2 mouth;
    }
}
