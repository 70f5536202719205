namespace Tidewick;

/// <summary>Keeps a copy of the save in the cloud file store, and fetches saves and news images from it.</summary>
public partial class StorageManager : Component
{
    [NotCopied] public IFileStore? storage;

    public static StorageManager instance => Instance.Find<StorageManager>();

    /// <summary>The name under which the current save is stored and listed.</summary>
    public static string SaveFileName => $"{Global.instance.saveUID}|{Global.instance.playerName}";

    /// <summary>The file store; null, and the back end started, while that is not ready.</summary>
    public IFileStore? Files
    {
        get
        {
            if (!CloudBackendManager.EnsureReady())
                return null;
            if (storage is null)
                InitializeStorage();
            return storage;
        }
    }

    static bool HasSaveToShare => GameServicesManager.isAuthenticated
        && !string.IsNullOrEmpty(Global.instance.playerName) && !string.IsNullOrEmpty(Global.instance.saveUID);

    public void InitializeStorage() => storage = Runtime.Service<ICloudBackend>().DefaultApp.Files;

    /// <param name="saved">A copy of the file that the save just wrote.</param>
    public void UploadSave(bool force, Lazy<ReadOnlyMemory<byte>?>? saved = null)
    {
        if (Files is not { } files || SocialScreenManager.IsBanned() || Visiting.IsVisiting || !(force || HasSaveToShare))
            return;
        if (LocalSaveFile.Read("from file bytes.Length: after", saved) is not { } bytes)
            return;

        var fileName = SaveFileName;
        files.Upload(CloudPaths.SaveFile(Player.GetUserID(), fileName), bytes, upload =>
        {
            // An upload that failed may have timed out while the store still reads the bytes, so only a success gives them back.
            if (upload.Succeeded)
                SecurePrefs.ReturnUploadCopy(bytes);
            if (!upload.Succeeded)
                Log.Error(upload.Error!);
            // A late answer may find another save loaded, whose name and level must not be published as this one's.
            else if (this.Exists() && !SecurePrefs.IsAway)
                RealTimeDatabase.instance.SendSocialStats(fileName);
        });
    }

    /// <summary>For the administrator.</summary>
    public void DeleteSave(string savePath) => Files?.Delete(savePath, deletion =>
    {
        if (deletion.Succeeded)
            Log.Info("Save deleted!");
        else
            Log.Error(deletion.Error!);
    });

    public void GetNewsImage()
    {
        if (Files is { } files && NewsScreenManager.instance.news.text.Count > 0)
            StartRoutine(FetchNewsImages(files, NewsScreenManager.instance));
    }

    protected override void OnCreate()
    {
        Instance.Set(this);
        Owner.SetParent(null);
        Owner.KeepAcrossLoads();
    }

    static IEnumerator<Wait> FetchNewsImages(IFileStore files, NewsScreenManager mailbox)
    {
        var news = mailbox.news;
        for (var entry = 0; entry < news.text.Count; entry++)
        {
            if (news.texture[entry] is not null || news.textureStr[entry] == "")
            {
                yield return Wait.Frame;
                continue;
            }

            CloudResult<byte[]>? answer = null;
            files.Download(CloudPaths.NewsFolder + news.textureStr[entry], download => answer = download);
            yield return Wait.Until(() => answer is not null);

            if (answer!.Value.Error is { } error)
                Log.Error(error);
            else
                news.texture[entry] = Sprite.FromImage(answer.Value.Value);
            if (mailbox.Exists())
                mailbox.UpdateText();
        }
    }
}
