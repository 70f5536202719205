namespace Tidewick;

/// <summary>
/// Creates and places what the object text lists. A record that cannot be used is skipped, and fails alone: the text may be a
/// friend's, or older than the content.
/// </summary>
sealed class IslandObjectLoader(MyIsland island)
{
    const float RegrowthSeconds = 60;
    const int CommonFields = 5;

    /// <summary>Far beyond the sea window, yet near enough to be taken to a cell.</summary>
    const float FarAway = 1e6f;

    bool addsTimeAway;

    public void Load(string text)
    {
        // Saves write growth back, so the time away counts once for each start of the game, which brings a new Global.
        var catchUp = Runtime.Slot<CatchUp>();
        addsTimeAway = catchUp.DoneFor != Global.instance;
        catchUp.DoneFor = Global.instance;

        foreach (var piece in SaveText.Records(text))
        {
            var record = new SavedRecord(piece, ';');
            if (record.Count < 4 || !InSea(PlaceOf(record)))
            {
                LeaveOut(piece, "lies nowhere on the island or its sea");
                continue;
            }
            if (!IsMarked(record.Field(0)) && Items.instance.GetItem(record.Field(0)) is null)
            {
                LeaveOut(piece, "names no item");
                continue;
            }
            try
            {
                LoadRecord(record, piece + "|");
            }
            catch (Exception failure)
            {
                Log.Caught(failure, $"Left out of the island: \"{piece}\"");
                IslandRecords.Objects.TryReplace(piece + "|", "");
                continue;
            }
            if (record.Problem is not null)
                LeaveOut(piece, record.Problem);
        }
    }

    static bool IsMarked(string name) =>
        name.Contains(IslandRecords.MapMarker) || name.Contains(IslandRecords.NpcMarker) || name.Contains(IslandRecords.PlantMarker);

    /// <summary>Drops the record from the island's text too, so that the next save is without it.</summary>
    static void LeaveOut(string record, string problem)
    {
        Log.Warning($"Left out of the island: \"{record}\" {problem}.");
        IslandRecords.Objects.TryReplace(record + "|", "");
    }

    /// <summary>A coordinate that is not finite gives a place outside the sea.</summary>
    static Vector3 PlaceOf(SavedRecord record) => new(Coordinate(record.Optional(1)), 0, Coordinate(record.Optional(3)));

    static float Coordinate(string? field) => Global.FloatParseSecure(field) is var value && float.IsFinite(value)
        ? (float)IslandRecords.Round(value)
        : float.NaN;

    /// <summary>Whether the place lies on a cell of the island's sea window, which holds every cell that can be land.</summary>
    static bool InSea(Vector3 place) =>
        MathF.Abs(place.X) < FarAway && MathF.Abs(place.Z) < FarAway
        && MyIsland.Sea.Contains(new Int3((int)MathF.Round(place.X), (int)MathF.Round(place.Z)));

    /// <summary>A record for an object or character that the island no longer has is left out.</summary>
    static void MoveSceneObjects(SceneObject parent, string name, SavedRecord record)
    {
        if (!parent.GetAllInChildren<EnvironmentDecoration>(includeInactive: true).Exists(env => env.Owner.Name == name))
        {
            record.Refuse($"names nothing of the island's own called \"{name}\"", 0);
            return;
        }
        foreach (var env in parent.GetAllInChildren<EnvironmentDecoration>().Where(env => env.Owner.Name == name))
            env.PutAt(PlaceOf(record));
    }

    /// <summary>Every field is read before anything is made, so that a record that cannot be read leaves nothing behind.</summary>
    void LoadRecord(SavedRecord record, string text)
    {
        var name = record.Field(0);
        if (name.Contains(IslandRecords.MapMarker))
            MoveSceneObjects(island.objectsParent, name.Replace(IslandRecords.MapMarker, ""), record);
        else if (name.Contains(IslandRecords.NpcMarker))
            MoveSceneObjects(island.npcs, name.Replace(IslandRecords.NpcMarker, ""), record);
        else if (Items.instance.GetItem(name) is { } item)
            LoadItem(item, record, text);
    }

    void LoadItem(ItemValues item, SavedRecord record, string text)
    {
        var variant = record.Int(4);
        if (record.Problem is not null)
            return;
        var template = Assets.Template(item.objectReferencePath.ElementAtOrDefault(variant) ?? "");
        if (template?.TryGet<EnvironmentDecoration>() is not { } decoration)
            return;
        if (record.Field(0).Contains(IslandRecords.PlantSpotNamePart))
            LoadPlantSpot(template, record, text);
        else if (template.TryGet<ProgressiveAction>()?.NeedTool() == true)
            LoadRespawnSpot(template, record);
        else
            LoadDecoration(template, decoration.isPier, record);
    }

    static void LoadDecoration(SceneObject template, bool isPier, SavedRecord record)
    {
        var yaw = isPier ? record.Int(5) : 0;
        if (record.Problem is not null)
            return;
        var env = EnvironmentDecoration.Create(template, LocalSettings.instance.sceneObjectsParent, PlaceOf(record));
        if (isPier)
            env.Owner.LocalAngles = env.Owner.LocalAngles.WithY(yaw);
    }

    void LoadPlantSpot(SceneObject template, SavedRecord record, string text)
    {
        var seedName = record.Field(5);
        var seed = seedName == "" ? null : Items.instance.GetItem(seedName);
        (float Water, int Stage, float Grown)? growth = seed is { stages: not null }
            ? (record.Float(6), Math.Max(0, record.Int(7)), record.Float(8))
            : null;
        if (record.Problem is not null)
            return;

        var parent = LocalSettings.instance.sceneAgricultureParent.Children[0];
        var spot = EnvironmentDecoration.Create(template, parent, PlaceOf(record)).Owner.Get<PlantController>();
        WholeOrNothing(spot.Owner, () =>
        {
            spot.record = text;
            if (growth is not { } grown)
                return;
            spot.SetSeed(seed!, grown.Stage, grown.Water, updateLastWater: true);
            spot.stagesReference!.SetGrownTime(grown.Grown, addsTimeAway);
        });
    }

    void LoadRespawnSpot(SceneObject template, SavedRecord record)
    {
        float? elapsed = record.Count > CommonFields ? record.Float(5) : null;
        if (record.Problem is not null)
            return;

        var example = island.respawnItemExample;
        var place = PlaceOf(record).WithY((float)IslandRecords.Round(example.Owner.Position.Y));
        var spot = Stage.Copy(example, place, Quaternion.Identity, LocalSettings.instance.sceneObjectsParent);
        WholeOrNothing(spot.Owner, () =>
        {
            spot.items = [new SpawnableItem { obj = template, chance = 1 }];
            spot.timeToSpawn = RegrowthSeconds;
            if (elapsed is { } time)
                spot.Simulate(time, instantRespawn: false);
            else
                EnvironmentDecoration.Create(template, spot.Owner, place);
        });
    }

    /// <summary>A record that fails after its object is made takes the object away with it, so no half-made spot is left.</summary>
    static void WholeOrNothing(SceneObject made, Action finish)
    {
        try
        {
            finish();
        }
        catch
        {
            made.Destroy();
            throw;
        }
    }

    sealed class CatchUp
    {
        public Global? DoneFor;
    }
}
