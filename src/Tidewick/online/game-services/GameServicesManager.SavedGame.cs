namespace Tidewick;

// The save file is mirrored into one saved game. A download or upload that is asked for during another is dropped.
public partial class GameServicesManager
{
    const string SavedGameName = "kwz_33657_save_data_";
    const int DiagnosticByteCount = 10;

    public bool isProcessing;

    /// <summary>The bytes last downloaded, or being uploaded.</summary>
    public ReadOnlyMemory<byte>? dataToSave;

    /// <summary>In seconds.</summary>
    public float thisPlaytime;

    public bool savingGame;

    /// <summary>Whether the platform no longer reads the bytes of <see cref="dataToSave"/>: they were never sent, or committed.</summary>
    bool dataSettled;

    public static string ReturnAllBytes(byte[] bytes) => string.Concat(bytes.Take(DiagnosticByteCount));

    public void DownloadProgress()
    {
        if (isAuthenticated && !isProcessing)
            Open(game => Platform.ReadSavedGame(game, OnSavedGameRead));
    }

    /// <param name="saved">A copy of the file that the save just wrote.</param>
    public void SaveToCloud(Lazy<ReadOnlyMemory<byte>?>? saved = null)
    {
        if (!isAuthenticated || isProcessing || LocalSaveFile.Read("from file bytes.Length before: ", saved) is not { } bytes)
            return;
        thisPlaytime = SecurePrefs.instance.totalTime;
        if (dataSettled)
            SecurePrefs.ReturnUploadCopy(dataToSave);
        (dataToSave, dataSettled) = (bytes, false);
        Open(game => Commit(game, bytes), () => dataSettled = true);
    }

    /// <summary>Replaces the cloud copy by the current file.</summary>
    public void ClearSaveData() => SaveToCloud();

    void Open(Action<SavedGame> opened, Action? failed = null)
    {
        isProcessing = true;
        Platform.OpenSavedGame(SavedGameName, (status, game) =>
        {
            if (game is not null)
            {
                opened(game);
                return;
            }
            Log.Error("Error opening Saved Game" + status);
            failed?.Invoke();
            isProcessing = false;
        });
    }

    void OnSavedGameRead(SavedGameStatus status, byte[] bytes)
    {
        isProcessing = false;
        if (status != SavedGameStatus.Success || bytes.Length == 0)
            return;
        (dataToSave, dataSettled) = (bytes, false);
        if (LoadScreenManager.instance.Exists())
            LoadScreenManager.instance.hasSaveData = true;
    }

    void Commit(SavedGame game, ReadOnlyMemory<byte> bytes)
    {
        if (savingGame)
        {
            dataSettled = true;
            return;
        }
        savingGame = true;

        // A restored save may hold any number as its play time.
        var seconds = float.IsFinite(thisPlaytime) ? Math.Clamp(thisPlaytime, 0, int.MaxValue) : 0;
        var updated = game with { PlayedTime = TimeSpan.FromSeconds(seconds), Description = "Saved game at " + Clock.Now };
        Platform.CommitSavedGame(updated, bytes, OnSavedGameCommitted);
    }

    void OnSavedGameCommitted(SavedGameStatus status)
    {
        savingGame = false;
        isProcessing = false;
        dataSettled |= status == SavedGameStatus.Success;
        if (status == SavedGameStatus.Success)
            Log.Info("OnGameSave status: " + status);
        else
            Log.Error("Error Saving" + status);
    }
}
