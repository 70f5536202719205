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
        WriteSaveFile(data);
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

    /// <summary>Both uploads share one copy of the file, which a later save cannot change while they are on their way.</summary>
    static void Upload()
    {
        var copy = new Lazy<byte[]?>(FileImage.Copy, isThreadSafe: false);
        if (GameServicesManager.instance.Exists())
            GameServicesManager.instance.SaveToCloud(copy);
        if (StorageManager.instance.Exists())
            StorageManager.instance.UploadSave(false, copy);
    }

    static void WriteSaveFile(byte[] bytes) => FileImage.Write(image => image.Write(bytes));

    static void WriteSaveFile(DataHash table) => FileImage.Write(image =>
    {
        using var writer = new BinaryWriter(image, DataHash.TextEncoding, leaveOpen: true);
        table.save(writer);
    });

    /// <summary>
    /// The save file as it stands on disk, so that a save neither reads it back nor copies it. The file never gets shorter:
    /// readers stop after the counted entries and ignore an older tail, and writing over the start of the image keeps that tail.
    /// </summary>
    sealed class FileImage
    {
        MemoryStream? image;

        static FileImage Statics => Runtime.Slot<FileImage>();

        /// <summary>What the file holds, or null before the first write of this run.</summary>
        public static byte[]? Copy() => Statics.image?.ToArray();

        public static void Write(Action<MemoryStream> fill)
        {
            var statics = Statics;
            var image = statics.image ??= Read();
            statics.image = null;
            image.Position = 0;
            fill(image);
            DataFolder.WriteBytes(SaveFile, image.GetBuffer().AsSpan(0, (int)image.Length));

            // Kept only once the disk holds it: after a failed write the next save reads the file again.
            statics.image = image;
        }

        static MemoryStream Read()
        {
            var old = DataFolder.Exists(SaveFile) ? DataFolder.ReadBytes(SaveFile) : [];
            var image = new MemoryStream(old.Length);
            image.Write(old);
            return image;
        }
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
