/*
 * Classifies items by kind, area, rarity, currency and tool. Numbers follow position from 0,
 * except where a value is written out.
 */
namespace Tidewick;

public static partial class Types
{
    public enum ItemType
    {
        NONE, FISH, ITEM, ROD, MONEY, GEM, SPELL, TOOL, SHIP, EXP, FURNITURE, RECIPE, SKIN, PREMIUM_REMOVE_ADS, MASTER_KEY,
        ULTRA_STOVE, ULTRA_BED, DIAMOND_AXE, DIAMOND_PICKAXE, CAPSULE_DAY, CAPSULE_NIGHT, PACK_OF_ITEMS, HOME, PLAYER_IS_MALE,
        PLAYER_IS_FEMALE, LEGENDARY_BAIT,
    }

    /// <summary>
    /// ENVIRONMENT_DECORATION is 12 and HOUSE is set to 14, so 13 has no name. The default value,
    /// 0, is FISH.
    /// </summary>
    public enum ItemGeneratorArea
    {
        FISH, MATERIAL, CONSUMABLES, SKILL, RECIPES, RODS, TOOLS, FURNITURES, SHIPS, AVATAR, QUEST_ITEM, ENVIRONMENT,
        ENVIRONMENT_DECORATION, HOUSE = 14,
    }

    public enum Rarity { NULL, NORMAL, BRONZE, SILVER, GOLD, PLATINUM, DIAMOND, LENDARY, BOSS }

    public enum MoneyType { NULL, MONEY, GEM }

    public enum MoneyViewButton { NONE, BUY, SELL, CONSUME }

    public enum ToolType { NONE, AXE, PICKAXE }
}
