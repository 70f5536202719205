/*
 * Keeps the running baits by rarity and answers which buffs they give. SetBait creates a HUD timer
 * and registers it; that BaitController calls EndBait when its time is up. A legendary bait also
 * changes LegendaryManager's spawn interval while it runs.
 */
namespace Tidewick;

/// <summary>The running baits. It lives and dies with the HUD that holds their timers.</summary>
public sealed class BaitManager : SaveLoad
{
    public const string TimerTemplate = "Prefabs/UI/BaitTimer";
    const string TimerArea = "Screen - 3/BaseOfAll/LateralUpperArea";

    public Dictionary<Types.Rarity, BaitController> baitSettings = [];

    public static BaitManager instance => Instance.Find<BaitManager>(includeInactive: true);

    public void SetBait(BaitSettings b)
    {
        var timer = Stage.Copy(Assets.Template(TimerTemplate)!, MainScreenManager.instance.Owner.Find(TimerArea))
            .Get<BaitController>();
        timer.Set(b);
        // Add throws on a rarity that is already present, so IsRunning must be false before
        // SetBait is called.
        baitSettings.Add(b.rarity, timer);
        if (b.rarity == Types.Rarity.LENDARY)
            LegendaryManager.instance.timeToSpawn = LegendaryManager.BaitedInterval;
    }

    public void EndBait(Types.Rarity r)
    {
        baitSettings.Remove(r);
        if (r == Types.Rarity.LENDARY)
            LegendaryManager.instance.timeToSpawn = LegendaryManager.UsualInterval;
    }

    public bool IsRunning(Types.Rarity r) => baitSettings.ContainsKey(r);

    /// <summary>
    /// Gives the bait's affectAmount, not a yes or no; 0 means no such bait or one without that
    /// buff.
    /// </summary>
    public int HasRarityBuff(Types.Rarity r) => baitSettings.TryGetValue(r, out var bait) ? bait.GetReference.affectAmount : 0;

    public bool HasSizeBuff() => baitSettings.Values.Any(bait => bait.GetReference.forceFishMaxSize);

    public override void save() => GuardSave(() => SecurePrefs.set("bait_data", "", true));

    public override void load()
    {
        // Baits end with the scene, so there is nothing to restore.
    }
}
