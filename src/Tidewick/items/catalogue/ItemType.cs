namespace Tidewick;

/// <summary>The category of a catalogue item. <see cref="Types.ItemType"/> is the wider kind of anything grantable.</summary>
public enum ItemType
{
    NULL,
    FISHING_ROD,
    FURNITURE,
    MATERIAL,
    CONSUMABLE,
    SHIP,
    SEED,
    ENVIRONMENT,
    ENVIRONMENT_DECORATION,
    QUEST_ITEM,
    RELIC,
}
