/*
 * Holds the map's tiles, layers and landmarks for the painting code, and stores the kind of ground
 * of each cell. OnCreate registers the instance and fills terrainInfos from the children of areas
 * when the dictionary is still empty. save and load both work on that dictionary, keyed by
 * position, so it has to be filled before load can match a record to a cell.
 */
using System.Text;

namespace Tidewick;

/// <summary>The island's terrain: its tile layers and tiles, and the paintable cells, whose kinds it saves.</summary>
public sealed partial class MapEditorController : SaveLoad
{
    const string SaveKey = "terrain_infos";

    public SceneObject grid;
    public SceneObject areas;
    public RuleTile grassTile_1, grassTile_2, grassTile_3, grassTile_4;
    public RuleTile dirtTile_1, dirtTile_2;
    public RuleTile lakeTile, parkTile;
    public RuleTile slopeTile;
    /// <summary>
    /// TerrainStroke recognises the water tool by comparing the selected rule tile with this one.
    /// </summary>
    public RuleTile waterTile;
    public RuleTile? waterTileOptimized;
    public RuleTile fishingArea;
    public Tile sandTile;
    public Tile waterEffectTile;
    public Tilemap waterTilemap, water_effect_Tilemap, slope_Tilemap, grass_Tilemap, detail_Tilemap;
    public Tilemap agriculture_Tilemap, sand_Tilemap, area_Tilemap, background_Tilemap;
    public WaterFadeBake[] waterFades = [];
    public SceneObject moveBounds;
    public SpriteRenderer bounds;
    public SceneObject pier, house, dorera;
    /// <summary>
    /// Either may be missing, and then protects no cells around it. TerrainStroke fills in
    /// plantArea from the first PlantController when it is absent.
    /// </summary>
    public SceneObject? plantArea, chest;
    public SceneObject fishingCollider;
    public TerrainInfo? onOverTerrainInfo;
    public SerializableDictionary<Vector3, TerrainInfo> terrainInfos = [];
    public bool editingTile;

    public static MapEditorController instance => Instance.Get<MapEditorController>();

    public void GetTerrains()
    {
        // Emptied first, so that a second call does not add the same positions again.
        terrainInfos.Clear();
        foreach (var cell in areas.Children)
            terrainInfos.Add(cell.Position, cell.Get<TerrainInfo>());
        LogCellCount();
    }

    public override void save() => GuardSave(() =>
    {
        var text = new StringBuilder();
        // A cell at 3, 0, -2 of kind 1 becomes "3,0,-2,1;". Formatting goes through Global.nfi
        // rather than the current culture, because a decimal comma would split a number into two
        // fields. Renumbering the enum changes what existing saves mean.
        foreach (var (at, cell) in terrainInfos)
            text.Append(Global.nfi, $"{at.X},{at.Y},{at.Z},{(int)cell.terrainType};");
        SecurePrefs.set(SaveKey, text.ToString());
    });

    public override void load() => GuardLoad(() =>
    {
        // The kind is kept as its number here; a cell that the map lacks, or a kind this version lacks, is damage.
        var records = SaveText.Records(SecurePrefs.getString(SaveKey), ';').Where(record => !record.StartsWith(','));
        var stored = SavedRecords.Read(SaveKey, records, record =>
        {
            // The position read back must equal a key, so a cell that has moved no longer finds
            // its record.
            var cell = terrainInfos.GetValueOrDefault(new Vector3(record.Float(0), record.Float(1), record.Float(2)))
                ?? record.Refuse("names no cell of the map", default(TerrainInfo)!);
            var kind = SavedRecords.Numbered<Types.TerrainType>(record.Int(3));
            return (Cell: cell, Kind: kind ?? record.Refuse("holds no kind of ground", default(Types.TerrainType)));
        }, separator: ',');
        // Sets the kinds alone; no tile is drawn here.
        foreach (var (cell, kind) in stored)
            cell.terrainType = kind;
    });

    protected override void OnCreate()
    {
        Instance.Set(this);
        if (terrainInfos.Count > 0)
            return;
        LogCellCount();
        GetTerrains();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Instance.Set(this);
    }

    void LogCellCount() => Log.Error("terrainInfos.Count: " + terrainInfos.Count);
}
