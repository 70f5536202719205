/*
 * Runs the cycle of one respawn spot. Destroyed starts the CountingTime routine, which adds up
 * frame time until timeToSpawn and calls Respawn, where Draw picks an entry and Grow puts a copy
 * of it under the spot. Loading joins the same path, through Respawn with a stored index or
 * Simulate with a stored elapsed time. The spot registers with ItemSpawnManager under TreeUID when
 * it is created, so a fixed id has to be set before then.
 */
namespace Tidewick;

/// <summary>A respawn spot: holds a tree, rock or plant, and grows a new one some time after it has been harvested.</summary>
public sealed partial class ItemSpawnController : Component
{
    public const int NoIndex = -1;

    public string treeUid = "";
    public SpawnableItem[] items = [];
    public float timeToSpawn;
    /// <summary>
    /// Makes a stored index count on loading, and lets entry 0 stand in when a draw admits nothing.
    /// </summary>
    public bool forceInstance = true;
    public bool isAgriculture;
    public int startGrowingIndex;
    public SceneObject? reference;
    public int indexReference;
    public float currentTimeToSpawn;

    /// <summary>The elapsed time that the island's object text holds for this spot.</summary>
    public float lastSavedTime;

    public bool counting;
    public bool forceRespawn;

    public string TreeUID
    {
        get => treeUid == "" ? treeUid = Dice.NewGuid().ToString() : treeUid;
        set => treeUid = value;
    }

    public SceneObject? GetReference() => reference;
    public int GetReferenceIndex() => indexReference;
    public float GetCurrentGrowingTime() => currentTimeToSpawn;
    public float GetLastSavedTime() => lastSavedTime;
    public bool IsGrowing() => counting;

    public void Destroyed()
    {
        if (!counting)
            StartRoutine(CountingTime());
    }

    public SpawnableItem? GetSpawnObj()
    {
        // Each entry rolls for itself, and one of those admitted is picked. With chances 0.2 and
        // 0.5 and rolls 0.6 and 0.4, only entry 1 gets in. A set forceRespawn admits the first
        // entry whatever its roll, and is used up by it.
        List<int> admitted = [];
        for (int i = 0; i < items.Length; i++)
        {
            if (Dice.Range(0f, 1f) > items[i].chance && !forceRespawn)
                continue;
            admitted.Add(i);
            forceRespawn = false;
        }
        indexReference = admitted.Count > 0 ? Dice.Pick(admitted) : forceInstance && items.Length > 0 ? 0 : NoIndex;
        return items.ElementAtOrDefault(indexReference);
    }

    /// <summary>A failure leaves the spot without a child, and goes no further: a stored index or template may be out of date.</summary>
    public void Respawn(int index, bool instantRespawn = false, bool updateLastSaveIndex = false)
    {
        forceRespawn = instantRespawn;
        try
        {
            Draw(index, updateLastSaveIndex);
        }
        catch (Exception failure)
        {
            Log.Caught(failure, $"The spot {TreeUID} stays empty");
        }
    }

    /// <summary>Takes up a countdown that was running when the game was saved, adding the time away.</summary>
    public void Simulate(float savedCurrentTime, bool instantRespawn = false)
    {
        forceRespawn = instantRespawn;
        try
        {
            CatchUp(savedCurrentTime);
        }
        catch (Exception failure)
        {
            Log.Caught(failure, $"The countdown of the spot {TreeUID} was not taken up");
        }
    }

    void Draw(int index, bool updateLastSaveIndex)
    {
        bool honoursIndex = forceInstance && index != NoIndex;
        // An honoured index outside items grows nothing and starts no countdown, whereas a draw
        // that yields nothing goes on to Destroyed.
        if ((honoursIndex ? items.ElementAtOrDefault(index) : GetSpawnObj()) is { } entry)
        {
            if (index != NoIndex)
                indexReference = index;
            Grow(entry.obj, updateLastSaveIndex);
        }
        else if (!honoursIndex)
        {
            Destroyed();
        }
    }

    void CatchUp(float savedCurrentTime)
    {
        Respawn(NoIndex);
        lastSavedTime = savedCurrentTime;
        // With 20 seconds saved, 30 away and a timeToSpawn of 60, this gives 50, so a countdown
        // has 10 left. It is set after Respawn because the plant must stand before its stage can
        // be taken back.
        currentTimeToSpawn = savedCurrentTime + (float)Global.instance.differenceDate.TotalSeconds;
        if (!reference.Exists())
            return;

        if (!isAgriculture)
        {
            reference.GetInChildren<ProgressiveAction>()?.ForceResetRespawnController();
        }
        else if (currentTimeToSpawn < timeToSpawn)
        {
            reference.GetInChildren<PlantStages>()?.RegretStage();
            Destroyed();
        }
    }

    public IEnumerator<Wait> CountingTime()
    {
        counting = true;
        // The elapsed time is not reset at the start, so a restored or interrupted countdown goes
        // on from where it was.
        while (currentTimeToSpawn < timeToSpawn)
        {
            currentTimeToSpawn += Clock.Delta;
            yield return Wait.Frame;
        }
        Respawn(NoIndex);
        counting = false;
        currentTimeToSpawn = 0;
        // The record is found by its whole text, so it is rebuilt with the time last written
        // there, not the time just reached.
        if (IsInIslandText)
            IslandRecords.Objects.TryReplace(CountingRecord(lastSavedTime), IdleRecord);
    }

    protected override void OnCreate() => ItemSpawnManager.instance.itemSpawnControllers.Add(TreeUID, this);

    /// <summary>Switching the map's objects off, as the furniture editor does, ends the countdown's routine.</summary>
    protected override void OnEnable()
    {
        // Both counting and currentTimeToSpawn outlive the ended routine, and a new one carries on
        // from them.
        if (counting)
            StartRoutine(CountingTime());
    }

    /// <summary>
    /// Reads the field, since the property would make up an id for a spot that has none.
    /// </summary>
    protected override void OnDestroy() => ItemSpawnManager.instance.OrNull()?.itemSpawnControllers.Remove(treeUid);

    void Grow(SceneObject template, bool updateLastSaveIndex)
    {
        Owner.DestroyChildren();
        reference = Stage.Copy(template, Owner.Position, Owner.Rotation, Owner);
        if (isAgriculture)
        {
            reference.GetInChildren<PlantStages>()?.SetPlantStage(startGrowingIndex, updateLastSaveIndex);
            if (!reference.TryGet<Object3DTo2D>().Exists())
                reference.Add<Object3DTo2D>();
        }

        if (!MyIsland.instance.Exists())
            reference.TryGet<Object3DTo2D>()?.destroyAfter = true;
        else if (reference.TryGet<EnvironmentDecoration>() is { } env)
            StartRoutine(env.StartDelayed());
    }
}
