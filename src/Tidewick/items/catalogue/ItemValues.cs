/*
 * Holds what the game knows about one item, such as its looks, prices, limits and effects,
 * together with what the player has of it in globalCount, uids and temporary. The members here
 * derive values from those fields: the sprite from its path, the selling price from the buying
 * price, and the limit and rarity by searching bands. CanAdd relies on levelLimit, and Items.save
 * reads the stock fields.
 */
namespace Tidewick;

/// <summary>One item of the catalogue: its definition together with the player's stock of it.</summary>
public partial class ItemValues : Component
{
    public ItemType type;
    public Types.Maps relicMap;
    public bool isHarpoon;
    public float rarity;
    public string showName = "";
    public string animationName = "";
    public string skeletalAnimationName = "";
    public string uniqueName = "";
    public string analyticsName = "";
    public string desc = "";
    public string spritePath = "";
    public bool useExampleAsImage;
    public List<Image> exampleRenderers = [];
    public Types.MoneyType moneyType = Types.MoneyType.MONEY;
    public int buyValue;
    public float sellFactor = 0.5f;
    public int craftBuyValue;
    public int minRank;
    public List<LevelLimit> levelLimits = [];
    public bool hideShop;
    /// <summary>
    /// Marks the stock as lent; Items.save leaves such items out.
    /// </summary>
    public bool temporary;
    [NotCopied] public List<string> uids = [];
    public int globalCount;
    public bool noDrag;
    public bool noResizeIcon;
    public Color color = Color.White;
    public OnUseAttr onUseAttrs = new();
    public OnEquipAttr onEquipAttrs = new();
    public PlantStages? stages;
    public Types.Maps areaMap;
    public RuleTile? ruleTile;
    public Tile? tile;
    public List<string> objectReferencePath = [];

    string? cachedName;

    /// <summary>
    /// Worked out on first use and then kept, so renaming the owner later does not change it.
    /// </summary>
    public string name => cachedName ??= Owner.Name.Replace("(Clone)", "");

    public Sprite? Sprite => Assets.Sprite(spritePath);

    /// <summary>
    /// With sellFactor 0.5 and buyValue 30, a unit sells for 15.
    /// </summary>
    public int SellPrice => Maths.RoundToInt(sellFactor * buyValue);

    /// <summary>
    /// Gives 0 when no band covers the level, which CanAdd takes as no room unless levelLimits is
    /// empty.
    /// </summary>
    public int levelLimit => GetLevelLimit()?.maxQuantity ?? 0;

    public SceneObject? ObjectReference(int i) => Assets.Template(objectReferencePath[i]);

    public List<string> ObjectReference() => objectReferencePath;

    public LevelLimit? GetLevelLimit() => levelLimits.Find(limit => limit.Covers(LevelManager.instance.level));

    /// <summary>
    /// Takes the first band that starts above the current one's end, so the list must be in
    /// ascending order for this to be the nearest. With bands 1–5, 6–10 and 11–20, level 3 finds
    /// 6–10. Without a current band the answer is null.
    /// </summary>
    public LevelLimit? GetNextLevelLimit() =>
        GetLevelLimit() is { } current ? levelLimits.Find(limit => limit.levelMinMax.X > current.levelMinMax.Y) : null;

    /// <summary>
    /// The first match wins, so the bands must run from the highest chance down. With chances 0.8
    /// and 0.5, a rarity of 0.6 fails the first and takes the second; a value equal to a chance
    /// does not reach that band.
    /// </summary>
    public ItemRarity getRarity() => Items.instance.rarities.Find(band => band.chance < rarity)?.rarity ?? ItemRarity.Common;

    /// <summary>A stand-in species, so that the encyclopedia can show a relic on a fish card.</summary>
    public Fish ToFish()
    {
        var fish = new Fish
        {
            showName = showName,
            spritePath = spritePath,
            localizations = [new LocalizationSettings { map = Types.Maps.MY_ISLAND }],
        };
        // Only a relic that the player holds is shown as discovered. The variant that leaves the
        // quest icons alone is used because this fish exists just for display.
        if (globalCount > 0)
            fish.DiscoverWithoutUpdateNpcsQuestIcon();
        return fish;
    }
}
