using System.Runtime.InteropServices;

namespace Tidewick;

public partial class SecurePrefs
{
    public List<SaveLoad> saveLoads = [];

    /// <summary>Seconds of play between automatic saves.</summary>
    public float autoSaveDelay = 30;

    public float lastSave;
    public float totalTimeBeforeSave;

    /// <summary>Something the player did wants saving before the timer comes round.</summary>
    bool saveSoon;
    public bool clearStarted;
    public bool dataClear;

    bool saveFileBlocked;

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

    /// <summary>
    /// Saves at the first frame the gate allows, so that a purchase, a craft, a catch, a quest step or a prize outlives a
    /// crash. Any number of asks before then make one save, taken in the store's own update like the timer's.
    /// </summary>
    public static void SaveSoon()
    {
        if (instance.Exists())
            instance.saveSoon = true;
    }

    public static void ForceSaveGame()
    {
        if (IsAway)
            return;
        var store = instance;
        store.totalTime += store.totalTimeBeforeSave;
        store.totalTimeBeforeSave = 0;
        store.lastSave = 0;
        store.saveSoon = false;
        store.saveData(uploadData: true);
    }

    public void saveData(bool uploadData)
    {
        if (IsAway || disableSave)
            return;
        SaveLoad.saveAll();
        if (data == null)
            return;
        bool written = true;
        try
        {
            WriteSaveFile(data);
        }
        catch (DataFileException inTheWay)
        {
            // What stands in the file's place is left as it is, and the player has been told of it.
            if (!saveFileBlocked)
                Log.Caught(inTheWay, $"{SaveFile} was not saved");
            saveFileBlocked = true;
            written = false;
        }
        Preferences.Save();
        if (!written)
            return;
        if (MayUpload(data))
        {
            if (uploadData)
                Upload();
            Uploaded(data);
        }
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
        TellWhatWasMended();
        totalTimeBeforeSave += Clock.Delta;
        lastSave += Clock.Delta;
        if ((lastSave >= autoSaveDelay || saveSoon) && data != null)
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

    /// <summary>
    /// Both uploads share one copy of the file, which a later save cannot change while they are on their way. Each upload that
    /// takes the copy hands it back with <see cref="ReturnUploadCopy"/> once the cloud has it, and a later save copies into it.
    /// </summary>
    static void Upload()
    {
        var copy = new Lazy<ReadOnlyMemory<byte>?>(FileImage.Copy, isThreadSafe: false);
        if (GameServicesManager.instance.Exists())
            GameServicesManager.instance.SaveToCloud(copy);
        if (StorageManager.instance.Exists())
            StorageManager.instance.UploadSave(false, copy);
    }

    /// <summary>Marks one more upload as reading a copy that the save made; other bytes are not counted.</summary>
    internal static void HoldUploadCopy(ReadOnlyMemory<byte> bytes) => FileImage.Hold(bytes);

    /// <summary>One upload is done with a copy: once all are, a later save may copy into it. Other bytes are ignored.</summary>
    internal static void ReturnUploadCopy(ReadOnlyMemory<byte>? bytes) => FileImage.Return(bytes);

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
        /// <summary>Copies kept for later saves: one that an upload still holds, and one that is free.</summary>
        const int KeptCopies = 2;

        MemoryStream? image;

        /// <summary>The copies made for uploads, each with the number of uploads that still read it.</summary>
        readonly Dictionary<byte[], int> copies = new(ReferenceEqualityComparer.Instance);

        static FileImage Statics => Runtime.Slot<FileImage>();

        /// <summary>What the file holds, or null before the first write of this run.</summary>
        public static ReadOnlyMemory<byte>? Copy()
        {
            var statics = Statics;
            if (statics.image is not { } image)
                return null;
            var length = (int)image.Length;
            if (length == 0)
                return ReadOnlyMemory<byte>.Empty;
            var copy = statics.FreeCopy(length);
            if (copy is null)
            {
                // With room to spare, since the file grows now and then by a few bytes.
                copy = new byte[length + length / 8];
                if (statics.copies.Count >= KeptCopies)
                    statics.ForgetFreeCopies();
                statics.copies[copy] = 0;
            }
            image.GetBuffer().AsSpan(0, length).CopyTo(copy);
            return copy.AsMemory(0, length);
        }

        public static void Hold(ReadOnlyMemory<byte> bytes)
        {
            var copies = Statics.copies;
            if (ArrayOf(bytes) is { } array && copies.TryGetValue(array, out var holders))
                copies[array] = holders + 1;
        }

        public static void Return(ReadOnlyMemory<byte>? bytes)
        {
            var copies = Statics.copies;
            if (bytes is { } held && ArrayOf(held) is { } array && copies.TryGetValue(array, out var holders) && holders > 0)
                copies[array] = holders - 1;
        }

        static byte[]? ArrayOf(ReadOnlyMemory<byte> bytes) => MemoryMarshal.TryGetArray(bytes, out var part) ? part.Array : null;

        byte[]? FreeCopy(int length)
        {
            foreach (var (copy, holders) in copies)
            {
                if (holders == 0 && copy.Length >= length)
                    return copy;
            }
            return null;
        }

        /// <summary>A copy too short for the file, or one whose upload never answered, is left to the collector.</summary>
        void ForgetFreeCopies()
        {
            foreach (var (copy, holders) in copies)
            {
                if (holders == 0)
                    copies.Remove(copy);
            }
            if (copies.Count >= KeptCopies)
                copies.Clear();
        }

        public static void Write(Action<MemoryStream> fill)
        {
            var statics = Statics;
            var image = statics.image ??= Read();
            statics.image = null;
            image.Position = 0;
            fill(image);
            DataFolder.Replace(SaveFile, image.GetBuffer().AsSpan(0, (int)image.Length), PreviousSaveFile);

            // Kept only once the disk holds it: after a failed write the next save reads the file again.
            statics.image = image;
        }

        /// <summary>
        /// The file, or the previous copy while a save that was cut short has left no file; one that cannot be read is written
        /// over from its first byte.
        /// </summary>
        static MemoryStream Read()
        {
            byte[] old = [];
            try
            {
                if (DataFolder.Exists(SaveFile))
                    old = DataFolder.ReadBytes(SaveFile);
                else if (DataFolder.Exists(PreviousSaveFile))
                    old = DataFolder.ReadBytes(PreviousSaveFile);
            }
            catch (IOException)
            {
                // The start has said what is wrong with it; a folder or device in its place refuses the write itself.
            }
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
