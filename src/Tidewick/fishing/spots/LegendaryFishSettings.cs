namespace Tidewick;

/// <summary>The maps on which one legendary species may surface, and how readily.</summary>
public sealed class LegendaryFishSettings
{
    public string fishName = "";
    public ChancePerScene[] chance = [];

    public bool Fill()
    {
        var isBaited = BaitManager.instance.HasRarityBuff(Types.Rarity.LENDARY) > 0;
        var map = Maps.instance.GetCurrentMap()?.map;
        return chance.Any(entry => entry.map == map && (isBaited || Dice.Value <= entry.spawnChance));
    }
}
