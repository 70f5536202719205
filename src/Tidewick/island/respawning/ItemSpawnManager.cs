/*
 * Saves and restores the respawn spots that have registered themselves in itemSpawnControllers.
 * Away from home, save writes one entry for each spot, and LoadDelayed hands each entry to Restore
 * once spots are present. At home, MyIsland calls UpdateItemSpawnSaveString instead, before it
 * stores the island's text.
 */
namespace Tidewick;

/// <summary>Knows the map's respawn spots. Away from home it saves each under its own id; at home the island's text holds them.</summary>
public sealed class ItemSpawnManager : SaveLoad
{
    public Dictionary<string, ItemSpawnController> itemSpawnControllers = [];

    public static ItemSpawnManager instance => Instance.Find<ItemSpawnManager>(includeInactive: false);

    static bool IsAtHome => Maps.instance.currentMap == SceneNames.MyIsland;

    public override void save() => GuardSave(() =>
    {
        if (IsAtHome)
            return;
        foreach (var (id, spot) in itemSpawnControllers)
        {
            if (spot.counting)
                SecurePrefs.set(id, SaveText.Join(spot.indexReference, IslandRecords.Number(spot.currentTimeToSpawn)));
            else
                SecurePrefs.set(id, spot.indexReference);
        }
    });

    public override void load()
    {
        if (SecurePrefs.instance.Exists() && Maps.instance.Exists() && !IsAtHome)
            Reporting("load", () => StartRoutine(LoadDelayed()));
    }

    public IEnumerator<Wait> LoadDelayed()
    {
        yield return Wait.While(() => itemSpawnControllers.Count == 0);
        yield return Wait.Frame;
        if (MyIsland.instance.Exists())
            yield break;
        // Works on a copy, because a spot that registered during the loop would break the
        // enumeration of the dictionary.
        foreach (var (id, spot) in itemSpawnControllers.ToArray())
            Restore(spot, SecurePrefs.getString(id));
        loaded = true;
    }

    public void UpdateItemSpawnSaveString()
    {
        foreach (var spot in itemSpawnControllers.Values)
            spot.UpdateSaveString();
    }

    protected override void OnCreate() => Instance.Set(this);

    static void Restore(ItemSpawnController spot, string saved)
    {
        // The number of fields tells the two saved forms apart: a lone 2 is a grown spot's index,
        // while 2 followed by 12.5 is a countdown with 12.5 seconds elapsed. Text that is no
        // number leads to a fresh draw.
        if (SaveText.Fields(saved) is [_, var elapsed, ..])
            spot.Simulate(spot.forceInstance ? Global.FloatParseSecure(elapsed) : 0);
        else
            spot.Respawn(spot.forceInstance && SaveText.TryParseInt(saved, out int index) ? index : ItemSpawnController.NoIndex);
    }
}
