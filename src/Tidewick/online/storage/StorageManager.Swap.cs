namespace Tidewick;

// Visiting, returning and restoring all download a save, hand it to the save store and restart from the boot scene.
public partial class StorageManager
{
    const string VisitFailedText =
        "Oops. A problem occurred while you were visiting your friend. Please try again later!. Let's go back to our island!";

    const float SwapPause = 1;
    const int LoadPatienceFrames = 10 * Clock.FramesPerSecond;

    /// <summary>The kept objects that outlive a swap, besides its marker.</summary>
    static readonly string[] Survivors = ["SecurePrefs", "AdsManager"];

    public bool processComplete;

    /// <summary>The last download; nothing when it failed or held no usable save.</summary>
    public byte[]? fileContents;

    Routine? swap;
    Routine? abandoning;

    bool IsSwapping => swap is { IsRunning: true };

    public void VisitingSave(string savePath)
    {
        if (IsSwapping)
            return;
        SecurePrefs.ForceSaveGame();
        if (Files is null || string.IsNullOrEmpty(savePath))
            return;

        if (!Visiting.IsVisiting)
            Returning.RememberOwnSave();
        LoadScreenManager.instance.LoadFakeScene();
        Download(savePath, arrived: () => { }, failed: () => Log.Error("===> Nao e possivel visitar o salvamento: " + savePath));
        swap = StartRoutine(WaitToReload(stole: false));
    }

    public void ReturnToMyGame()
    {
        if (IsSwapping)
            return;
        if (TimeSystem.instance.Exists())
            Returning.RememberClock(TimeSystem.getTime(), TimeSystem.getDay());
        LoadScreenManager.instance.LoadFakeScene();
        Download(Returning.GetCloudSaveReference(), arrived: () =>
        {
            Log.Info("Finished downloading returning save game!");

            // After a failed upload the cloud copy is behind the local save, which must not be lost to it.
            if (PlayTimeOf(fileContents!) < SecurePrefs.getFloat(SecurePrefs.TotalTimeKey, forceMain: true))
                fileContents = null;
        });
        swap = StartRoutine(WaitToReload(stole: true));
    }

    /// <summary>Makes the save at the path the player's own. A failure changes nothing.</summary>
    /// <param name="outcome">Told whether a usable save has arrived.</param>
    public void StoleSave(string savePath, Action<bool>? outcome = null)
    {
        if (IsSwapping || Files is null || string.IsNullOrEmpty(savePath))
        {
            outcome?.Invoke(false);
            return;
        }
        Download(savePath, arrived: () => Log.Info("Finished downloading!"));
        swap = StartRoutine(WaitToRestore(outcome));
    }

    /// <param name="stole">Whether the downloaded save becomes the player's own, rather than being visited.</param>
    public IEnumerator<Wait> WaitToReload(bool stole)
    {
        yield return Wait.Until(() => processComplete);
        if (fileContents is { } bytes)
        {
            Log.Warning("Start override local file...");
            var marker = stole ? CreateMarker<Returning>() : CreateMarker<Visiting>();
            yield return Wait.Frame;
            SecurePrefs.instance.OverrwriteLocalSaveWithCloudSave(bytes, stole);

            // Until the saved game holds a restored save, its longer-played copy would undo the restore at the next start.
            if (stole && !Visiting.IsVisiting)
            {
                yield return Wait.While(() => GameServicesManager.instance.isProcessing);
                GameServicesManager.instance.SaveToCloud();
            }
            yield return Wait.RealSeconds(SwapPause);
            Reload(marker);
            yield break;
        }

        yield return Wait.For(stole ? _ReturnToMyGameWithLocalFile() : ApologiseAndReturn());
    }

    /// <summary>Ends a visit whose save fails to load, as if it had not arrived. Tells whether such a visit is being ended.</summary>
    public bool TryAbandonVisit()
    {
        if (Visiting.IsVisiting && OpenScreens.Loading && !IsSwapping)
            swap = abandoning = StartRoutine(ApologiseAfterLoad());
        return abandoning is { IsRunning: true };
    }

    public IEnumerator<Wait> _ReturnToMyGameWithLocalFile()
    {
        fileContents = null;
        SecurePrefs.instance.editNormalData();
        Reload(CreateMarker<Returning>());
        yield return Wait.Frame;
    }

    static float PlayTimeOf(byte[] save) =>
        DataHash.FromBytes(save).data.GetValueOrDefault(SecurePrefs.TotalTimeKey) is float seconds ? SecurePrefs.AsStored(seconds) : 0;

    static SceneObject CreateMarker<T>() where T : Component, new()
    {
        var marker = Stage.Create(typeof(T).Name);
        marker.Add<T>();
        marker.KeepAcrossLoads();
        return marker;
    }

    /// <summary>The kept objects, this one too, go only when the map does, which needs them until its last frame.</summary>
    static void Reload(SceneObject marker)
    {
        Stage.Load(SceneNames.Load);
        foreach (var root in Stage.KeptRoots.Where(root => root != marker && !Survivors.Contains(root.Name)))
        {
            Log.Info("Destroy: " + root.Name);
            root.LeaveWithScene();
        }
    }

    /// <summary>A message would go with the boot scene, so the load is given time to end. A broken one never does.</summary>
    IEnumerator<Wait> ApologiseAfterLoad()
    {
        var lastFrame = Clock.FrameCount + LoadPatienceFrames;
        yield return Wait.While(() => LoadScreenManager.instance.firstLoad && Clock.FrameCount < lastFrame);
        yield return Wait.For(ApologiseAndReturn());
    }

    IEnumerator<Wait> ApologiseAndReturn()
    {
        MsgInfoManager.instance.Show(VisitFailedText, "Ok!");
        yield return Wait.While(() => MsgInfoManager.IsShow);
        yield return Wait.Seconds(SwapPause);
        yield return Wait.For(_ReturnToMyGameWithLocalFile());
    }

    IEnumerator<Wait> WaitToRestore(Action<bool>? outcome)
    {
        yield return Wait.Until(() => processComplete);
        outcome?.Invoke(fileContents is not null);
        if (fileContents is not null)
            yield return Wait.For(WaitToReload(stole: true));
    }

    void Download(string path, Action arrived, Action? failed = null)
    {
        fileContents = null;
        processComplete = Files is null;
        Files?.Download(path, download =>
        {
            if (!this.Exists())
                return;
            if (download.Succeeded && SecurePrefs.IsUsableSave(download.Value))
            {
                fileContents = download.Value;
                arrived();
            }
            else
            {
                failed?.Invoke();
                Log.Error(download.Error ?? $"{path} holds no usable save.");
            }
            processComplete = true;
        });
    }
}
