namespace Tidewick;

/// <summary>Switches the game's language and remembers the choice.</summary>
public class Localization : Component
{
    const string ChoiceKey = "KWZ-Language";
    const string FallbackCode = "en";

    public static Localization Instance => Engine.Instance.Get<Localization>();

    public static string currentLang => Localisation.Language;

    public static bool HasStoredChoice => Preferences.Has(ChoiceKey);

    public static void SetLanguage(string id)
    {
        Localisation.Language = id;
        Preferences.SetString(ChoiceKey, id);
    }

    /// <summary>Shows the game in a language without recording it as the player's choice.</summary>
    public static void Follow(string language)
    {
        Localisation.Language = Shown(language) == "Portuguese" ? "pt" : FallbackCode;
        RefreshTexts();
    }

    /// <summary>The English name of the language that the game shows for a system language: English for one it does not speak.</summary>
    public static string Shown(string language) => language == "Portuguese" ? language : "English";

    public static void RefreshTexts()
    {
        foreach (var text in Stage.All<TextLanguage>(includeInactive: true))
            text.SetText();
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
            return;
        Engine.Instance.Set(this);
        if (HasStoredChoice)
            Localisation.Language = Preferences.GetString(ChoiceKey, FallbackCode);
        else
            Follow(App.SystemLanguage);
    }
}
