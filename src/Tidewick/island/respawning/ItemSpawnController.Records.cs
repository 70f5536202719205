namespace Tidewick;

public sealed partial class ItemSpawnController
{
    ItemValues? Item => items is [var first, ..] ? first.obj.TryGet<EnvironmentDecoration>()?.ItemReference : null;

    bool IsInIslandText => MyIsland.instance.Exists() && Item.Exists();

    string IdleRecord => IslandRecords.Object(Item!.name, Owner.Position, 0);

    /// <summary>Makes the island's object text hold one counting record for this spot, with the time elapsed so far.</summary>
    public void UpdateSaveString()
    {
        if (!counting || !IsInIslandText)
            return;
        var record = CountingRecord(currentTimeToSpawn);
        if (!IslandRecords.Objects.TryReplace(CountingRecord(lastSavedTime), record))
            IslandRecords.Objects.Replace(IdleRecord, "").Append(record);
        lastSavedTime = currentTimeToSpawn;
    }

    /// <summary>Follows its object to where that was dropped, so that it grows back there.</summary>
    internal void MoveUnder(SceneObject moved)
    {
        var place = moved.Position;
        DeleteCountingRecord();
        Owner.Position = place.WithY(Owner.Position.Y);
        moved.Position = place;
        UpdateSaveString();
    }

    internal void DeleteCountingRecord()
    {
        if (counting && IsInIslandText)
            IslandRecords.Objects.TryReplace(CountingRecord(lastSavedTime), "");
    }

    string CountingRecord(float elapsed) => IslandRecords.Counting(Item!.name, Owner.Position, elapsed);
}
