namespace Tidewick;

/// <summary>Keeps a decoration's record in the object text true. Where the decoration hangs in the scene decides its kind.</summary>
static class DecorationRecords
{
    const int MostVariants = 4;

    static MyIsland Island => MyIsland.instance;

    public static void Append(EnvironmentDecoration env)
    {
        var record = Describe(env);
        IslandRecords.Objects.Append(record);
        PlantSpotOf(env)?.record = record;
    }

    public static void Delete(EnvironmentDecoration env)
    {
        if (IsAmongPlants(env) && !env.ItemReference.Exists())
            Append(env);
        else
            IslandRecords.Objects.TryReplace(PlantSpotOf(env)?.record ?? Describe(env), "");
        SpotOf(env)?.DeleteCountingRecord();
    }

    /// <summary>Finds the record by where the decoration stood, whichever variant it names, and makes it tell the present state.</summary>
    public static void Rewrite(EnvironmentDecoration env, Vector3 oldPosition, int oldYaw)
    {
        if (PlantSpotOf(env) is { } plantSpot)
        {
            plantSpot.RewriteRecord(Describe(env));
            return;
        }

        // Left unmarked, a scene object's text is found inside its "(MAP)" record, which keeps the marker.
        var record = Describe(env, env.Owner.Position, env.rot, env.Yaw, mapMarker: "");
        for (int variant = 0; variant < MostVariants; variant++)
        {
            if (IslandRecords.Objects.TryReplace(Describe(env, oldPosition, variant, oldYaw, mapMarker: ""), record))
                break;
        }
        SpotOf(env)?.MoveUnder(env.Owner);
    }

    /// <summary>Empty for a decoration that hangs under none of the island's three parents.</summary>
    public static string Describe(EnvironmentDecoration env) =>
        Describe(env, env.Owner.Position, env.rot, env.Yaw, IslandRecords.MapMarker);

    static string Describe(EnvironmentDecoration env, Vector3 position, int variant, int yaw, string mapMarker)
    {
        if (env.Owner.IsChildOf(Island.objectsParent))
            return Record(mapMarker, env.isPier ? [yaw] : []);
        if (env.Owner.IsChildOf(Island.npcs))
            return Record(IslandRecords.NpcMarker, []);
        return IsAmongPlants(env) ? Record(IslandRecords.PlantMarker, PlantFields(PlantSpotOf(env))) : "";

        string Record(string marker, object[] itemFields) => env.ItemReference is { } item
            ? IslandRecords.Object(item.name, position, variant, itemFields)
            : IslandRecords.Object(marker + env.Owner.Name, position, variant);
    }

    static object[] PlantFields(PlantController? spot)
    {
        if (!spot.Exists() || !spot.itemReference.Exists() || spot.stagesReference.OrNull() is not { } plant)
            return ["", 0, 0, 0];
        var water = IslandRecords.Number(plant.plantSettings.currentWater);
        return [spot.itemReference.showName, water, plant.growIndex, IslandRecords.Number(plant.grownTime)];
    }

    static bool IsAmongPlants(EnvironmentDecoration env) => env.Owner.IsChildOf(Island.agricultureParent);

    static PlantController? PlantSpotOf(EnvironmentDecoration env) => IsAmongPlants(env) ? env.Owner.TryGet<PlantController>() : null;

    static ItemSpawnController? SpotOf(EnvironmentDecoration env) => env.Owner.GetInParent<ItemSpawnController>();
}
