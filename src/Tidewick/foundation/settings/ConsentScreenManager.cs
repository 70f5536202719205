/*
 * Opens a consent panel at start while the saved answer mark reads 0. Both buttons end in Answer,
 * which hands the choice to Global, saves the mark and closes the panel. During a visit,
 * _disableOnVisiting keeps the panel shut and switches its owner off.
 */
namespace Tidewick;

/// <summary>Asks once whether the player consents to data collection.</summary>
public class ConsentScreenManager : Component
{
    const string AnsweredKey = "show_consent_screen";

    public SceneObject screen;
    public bool _disableOnVisiting = true;

    public static ConsentScreenManager instance => Instance.Get<ConsentScreenManager>();

    bool StaysAway => _disableOnVisiting && Visiting.IsVisiting;

    public bool IsOpen() => screen.ActiveSelf;

    public void Show()
    {
        if (!StaysAway)
            screen.SetActive(true);
    }

    public void Hide() => screen.SetActive(false);

    public void Accept() => Answer(consents: true);

    public void Decline() => Answer(consents: false);

    public void ShowPrivacyPolicy() => PrivacyPolicyScreenManager.instance.Show();

    protected override void OnCreate()
    {
        Instance.Set(this);
        if (StaysAway)
            Owner.SetActive(false);
    }

    protected override void OnStart()
    {
        if (SecurePrefs.getInt(AnsweredKey) == 0)
            Show();
    }

    void Answer(bool consents)
    {
        Global.instance.SetConsent(consents);
        // The mark is 1 for a refusal too: it records that an answer was given, while the choice
        // itself goes only to Global.
        SecurePrefs.set(AnsweredKey, 1);
        Hide();
    }
}
