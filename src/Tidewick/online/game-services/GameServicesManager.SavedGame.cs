namespace Tidewick;

// The save file is mirrored into one saved game. A download or upload that is asked for during another is dropped.
public partial class GameServicesManager
{
    const string SavedGameName = "kwz_33657_save_data_";
    const int DiagnosticByteCount = 10;

    public bool isProcessing;

    /// <summary>The bytes last downloaded, or being uploaded.</summary>
    public byte[]? dataToSave;

    /// <summary>In seconds.</summary>
    public float thisPlaytime;

    public bool savingGame;

    /// <summary>Bytes of <see cref="dataToSave"/> that the platform no longer reads: never sent, or committed.</summary>
    byte[]? settledData;

    public static string ReturnAllBytes(byte[] bytes) => string.Concat(bytes.Take(DiagnosticByteCount));

    public void DownloadProgress()
    {
        if (isAuthenticated && !isProcessing)
            Open(game => Platform.ReadSavedGame(game, OnSavedGameRead));
    }

    /// <param name="saved">A copy of the file that the save just wrote.</param>
    public void SaveToCloud(Lazy<byte[]?>? saved = null)
    {
        if (!isAuthenticated || isProcessing || LocalSaveFile.Read("from file bytes.Length before: ", saved) is not { } bytes)
            return;
        thisPlaytime = SecurePrefs.instance.totalTime;
        if (dataToSave == settledData)
            SecurePrefs.ReturnUploadCopy(settledData);
        (dataToSave, settledData) = (bytes, null);
        Open(game => Commit(game, bytes), () => settledData = bytes);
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
        dataToSave = bytes;
        if (LoadScreenManager.instance.Exists())
            LoadScreenManager.instance.hasSaveData = true;
    }

    void Commit(SavedGame game, byte[] bytes)
    {
        if (savingGame)
        {
            settledData = bytes;
            return;
        }
        savingGame = true;

        // A restored save may hold any number as its play time.
        var seconds = float.IsFinite(thisPlaytime) ? Math.Clamp(thisPlaytime, 0, int.MaxValue) : 0;
        var updated = game with { PlayedTime = TimeSpan.FromSeconds(seconds), Description = "Saved game at " + Clock.Now };
        Platform.CommitSavedGame(updated, bytes, status => OnSavedGameCommitted(status, bytes));
    }

    void OnSavedGameCommitted(SavedGameStatus status, byte[] bytes)
    {
        savingGame = false;
        isProcessing = false;
        if (status == SavedGameStatus.Success)
            settledData = bytes;
        if (status == SavedGameStatus.Success)
            Log.Info("OnGameSave status: " + status);
        else
            Log.Error("Error Saving" + status);
    }
}
