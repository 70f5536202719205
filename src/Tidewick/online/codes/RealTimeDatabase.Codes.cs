namespace Tidewick;

// A recovery code works once. Its text is the path of a save to restore, or a list of grants.
public partial class RealTimeDatabase
{
    const string RestoreFailed = "RESTORE FAILED: True";
    const string RecoveryTimedOut = "Process Recovery Timed Out";
    const string PlaceholderMark = "example";

    /// <summary>In real seconds.</summary>
    const float RecoveryLimit = 15;

    /// <summary>Whether a code that is registered could ever be redeemed.</summary>
    public static bool IsRedeemable(string code) => IsWellFormed(code) && !code.Contains(PlaceholderMark);

    /// <summary>Answers through the settings screen's flags, and leaves the code in place.</summary>
    /// <remarks>A database that cannot be opened or read has said nothing about the code, and is not taken for a no.</remarks>
    public void ValidateCode(string code)
    {
        if (!IsWellFormed(code))
        {
            AnswerValidation(false);
            return;
        }
        if (CodeNode(code) is not { } node)
        {
            AnswerValidation(false, reached: false);
            return;
        }
        node.Read(read =>
        {
            if (!read.Succeeded)
                Log.Error(RestoreFailed);
            AnswerValidation(read.Succeeded && read.Value.Value is not null, reached: read.Succeeded);
        });
    }

    /// <summary>Redeems a code. However it ends, it closes or replaces the notice that its caller shows meanwhile.</summary>
    public IEnumerator<Wait> Recovery(string code)
    {
        if (!IsRedeemable(code) || SecurePrefs.IsAway || CodeNode(code) is not { } node)
        {
            yield return Wait.Frame;
            MsgInfoManager.instance.Hide();
            yield break;
        }

        var proceedProcess = false;
        string? result = null;
        node.Read(read =>
        {
            result = read.Succeeded ? read.Value.Text : null;
            proceedProcess = !read.Succeeded || result is not null;
        });
        var deadline = Clock.UnscaledTime + RecoveryLimit;
        yield return Wait.Until(() => proceedProcess || Clock.UnscaledTime > deadline);

        if (result is null)
            ReportRecoveryFailure(proceedProcess ? RestoreFailed : RecoveryTimedOut);
        else if (result.Contains(CloudPaths.SaveFolder))
            Restore(result, node);
        else
            Grant(result, node);
    }

    /// <summary>For the administrator.</summary>
    public void RegisterCode(string code, string codeFunction) => CodeNode(code)?.Set(codeFunction);

    static bool IsWellFormed(string code) => DatabaseKey.IsValid(code) && code != "null";

    static void AnswerValidation(bool valid, bool reached = true)
    {
        var settings = ConfigScreenManager.instance;
        if (!settings.Exists())
            return;
        settings.isValid = valid;
        settings.codeUnchecked = !reached;
        settings.codeValidated = true;
    }

    static void ReportRecoveryFailure(string text)
    {
        Log.Error(text);
        MsgInfoManager.instance.Show(text, Types.MsgInfoPos.MIDDLE);
    }

    static void Restore(string savePath, DatabaseReference code) => StorageManager.instance.StoleSave(savePath, arrived =>
    {
        if (arrived)
            code.Remove();
        else
            ReportRecoveryFailure(RestoreFailed);
    });

    static void Grant(string instructions, DatabaseReference code)
    {
        code.Remove();
        MsgInfoManager.instance.Hide();
        CodeGrants.Apply(instructions);
    }

    /// <summary>A typed code is refused rather than encoded, so that no two texts redeem the same one.</summary>
    DatabaseReference? CodeNode(string code) => IsWellFormed(code) ? Root?.Child(CloudPaths.Codes).Child(code) : null;
}
