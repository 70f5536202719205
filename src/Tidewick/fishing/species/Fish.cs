namespace Tidewick;

/// <summary>One species: where it bites, how it fights and what it is worth.</summary>
public sealed partial class Fish : Component
{
    public const int LevelCount = 3;
    public const int TopLevel = LevelCount - 1;

    public string name = "";
    public string showName = "";
    public int pouchOrder;
    public string spritePath = "";
    public List<LocalizationSettings> localizations = [];
    public Types.Rarity rarity;
    public bool pescavel = true;
    public bool hideStore;
    public bool day;
    public bool night;
    public bool rain;
    public Types.MoneyType moneyType;
    public int price;
    public float priceSellFactor;
    public int craftBuyValue;
    public Color color = Color.White;

    /// <summary>Smallest (X) and largest (Y) size, in metres.</summary>
    public Vector2 fishSize;

    public Vector2 battleSize = Vector2.One;
    public bool fixedPrice;
    public FishValues fishValues = new();
    public FishLevel[] fishLevels = [];
    public Vector2 mouthPos;
    public FishDrop[] fishDrops = [];
    public OnUseAttr onUseAttrs = new();

    public Sprite? Sprite => Assets.Sprite(spritePath);

    public bool BitesNow => TimeSystem.isNight() ? night : day;

    public FishLevel GetFishLevel(int level) => fishLevels[level];

    /// <summary>The translated names of the maps where the species bites, one a line.</summary>
    public string GetLocalizations()
    {
        var maps = "";
        foreach (var place in localizations.Where(place => place.map != Types.Maps.NONE))
        {
            var map = FishText.Name(place.map);
            if (maps.Length == 0)
                maps = map;
            else if (!maps.Contains(map))
                maps += "\n" + map;
        }
        return maps;
    }

    /// <summary>A backpack entry for a fish whose size and level nobody measured.</summary>
    public InventoryFish TypicalCatch() => new() { fish = name, size = Maths.Lerp(fishSize.X, fishSize.Y, 0.5f), level = 1 };
}
