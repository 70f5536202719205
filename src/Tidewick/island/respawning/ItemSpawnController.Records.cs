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

    /// <summary>The reach of what grows here, which goes with the land beneath it.</summary>
    internal float Radius => items is [var first, ..] && first.obj.TryGet<EnvironmentDecoration>() is { } grown ? grown.radius : 0;

    /// <summary>
    /// Takes away a spot whose tree or rock is regrowing, with its record, as the land under it turns to water: it would
    /// otherwise come back standing in the sea. Its item goes back to the player, as a standing one's would.
    /// </summary>
    internal void RemoveWhileRegrowing()
    {
        if (!counting || items is not [{ obj: var grown }, ..] || grown.TryGet<EnvironmentDecoration>() is not { canDelete: true })
            return;
        if (IsInIslandText)
        {
            DeleteCountingRecord();
            IslandRecords.Objects.TryReplace(IdleRecord, "");
        }
        Item?.addGlobal(canSetDirt: true, showNoticeList: true);
        Owner.DestroyNow();
    }

    string CountingRecord(float elapsed) => IslandRecords.Counting(Item!.name, Owner.Position, elapsed);
}
