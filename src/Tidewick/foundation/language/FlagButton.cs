namespace Tidewick;

/// <summary>The button of one language. An unfinished translation asks, in that language, whether to keep it.</summary>
public class FlagButton : Component
{
    /// <summary>The English name of the language, such as "Portuguese".</summary>
    public string language = "";

    public string code;
    public SceneObject confirmObj;
    public bool inDevelopment;

    public void Select()
    {
        var (oldLanguage, oldCode) = (Global.instance.language, Localization.currentLang);
        if (oldLanguage == language)
            return;
        SwitchTo(language, code);
        if (!inDevelopment)
            return;
        MsgInfoManager.instance.Ask("Default/select_beta_loc", keep =>
        {
            if (!keep)
                SwitchTo(oldLanguage, oldCode);
        });
    }

    public void UpdateButton() => confirmObj.SetActive(Global.instance.language == language);

    protected override void OnEnable() => UpdateButton();

    static void SwitchTo(string language, string code)
    {
        Global.instance.language = language;
        Localization.SetLanguage(code);
        Localization.RefreshTexts();
        foreach (var flag in Stage.All<FlagButton>(includeInactive: true))
            flag.UpdateButton();
    }
}
