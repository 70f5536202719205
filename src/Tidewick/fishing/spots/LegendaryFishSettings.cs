namespace Tidewick;

/// <summary>The maps on which one legendary species may surface, and how readily.</summary>
public sealed class LegendaryFishSettings
{
    public string fishName = "";
    public ChancePerScene[] chance = [];

    /// <summary>A bait makes the first entry of this map pass; otherwise each entry of this map rolls its own chance.</summary>
    public bool Fill()
    {
        try
        {
            var map = Maps.instance.GetCurrentMap()?.map;
            foreach (var entry in chance)
            {
                if (entry.map != map)
                    continue;
                if (BaitManager.instance.HasRarityBuff(Types.Rarity.LENDARY) > 0 || Dice.Value <= entry.spawnChance)
                    return true;
            }
            return false;
        }
        catch (Exception fault)
        {
            Log.Caught(fault, "testing where " + fishName + " may surface");
            return false;
        }
    }
}
