/*
 * Takes the gallery's pictures of start-up, the HUD, settings, the developer panel and the error
 * screen. StartUp begins at the logo and the other tours after the tutorial, each in its own
 * playthrough. Screens are reached by tapping their buttons or, where that would take long, by
 * calling the manager that shows them. Open holds the usual sequence of tap, half a second's wait
 * and shot.
 */
namespace Tidewick.Playtest;

/// <summary>Start-up, the HUD and the screens of the interface shell.</summary>
static class FoundationTours
{
    /// <summary>
    /// Needs the logo start, because a playthrough from after the tutorial is already past these
    /// screens.
    /// </summary>
    [GalleryTour(FromLogo = true)]
    static void StartUp(Playthrough play, Gallery gallery)
    {
        // Fails each sign-in and answers null for the other calls. It is in place before any time
        // is played, so the first attempt meets it.
        play.Interfere((call, _) => call == CloudCall.SignIn ? new Interference { Fails = true } : null);
        play.Wait(0.8f);
        gallery.Shot("logo");
        play.Until("TryAgain");
        play.Wait(0.5f);
        gallery.Shot("sign-in-failed");
        // Goes on without signing in: the interference still stands, so another try would fail as
        // well.
        play.Tap("Proceed");
        // The loading picture has to fall between the avatar's appearance and the end of
        // UntilLoaded, which waits for the load screen to go.
        play.Until(() => Player.instance.Exists(), "the avatar");
        gallery.Shot("loading");
        play.UntilLoaded();
        gallery.Shot("consent");
        Open(play, gallery, "ReadPolicy", "privacy-policy");
    }

    [GalleryTour]
    static void Hud(Playthrough play, Gallery gallery)
    {
        gallery.Shot("hud");
        play.Tap("Build");
        // Sets off the gains, a message and a screen effect one after another, so that a single
        // picture shows them together.
        NoticeListManager.Show(play.Give("Wood", 12), 12);
        Player.instance.AddMoney(120, true, null);
        LevelManager.instance.AddExp(21, true);
        UpperInfoManager.instance.Show(Localisation.Translate("far_away"), Color.White);
        ScreenEffectManager.instance.ActiveEffect(ScreenEffectManager.AnimType.TOUCHING_WATER);
        play.Wait(0.55f);
        gallery.Shot("hud-gains");
        ScreenEffectManager.instance.DeactiveEffects();
        Open(play, gallery, "MoneyPlus", "notice-in-shop");
    }

    [GalleryTour]
    static void Settings(Playthrough play, Gallery gallery)
    {
        Open(play, gallery, "Settings", "settings");
        ConfigScreenManager.instance.OpenURL("https://example.org");
        play.Wait(0.5f);
        gallery.Shot("question");
        play.Tap("No");
        play.Tap("Close");
        // Settings are closed first, so that Escape brings up the question about leaving the game.
        play.Press(Key.Escape);
        play.Wait(0.5f);
        gallery.Shot("exit");
        play.Tap("Stay");
        MsgInfoManager.instance.Show("comming_soon");
        play.Wait(0.5f);
        gallery.Shot("notice");
    }

    [GalleryTour]
    static void Joystick(Playthrough play, Gallery gallery)
    {
        play.Tap("Settings");
        // Finds the button by its translated label, so the tour does not depend on the language.
        play.Tap(Localisation.Translate("settings_move_joystick"));
        Open(play, gallery, "Close", "hud-joystick");
    }

    [GalleryTour]
    static void DeveloperPanel(Playthrough play, Gallery gallery)
    {
        Global.instance.developerPanel = true;
        play.SailTo("SouthParadise");
        play.CloseCalendar();
        play.Tap("Settings");
        Open(play, gallery, "Developer", "developer-flags");
        Open(play, gallery, "FishPage", "developer-fish");
        Open(play, gallery, "GrantsPage", "developer-grants");
    }

    [GalleryTour]
    static void FatalError(Playthrough play, Gallery gallery)
    {
        // Has to be set before the load below, which meets text where a volume belongs.
        play.ExpectsFailure = true;
        SecurePrefs.set("bgm_volume", "loud");
        ConfigScreenManager.instance.load();
        play.Wait(0.5f);
        gallery.Shot("fatal-error");
    }

    static void Open(Playthrough play, Gallery gallery, string button, string shot)
    {
        play.Tap(button);
        play.Wait(0.5f);
        gallery.Shot(shot);
    }
}
