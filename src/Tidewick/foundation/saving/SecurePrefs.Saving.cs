namespace Tidewick;

public partial class SecurePrefs
{
    public List<SaveLoad> saveLoads = [];

    /// <summary>Seconds of play between automatic saves.</summary>
    public float autoSaveDelay = 30;

    public float lastSave;
    public float totalTimeBeforeSave;
    public bool clearStarted;
    public bool dataClear;

    /// <summary>A friend's island is shown or being left, so nothing in the scene is the player's own.</summary>
    public static bool IsAway => Visiting.IsVisiting || Returning.IsReturning;

    /// <summary>Saves when <see cref="SaveLoad.CanSave"/> allows it.</summary>
    public static bool TrySave()
    {
        if (!SaveLoad.CanSave())
            return false;
        ForceSaveGame();
        return true;
    }

    public static void ForceSaveGame()
    {
        if (IsAway)
            return;
        var store = instance;
        store.totalTime += store.totalTimeBeforeSave;
        store.totalTimeBeforeSave = 0;
        store.lastSave = 0;
        store.saveData(uploadData: true);
    }

    public void saveData(bool uploadData)
    {
        if (IsAway || disableSave)
            return;
        SaveLoad.saveAll();
        if (data == null)
            return;
        WriteSaveFile(save());
        Preferences.Save();
        if (uploadData)
            Upload();
        Log.Info("datahash save complete");
    }

    public byte[] save()
    {
        using var stream = loadData().save();
        return stream.ReadAllBytes();
    }

    public IEnumerator<Wait> ClearData()
    {
        if (clearStarted)
            yield break;
        clearStarted = true;
        GameServicesManager.instance.ClearSaveData();
        yield return Wait.Until(() => dataClear);
    }

    /// <summary>Reloads the boot scene, with writes switched off while the old scene goes.</summary>
    public void posload(Action? a = null) => StartRoutine(ReloadBootScene(a));

    protected override void OnUpdate()
    {
        if (!IsTheStore || !Maps.instance.Exists() || SceneNames.IsBoot(Maps.instance.currentMap))
            return;
        totalTimeBeforeSave += Clock.Delta;
        lastSave += Clock.Delta;
        if (lastSave >= autoSaveDelay && data != null)
            TrySave();
    }

    /// <summary>A destroyed component left in the registry would keep its whole map in memory.</summary>
    protected override void OnSceneLoaded(string sceneName) => saveLoads.RemoveAll(saved => !saved.Exists());

    protected override void OnAppPause(bool paused)
    {
        PauseAudio(paused);
        if (paused && IsTheStore)
            TrySave();
    }

    protected override void OnAppFocus(bool focused) => PauseAudio(!focused);

    protected override void OnAppQuit()
    {
        if (IsTheStore)
            TrySave();
    }

    static void PauseAudio(bool paused)
    {
        if (SoundManager.instance.Exists())
            SoundManager.instance.PauseAllAudios(paused);
    }

    static void Upload()
    {
        if (GameServicesManager.instance.Exists())
            GameServicesManager.instance.SaveToCloud();
        if (StorageManager.instance.Exists())
            StorageManager.instance.UploadSave(false);
    }

    /// <summary>The file never gets shorter: readers stop after the counted entries and ignore an older tail.</summary>
    static void WriteSaveFile(byte[] bytes)
    {
        var old = DataFolder.Exists(SaveFile) ? DataFolder.ReadBytes(SaveFile) : [];
        DataFolder.WriteBytes(SaveFile, old.Length > bytes.Length ? [.. bytes, .. old.AsSpan(bytes.Length)] : bytes);
    }

    IEnumerator<Wait> ReloadBootScene(Action? then)
    {
        disableSave = true;
        Stage.Load(SceneNames.LoadIndex);
        yield return Wait.Frame;
        disableSave = false;
        then?.Invoke();
    }
}
