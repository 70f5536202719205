namespace Tidewick;

/// <summary>A plant spot, which is empty or holds the plant grown from one seed.</summary>
public sealed class PlantController : Component
{
    /// <summary>Enabled while the spot is empty.</summary>
    public Collider collider;

    /// <summary>Shown while the spot is empty.</summary>
    public SceneObject pivot;

    public bool isOver;
    public ItemValues? itemReference;
    public PlantStages? stagesReference;

    /// <summary>The spot's record as the object text holds it. Growth goes on, so it cannot be built again to search for it.</summary>
    internal string? record;

    public void SetSeed(ItemValues i, int stage, float water, bool updateLastWater)
    {
        RemoveSeed();
        itemReference = i;
        Owner.Get<InputCheck>().SetColor(Color.White);
        stagesReference = Stage.Copy(i.stages!, Owner.Position, Owner.Rotation, Owner);
        stagesReference.StartGrowing(true);
        if (stage != 0)
            stagesReference.SetPlantStage(stage);
        stagesReference.FillWater(water, updateLastWater);
        CheckUI();
        ShowEmpty(false);
    }

    public void RemoveSeed()
    {
        stagesReference.OrNull()?.Owner.Destroy();
        (itemReference, stagesReference) = (null, null);
        ShowEmpty(true);
    }

    public void FillWater(float value, WateringCan? can = null) => stagesReference.OrNull()?.FillWater(value);

    public void CheckUI()
    {
        if (itemReference.Exists())
            AgricultureManager.instance.ShowPlantUI(this);
    }

    internal void RewriteRecord(string current)
    {
        if (IslandRecords.Objects.TryReplace(record, current))
            record = current;
    }

    protected override void OnStart() => AgricultureManager.instance.allPlantControllers.Add(this);

    protected override void OnDestroy() => AgricultureManager.instance.OrNull()?.allPlantControllers.Remove(this);

    void ShowEmpty(bool isEmpty)
    {
        collider.Enabled = isEmpty;
        pivot.SetActive(isEmpty);
    }
}
