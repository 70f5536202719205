/*
 * Advances a plant through its stages with a single routine, Grow, which adds time to grownTime
 * and moves growIndex on. Planting, watering, loading, harvesting and being switched on again all
 * go through KeepGrowing, which starts the routine only if none runs and the island exists.
 * coroutineStarted must therefore match whether the routine is alive.
 */
namespace Tidewick;

/// <summary>A plant: grows stage by stage on real time while the home island is loaded, and falls back when harvested.</summary>
public sealed class PlantStages : Component
{
    public PlantSettings plantSettings = new();
    public SceneObject UIPoint;
    public int growIndex;
    public int lastGrowIndex;
    public float lastWaterIndex;
    public float lastSavedGrownTime;

    /// <summary>Seconds grown within the present stage.</summary>
    public float grownTime;

    public bool coroutineStarted;

    bool wasInterrupted;

    int LastStage => plantSettings.stages.Length - 1;

    public int GetGrownIndex() => growIndex;
    public int GetLastGrownIndex() => lastGrowIndex;
    public float GetLastWaterIndex() => lastWaterIndex;
    public float GetLastSavedGrownTime() => lastSavedGrownTime;
    public float GetGrownTime() => grownTime;
    /// <summary>
    /// Counts whole stages only: with four stages, index 1 gives a third, however far that stage
    /// has grown.
    /// </summary>
    public float GetStageCompletionPercentage() => (float)growIndex / LastStage;
    public float GetWaterPercentage() => plantSettings.currentWater / plantSettings.totalWater;

    public void SetPlantStage(int index, bool updateLastStageIndex = false)
    {
        growIndex = index;
        if (updateLastStageIndex)
            lastGrowIndex = index;
        foreach (var (i, stage) in plantSettings.stages.Index())
            stage.stageObj.SetActive(i == index);
    }

    public void StartGrowing(bool startFromBeginning)
    {
        SetPlantStage(startFromBeginning ? 0 : growIndex);
        KeepGrowing();
    }

    /// <param name="simulate">Adds the time for which the game was closed.</param>
    public void SetGrownTime(float time, bool simulate)
    {
        lastSavedGrownTime = time;
        // A saved 40 seconds and 100 away give 140. The floor of 0 covers a negative difference,
        // such as 40 with -100.
        grownTime = simulate ? MathF.Max(0, time + (float)Global.instance.differenceDate.TotalSeconds) : time;
        StartGrowing(false);
    }

    public void FillWater(float value, bool updateLastWater = false)
    {
        // Records the amount added by this call, not the level it leads to.
        if (updateLastWater)
            lastWaterIndex = value;
        plantSettings.currentWater += value;
        KeepGrowing();
    }

    /// <summary>Goes back to the stage before the first that can be harvested.</summary>
    public void RegretStage()
    {
        // With the first COLLECT stage at index 2, the plant goes back to index 1 with no time
        // grown. If there is none, FindIndex gives -1 and the stage stays as it is.
        int ripe = Array.FindIndex(plantSettings.stages, stage => stage.stageObj.Get<ActionObject>().type == Types.ActionType.COLLECT);
        if (ripe >= 0)
            (growIndex, grownTime) = (ripe - 1, 0);
        StartGrowing(false);
    }

    protected override void OnEnable()
    {
        if (wasInterrupted)
            KeepGrowing();
    }

    /// <summary>Switching the map's objects off, as the furniture editor does, ends the growing routine.</summary>
    protected override void OnDisable() => (wasInterrupted, coroutineStarted) = (coroutineStarted, false);

    void KeepGrowing()
    {
        if (!coroutineStarted && MyIsland.instance.Exists())
            StartRoutine(Grow());
    }

    IEnumerator<Wait> Grow()
    {
        coroutineStarted = true;
        while (growIndex < LastStage)
        {
            // No plant grows while one is carried, though the routine goes on waiting.
            if (!AgricultureManager.instance.tryToMovePlant.Exists())
                GrowFor(Clock.UnscaledDelta);
            yield return Wait.Frame;
        }
        // Lets KeepGrowing start again after RegretStage has taken a fully grown plant back.
        coroutineStarted = false;
    }

    void GrowFor(float seconds)
    {
        grownTime += seconds;
        float duration = plantSettings.stages[growIndex].stageDuration;
        if (grownTime <= duration)
            return;
        // The surplus carries over, one stage a frame: 140 seconds against stages of 60 leave 80,
        // then 20, two stages on.
        grownTime -= duration;
        SetPlantStage(growIndex + 1);
    }
}
