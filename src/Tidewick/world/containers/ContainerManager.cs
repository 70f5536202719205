/*
 * Counts seconds and, once timeToSpawn is passed with no container afloat, rolls the current map's
 * chance and copies the prefab onto a random deep-sea cell. A container whose manualSetContainer
 * is off reports itself through SetContainer when it starts, and a press on it comes back through
 * ProcessContainer, which rolls the matching reward table.
 */
namespace Tidewick;

/// <summary>Sets a container adrift on the deep sea now and then. Its timer also runs while the game is closed.</summary>
public sealed class ContainerManager : SaveLoad
{
    const string Key = "containerTime";
    const int SpawnTries = 50;
    const int SeaHalfWidth = 100;

    public SceneObject containerPrefab;
    public float timeToSpawn;
    public ChancePerScene[] spawnChance = [];
    public float currentTimeToSpawn;
    public ContainerReward[] items = [];
    public Container? currentContainer;

    public static ContainerManager instance => Instance.Find<ContainerManager>(includeInactive: true);

    public Container? GetContainer() => currentContainer.OrNull();

    /// <summary>
    /// One container is tracked at a time, so a newcomer sinks the one before it.
    /// </summary>
    public void SetContainer(Container c)
    {
        if (currentContainer.Exists())
            currentContainer.Sink();
        currentContainer = c;
    }

    public float GetSpawnChange()
    {
        var here = Maps.instance.GetCurrentMap();
        return here.Exists() && Array.Find(spawnChance, entry => entry.map == here.map) is { } chance ? chance.spawnChance : 0;
    }

    public void SpawnContainer()
    {
        // A random cell may miss the deep sea; after 50 misses nothing is spawned, and the timer
        // has to run out again.
        for (var attempt = 0; attempt < SpawnTries; attempt++)
        {
            var cell = new Vector2(Dice.Range(-SeaHalfWidth, SeaHalfWidth), Dice.Range(-SeaHalfWidth, SeaHalfWidth));
            if (FishingSpotManager.instance.IsInDeedSea(cell.ToXY()))
            {
                Stage.Copy(containerPrefab, cell.ToXZ(), Quaternion.Identity);
                return;
            }
        }
    }

    public void ProcessContainer(Types.ContainderType t) => Array.Find(items, table => table.type == t)?.Process();

    public override void save() => GuardSave(() => SecurePrefs.set(Key, currentTimeToSpawn));

    /// <summary>
    /// With 100 seconds saved and a differenceDate of an hour, the count loads as 3700.
    /// </summary>
    public override void load() => GuardLoad(() =>
        currentTimeToSpawn = SecurePrefs.getFloat(Key, 0) + (float)Global.instance.differenceDate.TotalSeconds);

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        currentTimeToSpawn += Clock.Delta;
        // The count goes on while a container floats, so the next roll may come as soon as that
        // one is gone.
        if (currentTimeToSpawn <= timeToSpawn || currentContainer.Exists())
            return;

        // The timer restarts before the roll, so a failed roll costs a whole further wait.
        currentTimeToSpawn = 0;
        if (Dice.Value <= GetSpawnChange() && Maps.instance.currentMap != SceneNames.Load && !PlayState.InTutorial)
            SpawnContainer();
    }
}
