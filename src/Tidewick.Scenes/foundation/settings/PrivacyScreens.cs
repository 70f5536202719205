/*
 * Puts two hidden screens on one canvas: a question with decline and accept buttons, and a
 * scrolling policy text that can also be opened in the browser. Build registers the two managers
 * first, because the screens bind their buttons to the managers' methods and are written into the
 * managers' fields through Ref. Both screens start inactive and stay hidden until something
 * activates them.
 */
namespace Tidewick.Scenes;

/// <summary>The consent question of the first run and the privacy policy. They lie over a tutorial that has already begun.</summary>
static class PrivacyScreens
{
    const float PolicyWidth = 1060;

    static readonly string[] PolicySections = ["saves", "visits", "statistics", "device", "errors"];

    public static void Build(MapScene map)
    {
        var consent = map.AddManager(new ConsentScreenManager());
        var policy = map.AddManager(new PrivacyPolicyScreenManager());
        map.AddCanvas("PrivacyScreens", UiOrder.Loading - 2, new StaysClickable(), Consent(consent), Policy(policy));
    }

    static SceneObject Consent(ConsentScreenManager consent) =>
        Ui.Modal("ConsentScreen",
            Ui.Icon("Shield", "hud/shield", 130),
            Ui.Title("consent_title"),
            Ui.Term("consent_text", 32).Wrapped(760),
            Ui.Button("ReadPolicy", "privacy_title", ButtonStyle.Teal, consent.ShowPrivacyPolicy).Size(460, 76),
            Ui.Row(32,
                Ui.Button("Decline", "consent_decline", ButtonStyle.Quiet, consent.Decline),
                Ui.Button("Accept", "consent_accept", ButtonStyle.Primary, consent.Accept)))
        .PopsIn().Inactive().Ref(out consent.screen);

    static SceneObject Policy(PrivacyPolicyScreenManager policy)
    {
        // Two different objects come out here: the list itself goes to the manager as its scroll,
        // while the rows are added to content. The 112 left free at the bottom clears the browser
        // button, which takes 88 + 4 = 92.
        var text = Ui.List("Policy", 12, out var content).Fill(20, 16, 8, 112).Ref(out policy.scroll);
        foreach (string section in PolicySections)
        {
            content.With(
                Ui.Term($"privacy_{section}_title", 36, TextStyle.Heading).Aligned(TextAlign.Left).Wrapped(PolicyWidth),
                Ui.Term($"privacy_{section}", 30, TextStyle.Soft).Aligned(TextAlign.TopLeft).Wrapped(PolicyWidth),
                Ui.Gap(12));
        }
        var browser = Ui.Button("OpenInBrowser", "privacy_in_browser", ButtonStyle.Teal, policy.OpenInBrowser)
            .Size(520, 88).At(Anchor.Bottom, 0, 4);
        return Ui.Window("PrivacyPolicy", "privacy_title", PolicyWidth + 170, 880, policy.Hide, text, browser).PopsIn().Inactive()
            .Ref(out policy.screen);
    }
}
