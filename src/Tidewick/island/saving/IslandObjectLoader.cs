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

        foreach (var record in SaveText.Records(text))
        {
            var fields = SaveText.Fields(record);
            if (fields.Length < 4 || !InSea(PlaceOf(fields)))
            {
                LeaveOut(record, "lies nowhere on the island or its sea");
                continue;
            }
            if (!IsMarked(fields[0]) && Items.instance.GetItem(fields[0]) is null)
            {
                LeaveOut(record, "names no item");
                continue;
            }
            try
            {
                LoadRecord(fields, record + "|");
            }
            catch (Exception failure)
            {
                Log.Caught(failure, $"Left out of the island: \"{record}\"");
            }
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

    static Vector3 PlaceOf(string[] fields) => new(Coordinate(fields[1]), 0, Coordinate(fields[3]));

    static float Coordinate(string field) => Global.FloatParseSecure(field) is var value && float.IsFinite(value)
        ? (float)IslandRecords.Round(value)
        : float.NaN;

    /// <summary>Whether the place lies on a cell of the island's sea window, which holds every cell that can be land.</summary>
    static bool InSea(Vector3 place) =>
        MathF.Abs(place.X) < FarAway && MathF.Abs(place.Z) < FarAway
        && MyIsland.Sea.Contains(new Int3((int)MathF.Round(place.X), (int)MathF.Round(place.Z)));

    static void MoveSceneObjects(SceneObject parent, string name, Vector3 place)
    {
        foreach (var env in parent.GetAllInChildren<EnvironmentDecoration>().Where(env => env.Owner.Name == name))
            env.PutAt(place);
    }

    static void LoadDecoration(SceneObject template, string[] fields)
    {
        var env = EnvironmentDecoration.Create(template, LocalSettings.instance.sceneObjectsParent, PlaceOf(fields));
        if (env.isPier)
            env.Owner.LocalAngles = env.Owner.LocalAngles.WithY(SaveText.ParseInt(fields[5]));
    }

    void LoadRecord(string[] fields, string record)
    {
        var name = fields[0];
        if (name.Contains(IslandRecords.MapMarker))
            MoveSceneObjects(island.objectsParent, name.Replace(IslandRecords.MapMarker, ""), PlaceOf(fields));
        else if (name.Contains(IslandRecords.NpcMarker))
            MoveSceneObjects(island.npcs, name.Replace(IslandRecords.NpcMarker, ""), PlaceOf(fields));
        else if (Items.instance.GetItem(name) is { } item)
            LoadItem(item, fields, record);
    }

    void LoadItem(ItemValues item, string[] fields, string record)
    {
        var template = Assets.Template(item.objectReferencePath.ElementAtOrDefault(SaveText.ParseInt(fields[4])) ?? "");
        if (template?.TryGet<EnvironmentDecoration>() is null)
            return;
        if (fields[0].Contains(IslandRecords.PlantSpotNamePart))
            LoadPlantSpot(template, fields, record);
        else if (template.TryGet<ProgressiveAction>()?.NeedTool() == true)
            LoadRespawnSpot(template, fields);
        else
            LoadDecoration(template, fields);
    }

    void LoadPlantSpot(SceneObject template, string[] fields, string record)
    {
        var parent = LocalSettings.instance.sceneAgricultureParent.Children[0];
        var spot = EnvironmentDecoration.Create(template, parent, PlaceOf(fields)).Owner.Get<PlantController>();
        spot.record = record;
        if (fields[5] == "" || Items.instance.GetItem(fields[5]) is not { stages: not null } seed)
            return;
        spot.SetSeed(seed, Math.Max(0, SaveText.ParseInt(fields[7])), Global.FloatParseSecure(fields[6]), updateLastWater: true);
        spot.stagesReference!.SetGrownTime(Global.FloatParseSecure(fields[8]), addsTimeAway);
    }

    void LoadRespawnSpot(SceneObject template, string[] fields)
    {
        var example = island.respawnItemExample;
        var place = PlaceOf(fields).WithY((float)IslandRecords.Round(example.Owner.Position.Y));
        var spot = Stage.Copy(example, place, Quaternion.Identity, LocalSettings.instance.sceneObjectsParent);
        spot.items = [new SpawnableItem { obj = template, chance = 1 }];
        spot.timeToSpawn = RegrowthSeconds;
        if (fields.Length <= CommonFields)
            EnvironmentDecoration.Create(template, spot.Owner, place);
        else
            spot.Simulate(Global.FloatParseSecure(fields[5]), instantRespawn: false);
    }

    sealed class CatchUp
    {
        public Global? DoneFor;
    }
}
