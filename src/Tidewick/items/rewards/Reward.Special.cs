/*
 * Grants the kinds of reward that need more than a plain AddItem, such as flags in Global or a
 * tool's level. Process calls GrantSpecial first: an event name means the grant is done, so it
 * forces a save, logs the event and returns, leaving out worldChange and the offer check. Null
 * sends the reward down the ordinary path. Popups are built with PopupOnly, so showing them grants
 * nothing more.
 */
using Kind = Tidewick.Types.ItemType;

namespace Tidewick;

public sealed partial class Reward
{
    /// <summary>
    /// An index into toolLevel, which counts from zero, so a tool needs at least five levels for
    /// CurrentLevel to work after the grant.
    /// </summary>
    const int DiamondToolLevel = 4;

    /// <summary>Grants a spell or a lasting advantage and answers its analytics event; nothing for an ordinary kind.</summary>
    string? GrantSpecial()
    {
        switch (type)
        {
            case Kind.SPELL:
                GrantSpell();
                return "win_speel_" + itemName;
            case Kind.PREMIUM_REMOVE_ADS:
                Global.instance.removeAds = true;
                Celebrate("remove_ads");
                AdsManager.Network.RemoveBanner();
                return "buy_remove_ads";
            case Kind.MASTER_KEY:
                Global.instance.masterKey = true;
                GrantOne(Kind.ITEM, "MasterKey");
                Celebrate("master_key");
                return "buy_master_key";
            case Kind.ULTRA_STOVE:
                GrantOne(Kind.FURNITURE, "PremiumStove");
                Celebrate("ultra_stove");
                Global.instance.instantCraft = true;
                return "buy_ultra_stove";
            case Kind.ULTRA_BED:
                GrantOne(Kind.FURNITURE, "UltraBed");
                Celebrate("ultra_bed");
                Global.instance.increaseEnergyRegem = true;
                return "buy_ultra_bed";
            case Kind.DIAMOND_AXE:
                GrantDiamondTool(Types.ToolType.AXE, "diamond_axe");
                return "buy_diamond_axe";
            case Kind.DIAMOND_PICKAXE:
                GrantDiamondTool(Types.ToolType.PICKAXE, "diamond_pickaxe");
                return "buy_diamond_axe";
            // The capsules and the bait are added without a call to Celebrate, so this method
            // opens no popup for them.
            case Kind.CAPSULE_DAY:
                GrantOne(Kind.FURNITURE, "CapsuleDay");
                return "buy_capsule_day";
            case Kind.CAPSULE_NIGHT:
                GrantOne(Kind.FURNITURE, "CapsuleNight");
                return "buy_capsule_night";
            case Kind.LEGENDARY_BAIT:
                GrantOne(Kind.FURNITURE, "LegendaryBait");
                return "buy_legendary_bait";
            default:
                return null;
        }
    }

    void GrantSpell()
    {
        GrantOne(Kind.SPELL, itemName);
        // The spell has been added by now; if no data is found under its name, only the popup is
        // left out.
        if (EffectAttrs.GetSpell(itemName) is { } spell)
            RewardManager.instance.Show(PopupOnly(spell.showName, spell.Sprite));
    }

    static void GrantOne(Kind kind, string name) => ItemGetManager.instance.AddItem(kind, name, 1);

    static void GrantDiamondTool(Types.ToolType tool, string term)
    {
        // Sets the level outright instead of climbing to it, so the tool's earlier level does not
        // matter.
        Tools.instance.GetTool(tool)!.SetLevel(DiamondToolLevel);
        // Tool cards keep what they last drew, so those in an existing pouch are redrawn,
        // including the ones on hidden tabs.
        if (PouchManager.instance.Exists())
            PouchManager.instance.Owner.GetAllInChildren<ToolBaseView>(includeInactive: true).ForEach(card => card.UpdateCard());
        Celebrate(term);
    }

    /// <summary>
    /// The term is both the name shown and the key of the picture. A term without an entry in
    /// specialPictures throws, so a new one needs its picture added there.
    /// </summary>
    static void Celebrate(string term) =>
        RewardManager.instance.Show(PopupOnly(term, RewardManager.instance.specialPictures[term]));
}
