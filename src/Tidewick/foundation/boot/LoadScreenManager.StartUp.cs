namespace Tidewick;

public partial class LoadScreenManager
{
    public const string TryAgain = "tryagain";

    const int SignInTimeoutFrames = 1800;

    /// <summary>Once this key exists, a newer cloud save replaces the local one without a question.</summary>
    const string CloudTrustedKey = "ResetedGame";

    public float localSaveTime;
    public float cloudSaveTime;

    /// <summary>Set by game services when the saved game it read holds data.</summary>
    [NotCopied] public bool hasSaveData;

    static GameServicesManager GameServices => GameServicesManager.instance;

    IEnumerator<Wait> StartUp()
    {
        yield return Wait.For(SignIn());
        while (GameServices.loginState == GameServicesLoginState.FAILED)
        {
            MsgInfoManager.instance.Show("failed_to_login", Types.MsgInfoPos.MIDDLE, showLoginButtons: true);
            yield return Wait.For(Answer());
            if (TakeAnswer() != TryAgain)
                yield break;
            yield return Wait.For(SignIn());
        }
        yield return Wait.For(DownloadCloudSave());
        yield return Wait.For(ChooseSave());
    }

    IEnumerator<Wait> SignIn()
    {
        msgOutputValue = "";
        SetStatus("loading_1-1");
        if (GameServicesManager.isAuthenticated)
            GameServices.loginState = GameServicesLoginState.SUCESS;
        else
            GameServices.LoginLoop();

        while (GameServices.loginState is GameServicesLoginState.NONE or GameServicesLoginState.TRYING)
        {
            if (Clock.FrameCount % SignInTimeoutFrames == 0)
                GameServices.loginState = GameServicesLoginState.FAILED;
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> DownloadCloudSave()
    {
        localSaveTime = SecurePrefs.instance.totalTime;
        GameServices.DownloadProgress();
        SetStatus("downloading_progress");
        yield return Wait.While(() => GameServices.isProcessing);

        // Rounded as the local time is, or the very same save would often count as the newer one.
        if (hasSaveData)
            cloudSaveTime = SecurePrefs.AsStored(SecurePrefs.instance.GetCloudSaveTime(GameServices.dataToSave?.ToArray()));
    }

    IEnumerator<Wait> ChooseSave()
    {
        var cloudSave = GameServices.dataToSave?.ToArray();

        // A save file that could not be read whole is taken back from the cloud, which holds it as it was last uploaded.
        if (hasSaveData && cloudSave is not null && SecurePrefs.instance.TryTakeCloudCopy(cloudSave))
        {
            GameServices.dataToSave = ReadOnlyMemory<byte>.Empty;
            yield break;
        }
        // Bytes that a restore would refuse, such as an older layout whose keys clash, would fail every start from here on.
        if (!hasSaveData || cloudSaveTime <= 0 || cloudSaveTime <= localSaveTime
            || cloudSave is null || !SecurePrefs.IsUsableSave(cloudSave))
        {
            GameServices.dataToSave = ReadOnlyMemory<byte>.Empty;
            yield break;
        }
        if (SecurePrefs.hasKey(CloudTrustedKey))
        {
            SecurePrefs.instance.OverrwriteLocalSaveWithCloudSave(cloudSave, main: true);
            yield break;
        }

        MsgInfoManager.instance.Ask("ask_load_save");
        yield return Wait.For(Answer());
        if (TakeAnswer() == MsgInfoManager.Yes)
        {
            SecurePrefs.instance.OverrwriteLocalSaveWithCloudSave(cloudSave, main: true);
            SecurePrefs.set(CloudTrustedKey, 1);
        }
        else if (localSaveTime <= 0)
        {
            Log.Info("Starting a new save.");
        }
    }

    IEnumerator<Wait> Answer()
    {
        yield return Wait.Frame;
        yield return Wait.While(() => MsgInfoManager.IsShow);
        yield return Wait.While(() => msgOutputValue == "");
    }

    string TakeAnswer()
    {
        var answer = msgOutputValue;
        msgOutputValue = "";
        return answer;
    }
}
