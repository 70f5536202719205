/*
 * Holds the state shared across the game and the housekeeping that goes with it. OnCreate indexes
 * the fonts, sets a starting language and registers the instance, which other classes reach
 * through the static property. LoadMyIsland fills two string builders with the island's objects
 * and tiles, and OnUpdate mirrors them into plain strings at intervals. The rest are helpers:
 * tolerant number parsing, seasonal tints, spaced memory release and a one-time event for the
 * first visit to certain islands.
 */
using System.Globalization;
using System.Text;

namespace Tidewick;

/// <summary>The game-wide state: what the player is entitled to, the flags of the run and the designer's settings.</summary>
public partial class Global : SaveLoad
{
    const int FramesBetweenDebugCopies = 60;
    const int CallsBetweenUnloads = 10;

    /// <summary>The number format of every save string.</summary>
    public static readonly NumberFormatInfo nfi =
        NumberFormatInfo.ReadOnly(new NumberFormatInfo { NumberDecimalSeparator = ",", NumberGroupSeparator = "" });

    public string levelToLoad = "";
    public bool isInLoadScreen;

    /// <summary>While set, taps on the world are ignored.</summary>
    public bool lockGame;

    public string playerName = "";
    public Types.Seasons season;
    public int unloadCounts;

    /// <summary>
    /// Working text of the island, refilled by LoadMyIsland; the Debug strings below are copies
    /// that OnUpdate refreshes and may lag behind.
    /// </summary>
    public StringBuilder saveStringObjects = new();
    public StringBuilder saveStringTiles = new();
    public string saveStringObjectsDebug = "";
    public string saveStringTilesDebug = "";

    public bool forceUnlockFishing;
    public bool freezeBattle;
    public bool putMobileTrigger;
    public bool tutorialShipEnter;
    public bool talkedWithDedurEnter;

    public static Global instance => Instance.Find<Global>(includeInactive: true);

    /// <summary>Reads a saved number whichever decimal separator it was written with; 0 when it is no number.</summary>
    public static float FloatParseSecure(string? value, string? entireItemValueInCaseOfException = null)
    {
        // For "1.5" the first parse fails, because nfi expects a comma, and the second reads "1,5"
        // as 1.5. Null stays null and fails each parse, giving 0.
        var withCommas = value?.Trim().Replace('.', ',').Replace(' ', ',').Replace('\'', ',');
        return float.TryParse(value, NumberStyles.Float, nfi, out var number)
            || float.TryParse(withCommas, NumberStyles.Float, nfi, out number)
            || float.TryParse(value, CultureInfo.CurrentCulture, out number)
                ? number
                : 0;
    }

    /// <summary>Fills the island buffers from the active data set, or with the default island.</summary>
    public void LoadMyIsland()
    {
        // Clearing first drops the previous island, so the length checks below see only what was
        // just read.
        saveStringObjects.Clear().Append(SecurePrefs.getString("island_objects"));
        saveStringTiles.Clear().Append(SecurePrefs.getString("island_tiles"));
        SecurePrefs.instance.printData();
        if (saveStringObjects.Length == 0)
            saveStringObjects.Append(MyIsland.defaultObjectSave);
        if (saveStringTiles.Length == 0)
            saveStringTiles.Append(MyIsland.defaultTileSave);
    }

    /// <summary>A random foliage tint for a season; NONE stands for the current one.</summary>
    public Color getSeasonColor(Types.Seasons forceGet = Types.Seasons.NONE)
    {
        // White remains the answer unless the callback assigns a tint.
        var tint = Color.White;
        Reporting(nameof(getSeasonColor), () => tint = RandomTint(forceGet == Types.Seasons.NONE ? season : forceGet));
        return tint;
    }

    public void CheckUnload()
    {
        // Calls one to nine only count; the tenth resets the counter and releases memory.
        if (++unloadCounts < CallsBetweenUnloads)
            return;
        unloadCounts = 0;
        App.ReleaseUnusedMemory();
    }

    protected override void OnCreate()
    {
        IndexFonts();
        // A starting value only: ManualLoad replaces it when the save names a language.
        language = Localization.Shown(App.SystemLanguage);
        Instance.Set(this);
        App.TargetFrameRate = 60;
    }

    protected override void OnStart() => Reporting("Start", () =>
    {
        base.OnStart();
        if (FishCatchManager.instance.Exists())
            FishCatchManager.instance.screen.SetActive(false);
    });

    protected override void OnUpdate()
    {
        // Copies on every 60th frame, about once a second at the target frame rate set in
        // OnCreate.
        if (Clock.FrameCount % FramesBetweenDebugCopies != 0)
            return;
        // Comparing through a span avoids building a new string when the text has not changed.
        if (!saveStringObjects.Equals(saveStringObjectsDebug.AsSpan()))
            saveStringObjectsDebug = saveStringObjects.ToString();
        if (!saveStringTiles.Equals(saveStringTilesDebug.AsSpan()))
            saveStringTilesDebug = saveStringTiles.ToString();
    }

    protected override void OnSceneLoaded(string sceneName) => LogFirstEnter(Stage.SceneIndex);

    static void LogFirstEnter(int sceneIndex)
    {
        var island = sceneIndex switch
        {
            SceneNames.SouthParadiseIndex => "south_paradise",
            SceneNames.BarracudaIndex => "barracuda",
            _ => null,
        };
        // Other scenes give null and log nothing; the stored key keeps an island's event from
        // being logged again.
        if (island == null || SecurePrefs.hasKey("log_" + island))
            return;
        CloudBackendManager.LogEvent("island_" + island);
        SecurePrefs.set("log_" + island, 1);
    }

    Color RandomTint(Types.Seasons of) => of switch
    {
        Types.Seasons.PRIMAVERA => color.Evaluate(Dice.Range(0f, 0.33f)),
        Types.Seasons.VERAO => color.Evaluate(Dice.Range(0.33f, 0.66f)),
        Types.Seasons.OUTONO => color.Evaluate(Dice.Range(0.66f, 1f)),
        Types.Seasons.INVERNO => Color.White.WithAlpha(0),
        Types.Seasons.TODOS => color.Evaluate(Dice.Range(0f, 0.8f)),
        _ => Color.White,
    };
}
