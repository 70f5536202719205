/*
 * Keeps the home island as two texts, one of objects and one of ground tiles, held in the buffers
 * that IslandRecords exposes. When the scene starts, LoadingIsland waits for the tile buffer to be
 * filled and builds the island from both. Saving brings the records in the buffers up to date and
 * then stores them, while BuildStringTileList discards them and describes the scene afresh.
 */
namespace Tidewick;

/// <summary>The home island: stores its two texts, and rebuilds the island from them when its scene starts.</summary>
public sealed partial class MyIsland : SaveLoad
{
    const string FirstTimeKey = "first_time_island";

    public SceneObject objectsParent;
    public SceneObject npcs;
    public SceneObject agricultureParent;
    public ItemSpawnController respawnItemExample;
    public bool canLoadIsland;
    public bool loadedIsland;
    public List<SceneObject> allEnvironmentDecorations = [];

    public static MyIsland instance => Instance.Get<MyIsland>();
    public static string defaultObjectSave => DefaultIsland.ObjectText;
    public static string defaultTileSave => DefaultIsland.TileText;

    public override void save() => GuardSave(() =>
    {
        SecurePrefs.set(FirstTimeKey, 1);
        // Growth and countdowns move on without touching the text, so their records are refreshed
        // before the buffers are read below.
        ItemSpawnManager.instance.UpdateItemSpawnSaveString();
        foreach (var spot in agricultureParent.GetAllInChildren<PlantController>(includeInactive: true))
            spot.RewriteRecord(DecorationRecords.Describe(spot.Owner.Get<EnvironmentDecoration>()));

        var tiles = IslandRecords.Tiles.ToString();
        Log.Info("saveStringTiles: " + tiles);
        SecurePrefs.set("island_objects", IslandRecords.Objects.ToString());
        SecurePrefs.set("island_tiles", tiles);
    });

    /// <summary>
    /// The key holds 1 once the island has been saved, so this is false for a new game.
    /// </summary>
    public override void load() => GuardLoad(() => canLoadIsland = SecurePrefs.getInt(FirstTimeKey) == 1);

    /// <summary>
    /// Gives the default island's ground, not the tiles as they are now.
    /// </summary>
    public string GetSaveString() => defaultTileSave;

    /// <summary>Writes both texts anew from what stands in the scene.</summary>
    public void BuildStringTileList()
    {
        IslandRecords.Objects.Clear();
        IslandRecords.Tiles.Clear();
        // Append also hands each plant spot its new record, which later rewrites search for.
        foreach (var parent in new[] { objectsParent, npcs, agricultureParent })
            parent.GetAllInChildren<EnvironmentDecoration>().ForEach(DecorationRecords.Append);
        objectsParent.GetAllInChildren<ItemSpawnController>().ForEach(spot => spot.UpdateSaveString());
        if (!MapEditorController.instance.Exists())
            return;

        // Only land layers are written, since Flood makes the water anew on loading. The layer
        // name goes in beside the tile name because ReadTile refuses a pair that does not match.
        foreach (var layerName in TerrainLayers.Land)
        {
            var layer = MapEditorController.instance.LayerNamed(layerName)!;
            foreach (var cell in layer.CellBounds.Where(layer.HasTile))
                IslandRecords.Tiles.Append(IslandRecords.Tile(layer.GetTile(cell)!.Name, layerName, cell));
        }
    }

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(LoadingIsland());
    }
}
