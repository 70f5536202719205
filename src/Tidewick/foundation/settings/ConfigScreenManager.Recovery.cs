namespace Tidewick;

public partial class ConfigScreenManager
{
    const int MaxTries = 6;
    const float LockoutSeconds = 600;
    const float RefusalSeconds = 2;

    public TextField codeField;
    public Button recoveryButton;
    public int tries;
    public bool waitingReset;

    /// <summary>Set, with <see cref="isValid"/>, by the cloud database when it has checked the code.</summary>
    public bool codeValidated;

    public bool isValid;

    /// <summary>Set with the answer when the database could not be reached, so that the answer says nothing of the code.</summary>
    public bool codeUnchecked;

    bool checking;

    public void TryCode()
    {
        // A second attempt would miss the answer that the first one clears, and then take the next one's for its own code.
        if (codeField.Text != "" && !checking)
            StartRoutine(Attempt(codeField.Text));
    }

    public void PasteFromClipboard() => codeField.Text = App.Clipboard;

    public void ResetTries()
    {
        tries = 0;
        waitingReset = false;
    }

    IEnumerator<Wait> Attempt(string code)
    {
        if (tries >= MaxTries)
        {
            RefuseFurtherTries();
            yield break;
        }

        // The database answers "invalid" while it is not ready, which must neither count nor stand for this code.
        checking = true;
        codeValidated = isValid = codeUnchecked = false;
        var backend = CloudBackendManager.instance;
        if (!backend.IsReady)
        {
            backend.InitializeBackend();
            yield return Wait.Until(() => backend.IsReady || !backend.IsStarting);
            if (!backend.IsReady)
            {
                MsgInfoManager.instance.Show("recovery_unreachable", Types.MsgInfoPos.MIDDLE);
                checking = false;
                yield break;
            }
        }
        RealTimeDatabase.instance.ValidateCode(code);
        yield return Wait.Until(() => codeValidated);

        if (codeUnchecked)
            MsgInfoManager.instance.Show("recovery_unreachable", Types.MsgInfoPos.MIDDLE);
        else if (isValid)
        {
            StartRoutine(RealTimeDatabase.instance.Recovery(code));
            MsgInfoManager.instance.Show("processing_code", Types.MsgInfoPos.MIDDLE, onlyCloseWithCommand: true);
        }
        else
        {
            yield return Wait.For(ShowRefusal());
        }
        checking = codeValidated = isValid = codeUnchecked = waitingReset = false;
    }

    IEnumerator<Wait> ShowRefusal()
    {
        recoveryButton.Interactable = false;
        SetField("INVALID CODE!", Color.Red);
        tries++;
        yield return Wait.RealSeconds(RefusalSeconds);
        recoveryButton.Interactable = true;
        SetField("", Color.Black);
    }

    void RefuseFurtherTries()
    {
        if (!waitingReset)
            CallAfter(LockoutSeconds, ResetTries);
        waitingReset = true;
        SetField("", Color.Black);
        MsgInfoManager.instance.Show("recovery_tries_exceded", Types.MsgInfoPos.MIDDLE);
    }

    void SetField(string text, Color color)
    {
        codeField.Text = text;
        codeField.Label.Color = color;
    }
}
